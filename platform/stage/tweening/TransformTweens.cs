using System.Numerics;

namespace Stage;

/// <summary>Tweens of a transform's position, rotation and scale; each has the transform as its target.</summary>
public static partial class TransformTweens
{
    extension(Transform t)
    {
        public Tweener<Vector3> TweenMove(Vector3 end, float duration, bool snapping = false) =>
            Tween.To(() => t.Position, v => t.Position = v, end, duration).SetSnapping(snapping).SetTarget(t);

        public Tweener<float> TweenMoveX(float end, float duration) =>
            Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

        public Tweener<Vector3> TweenLocalMove(Vector3 end, float duration, bool snapping = false) =>
            Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetSnapping(snapping).SetTarget(t);

        /// <summary>To world Euler angles: the shortest way, or through every degree between the angles.</summary>
        public Tween TweenRotate(Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
            mode == RotateMode.Full
                ? Tween.To(() => t.EulerAngles, v => t.EulerAngles = v, eulerDegrees, duration).SetTarget(t)
                : t.TweenRotate(VectorMath.Euler(eulerDegrees), duration);

        public Tweener<Quaternion> TweenRotate(Quaternion end, float duration) =>
            Tween.To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

        public Tween TweenLocalRotate(Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
            mode == RotateMode.Full
                ? Tween.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, eulerDegrees, duration).SetTarget(t)
                : t.TweenLocalRotate(VectorMath.Euler(eulerDegrees), duration);

        public Tweener<Quaternion> TweenLocalRotate(Quaternion end, float duration) =>
            Tween.To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).SetTarget(t);

        public Tweener<Vector3> TweenScale(Vector3 end, float duration) =>
            Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

        public Tweener<Vector3> TweenScale(float end, float duration) => t.TweenScale(new Vector3(end), duration);

        /// <summary>Blendable: turns by Euler degrees about the world's axes, adding to other turns.</summary>
        public Tweener<Vector3> TweenBlendableRotateBy(Vector3 eulerDegrees, float duration) =>
            TurnBy(t, eulerDegrees, duration, inWorldSpace: true);

        /// <summary>Blendable: turns by Euler degrees about the transform's own axes, adding to other turns.</summary>
        public Tweener<Vector3> TweenBlendableLocalRotateBy(Vector3 eulerDegrees, float duration) =>
            TurnBy(t, eulerDegrees, duration, inWorldSpace: false);

        /// <summary>Kills the tweens whose target is this transform.</summary>
        public int KillTweens(bool complete = false) => Tween.Kill(t, complete);
    }

    // The value is the turn made so far; the blend hands the setter each update's step, which is applied as a turn.
    private static Tweener<Vector3> TurnBy(Transform t, Vector3 eulerDegrees, float duration, bool inWorldSpace) =>
        Tween.To(static () => Vector3.Zero, step => t.Rotate(step, inWorldSpace), eulerDegrees, duration).SetBlendable().SetTarget(t);
}
