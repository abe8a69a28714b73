/*
 * Builds the transform tweens that follow a shape of their own: punches, jumps and paths. Each
 * method wraps a transform property in getter and setter lambdas and constructs the specialised
 * tween class directly instead of calling Tween.To. The transform becomes the target, so
 * KillTweens finds these too.
 */
using System.Numerics;

namespace Stage;

public static partial class TransformTweens
{
    extension(Transform t)
    {
        /// <summary>Swings the local scale out by the punch and back, <paramref name="vibrato"/> times.</summary>
        public Tweener<Vector3> TweenPunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Offsets(t, () => t.LocalScale, v => t.LocalScale = v, duration, () => OffsetTween.Punch(punch, vibrato, elasticity));

        // With count 2 and power 3, eased progress 0.25 is the middle of the first arc, 3 above
        // the line.
        public Tweener<Vector3> TweenLocalJump(Vector3 end, float power, int count, float duration) =>
            new JumpTween(() => t.LocalPosition, v => t.LocalPosition = v, end, power, count, duration).SetTarget(t);

        /// <summary>Travels through world points from where the transform is; a look-ahead turns it along the way.</summary>
        public PathTween TweenPath(Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
            new PathTween(() => t.Position, v => t.Position = v, q => t.Rotation = q, points, duration, type, resolution).SetTarget(t);

        public PathTween TweenLocalPath(Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
            new PathTween(() => t.LocalPosition, v => t.LocalPosition = v, q => t.LocalRotation = q, points, duration, type, resolution).SetTarget(t);
    }

    /// <summary>
    /// Linear ease keeps the offsets evenly spaced in time; OffsetTween already smooths each
    /// segment, and the default OutQuad would crowd the early swings.
    /// </summary>
    private static Tweener<Vector3> Offsets(Transform t, Func<Vector3> get, Action<Vector3> set, float duration, Func<Vector3[]> offsets) =>
        new OffsetTween(get, set, duration, offsets).SetEase(Ease.Linear).SetTarget(t);
}
