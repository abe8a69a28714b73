/*
 * Builds coroutines that turn, scale and move transforms, each yielding one Tween whose setter is
 * called with the clock. Most setters compute an absolute value from a start captured when the
 * coroutine first advances, or from a given base, so they overwrite other changes to that value.
 * The turn by an angle applies only increments instead. Space selects local or world values, and
 * Place does that choice for the moves.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.Animation.TweenLib;

public static partial class TweenLib
{
    /// <summary>Turns by an angle about an axis, linearly in time over the curve's length; other turns meanwhile are kept.</summary>
    public static IEnumerator Rotate(Transform t, Vector3 axis, float angle, Space relativeTo = Space.Self, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        var d = c.GetDuration();
        // The angle applied so far, shared by successive setter calls so that each adds only the
        // difference.
        var turned = 0f;
        yield return Tween(clock =>
        {
            // The curve supplies only the length here. For 90 degrees over 2 seconds, clocks 0.5
            // and 1 each add 22.5 degrees; past the end the fraction stays 1 and the step is 0.
            var n = Clamp01(clock / d);
            var step = (n * angle) - turned;
            turned += step;
            // The axis must have a length above zero, since normalising a zero vector gives no
            // valid direction.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), step * VectorMath.Deg2Rad);
            if (relativeTo == Space.World)
            {
                // Multiplication order picks the frame: the turn on the left acts about world
                // axes, on the right about the object's own.
                t.Rotation = turn * t.Rotation;
            }
            else
            {
                t.LocalRotation = t.LocalRotation * turn;
            }
        }, c);
    }

    /// <summary>Turns from the start rotation to a rotation, the curve read on the normalised time.</summary>
    public static IEnumerator Rotate(Transform t, Quaternion rotation, Space relativeTo = Space.Self, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        var d = c.GetDuration();
        var start = relativeTo == Space.Self ? t.LocalRotation : t.Rotation;
        yield return Tween(clock =>
        {
            // The curve is read at 0 to 1, not at seconds as in most of these methods: at clock 1
            // of 2 seconds it is evaluated at 0.5. The result is clamped, so the turn cannot
            // overshoot.
            var q = Quaternion.Slerp(start, rotation, Clamp01(c.Evaluate(Clamp01(clock / d))));
            if (relativeTo == Space.Self)
            {
                t.LocalRotation = q;
            }
            else
            {
                t.Rotation = q;
            }
        }, c);
    }

    public static IEnumerator AbsoluteRotate(Transform t, Vector3 axis, float angle = 360f, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        // Replaces the world rotation and ignores the one at the start; a curve value of 0.25 with
        // the default angle gives 90 degrees about the axis.
        yield return Tween(clock => t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * c.Evaluate(clock) * VectorMath.Deg2Rad), c);
    }

    public static IEnumerator Scale(Transform t, Curve? curve = null)
    {
        yield return Scale(t, Vector3.One, curve);
    }

    public static IEnumerator Scale(Transform t, Vector3 baseScale, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        // The curve's value is a factor on the base, not a blend from the current scale, so a
        // curve starting at 0 begins with the object at no size.
        yield return Tween(clock => t.LocalScale = baseScale * c.Evaluate(clock), c);
    }

    public static IEnumerator Scale(Transform t, Vector3 initialScale, Vector3 targetScale, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        // Clamped, so unlike the overload with one base scale this one cannot pass its target.
        yield return Tween(clock => t.LocalScale = initialScale + ((targetScale - initialScale) * Clamp01(c.Evaluate(clock))), c);
    }

    public static IEnumerator Scale(Transform t, float baseScale, Axis axis, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        // Reads the current scale on each call, so changes made elsewhere to the other two axes
        // are kept.
        yield return Tween(clock => t.LocalScale = Set(t.LocalScale, axis, baseScale * c.Evaluate(clock)), c);
    }

    public static IEnumerator Translate(Transform t, Vector3 translationVector, Curve? curve = null, Space space = Space.World)
    {
        var c = GetAnimationCurve(curve);
        var start = space == Space.Self ? t.LocalPosition : t.Position;
        // The curve scales the offset from the start, so one that returns to 0 brings the object
        // back.
        yield return Tween(clock => Place(t, space, start + (translationVector * c.Evaluate(clock))), c);
    }

    public static IEnumerator TranslateTo(Transform t, Vector3 targetPosition, Curve? curve = null, Space space = Space.World, float speed = 1f)
    {
        var c = GetAnimationCurve(curve);
        var start = space == Space.Self ? t.LocalPosition : t.Position;
        yield return Tween(clock => Place(t, space, start + ((targetPosition - start) * c.Evaluate(clock))), c, speed);
    }

    /// <summary>Follows a target that may move: each frame aims at where it is now.</summary>
    public static IEnumerator TranslateTo(Transform t, Transform targetTransform, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        var start = t.Position;
        // The start stays fixed while the target is read again on each call, so a curve value of 1
        // lands on the target's current position.
        yield return Tween(clock => t.Position = start + ((targetTransform.Position - start) * c.Evaluate(clock)), c);
    }

    private static void Place(Transform t, Space space, Vector3 position)
    {
        if (space == Space.Self)
        {
            t.LocalPosition = position;
        }
        else
        {
            t.Position = position;
        }
    }
}
