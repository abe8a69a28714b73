/*
 * Start measures both ends of the move in anchored coordinates, and Progress interpolates between
 * them. The target is measured only at Start, so its later movement is not followed.
 */
using System.Numerics;
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Moves the element's anchored position from its stored place to the target's, or back.</summary>
public class FromToTranslationBehaviour : UTATweenPlayableBehaviour
{
    public FromToTranslation.AnimationType m_AnimationType;
    public RectTransform? m_TargetTransform;
    private bool m_Reverse;
    private Vector2 m_From;
    private Vector2 m_To;

    public override void PrepareAnimation() => m_Reverse = m_AnimationType == FromToTranslation.AnimationType.MoveFrom;

    public override void Start()
    {
        var element = Element;
        var target = m_TargetTransform ?? throw new InvalidOperationException("The move of " + element.Owner.Path + " has no target bound");
        m_From = AddPositionStorer(element).StoredPosition;
        var held = element.AnchoredPosition3D;
        var world = element.Transform.Position;
        var goal = target.Transform.Position;
        // Moves the element onto the target for a moment to read that place as an anchored
        // position, then puts it back; its own world Z is kept.
        element.Transform.Position = new Vector3(goal.X, goal.Y, world.Z);
        m_To = element.AnchoredPosition;
        element.AnchoredPosition3D = held;
    }

    public override void Progress(float progress)
    {
        // MoveFrom runs the same path backwards: progress 0.25 gives q 0.75, three quarters of the
        // way to the target.
        var q = m_Reverse ? 1f - progress : progress;
        Element.AnchoredPosition = m_From + ((m_To - m_From) * q);
    }
}
