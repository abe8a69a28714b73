using System.Numerics;

namespace Stage;

internal sealed class Vector3Math : TweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    // In scalars: the library's own lerp may fuse operations, and a tween should land exactly on its end.
    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public override Vector3 Scale(Vector3 a, float factor) => a * factor;

    public override Vector3 Snap(Vector3 value) => new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
}
