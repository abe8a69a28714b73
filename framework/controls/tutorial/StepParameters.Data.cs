using Orvane.Tutorial;
using Stage;

namespace Orvane.Controls;

public abstract partial class StepParameters
{
    /// <summary>Where the highlighted zone goes, how much bigger than its model it is, and how it scales into place.</summary>
    public record struct MaskData(RectTransform? MaskTransform, float SizeDeltaMultiplicator, float DelayBeforeActivation, Curve? ScaleCurve)
    {
        public MaskData()
            : this(null, 1f, 0f, null)
        {
        }
    }

    /// <summary>Where the hand points, under which parent, turned and mirrored how, after what delay, acting out what.</summary>
    public record struct HandData(
        RectTransform? HandIndicator,
        Transform? NewParent,
        float BaseRotation,
        float DelayBeforeActivation,
        bool FlipVertical,
        bool FlipHorizontal,
        AnimationType AnimationType,
        AnimationClip? AnimationClip)
    {
        public HandData()
            : this(null, null, 0f, 0f, false, false, AnimationType.Click, null)
        {
        }

        /// <summary>The animator's hash of the type's name, or 0 for no animation.</summary>
        public readonly int GetAnimatorParameterID() =>
            AnimationType is >= AnimationType.Click and <= AnimationType.Custom ? Animator.StringToHash(AnimationType.ToString()) : 0;
    }
}
