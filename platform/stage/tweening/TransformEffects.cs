using System.Numerics;

namespace Stage;

public static partial class TransformTweens
{
    extension(Transform t)
    {
        /// <summary>Swings the local position out by the punch and back, <paramref name="vibrato"/> times.</summary>
        public Tweener<Vector3> TweenPunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Offsets(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, () => OffsetTween.Punch(punch, vibrato, elasticity));

        public Tweener<Vector3> TweenPunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Offsets(t, () => t.LocalScale, v => t.LocalScale = v, duration, () => OffsetTween.Punch(punch, vibrato, elasticity));

        /// <summary>Shakes the local position randomly within the strength, <paramref name="vibrato"/> times.</summary>
        public Tweener<Vector3> TweenShakePosition(float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
            Offsets(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, () => OffsetTween.Shake(strength, vibrato, randomness, fadeOut));

        /// <summary>Shakes the local rotation randomly within the strength in degrees.</summary>
        public Tweener<Vector3> TweenShakeRotation(float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
            Turns(t, duration, () => OffsetTween.Shake(strengthDegrees, vibrato, randomness, fadeOut));

        /// <summary>Jumps to a world point in <paramref name="count"/> arcs rising <paramref name="power"/> above the line.</summary>
        public Tweener<Vector3> TweenJump(Vector3 end, float power, int count, float duration) =>
            new JumpTween(() => t.Position, v => t.Position = v, end, power, count, duration).SetTarget(t);

        public Tweener<Vector3> TweenLocalJump(Vector3 end, float power, int count, float duration) =>
            new JumpTween(() => t.LocalPosition, v => t.LocalPosition = v, end, power, count, duration).SetTarget(t);

        /// <summary>Travels through world points from where the transform is; a look-ahead turns it along the way.</summary>
        public PathTween TweenPath(Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
            new PathTween(() => t.Position, v => t.Position = v, q => t.Rotation = q, points, duration, type, resolution).SetTarget(t);

        public PathTween TweenLocalPath(Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
            new PathTween(() => t.LocalPosition, v => t.LocalPosition = v, q => t.LocalRotation = q, points, duration, type, resolution).SetTarget(t);
    }

    private static Tweener<Vector3> Offsets(Transform t, Func<Vector3> get, Action<Vector3> set, float duration, Func<Vector3[]> offsets) =>
        new OffsetTween(get, set, duration, offsets).SetEase(Ease.Linear).SetTarget(t);

    // Turns are offsets of the rotation at the start, so the angles never pass through an Euler conversion. The
    // getter is read once, when the tween captures its start: that is when the resting rotation is taken.
    private static Tweener<Vector3> Turns(Transform t, float duration, Func<Vector3[]> offsets)
    {
        var rest = Quaternion.Identity;
        return new OffsetTween(() =>
        {
            rest = t.LocalRotation;
            return Vector3.Zero;
        }, v => t.LocalRotation = rest * VectorMath.Euler(v), duration, offsets).SetEase(Ease.Linear).SetTarget(t);
    }
}
