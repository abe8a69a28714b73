using System.Numerics;

namespace Stage;

internal sealed class Vector4Math : TweenMath<Vector4>
{
    public static readonly Vector4Math Instance = new();

    // In scalars: the library's own lerp may fuse operations, and a tween should land exactly on its end.
    public override Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + ((b - a) * t);

    public override Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    public override Vector4 Scale(Vector4 a, float factor) => a * factor;

    public override float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);

    public override Vector4 Snap(Vector4 value) => new Vector4(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z), MathF.Round(value.W));
}
