/*
 * Gives rotation tweens their arithmetic, in which adding is composing turns.
 */
using System.Numerics;

namespace Stage;

/// <summary>Rotations: adding one turns by it about the local axes; the distance is in degrees.</summary>
internal sealed class QuaternionMath : TweenMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    public override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(a * b);

    /// <summary>
    /// The turn from b to a about b's own axes, so Add(b, Subtract(a, b)) gives back a.
    /// </summary>
    public override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(Quaternion.Inverse(b) * a);

    public override Quaternion Scale(Quaternion a, float factor)
    {
        var q = Quaternion.Normalize(a);
        var angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        var axis = new Vector3(q.X, q.Y, q.Z).SafeNormalized();
        // Without an axis there is no turn to scale; otherwise only the angle changes, so 90
        // degrees by 0.5 gives 45.
        return axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, angle * factor);
    }
}
