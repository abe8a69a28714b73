using System.Numerics;

namespace Stage;

internal sealed class Vector2Math : TweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    // In scalars: the library's own lerp may fuse operations, and a tween should land exactly on its end.
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public override Vector2 Scale(Vector2 a, float factor) => a * factor;

    public override Vector2 Snap(Vector2 value) => new Vector2(MathF.Round(value.X), MathF.Round(value.Y));
}
