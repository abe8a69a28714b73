/*
 * Creates tweens by pairing a getter and setter with the arithmetic for their type, so one generic
 * Tweener serves numbers, vectors, rotations and colours. Constructing a tween registers it with
 * the current world's TweenSystem, already set to play. Float has no outside property to read, so
 * it keeps the value itself.
 */
using System.Numerics;

namespace Stage;

public abstract partial class Tween
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(FloatMath.Instance, getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(Vector2Math.Instance, getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(Vector3Math.Instance, getter, setter, end, duration);

    /// <summary>A rotation the shortest way.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new(QuaternionMath.Instance, getter, setter, end, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(ColorMath.Instance, getter, setter, end, duration);

    /// <summary>A number that goes from one value to another, handed to a callback at every update.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        // Both lambdas capture this local in place of a property: the getter reads it, and the
        // setter stores each value before onValue runs.
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration).From(from, setNow: false);
    }
}
