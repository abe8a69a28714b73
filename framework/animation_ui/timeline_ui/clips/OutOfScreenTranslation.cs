using System.Numerics;
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Moves an element in from a screen edge to its first-seen place, or out from there to an edge.</summary>
public class OutOfScreenTranslation : UTATweenClip<OutOfScreenTranslationBehaviour>
{
    public AnimationType m_AnimationType = AnimationType.InFromRight;

    public enum AnimationType
    {
        InFromRight = 0,
        InFromLeft = 1,
        InFromTop = 2,
        InFromBottom = 3,
        OutToRight = 4,
        OutToLeft = 5,
        OutToTop = 6,
        OutToBottom = 7,
    }

    /// <summary>The direction of travel into the screen, and whether the move runs outward instead.</summary>
    public static (Vector2 Direction, bool Reverse) Motion(AnimationType type) => type switch
    {
        AnimationType.InFromRight => (new Vector2(-1f, 0f), false),
        AnimationType.InFromLeft => (new Vector2(1f, 0f), false),
        AnimationType.InFromTop => (new Vector2(0f, -1f), false),
        AnimationType.InFromBottom => (new Vector2(0f, 1f), false),
        AnimationType.OutToRight => (new Vector2(-1f, 0f), true),
        AnimationType.OutToLeft => (new Vector2(1f, 0f), true),
        AnimationType.OutToTop => (new Vector2(0f, -1f), true),
        _ => (new Vector2(0f, 1f), true),
    };

    public override void PrepareReferences(OutOfScreenTranslationBehaviour clone, IExposedPropertyTable resolver)
    {
        base.PrepareReferences(clone, resolver);
        clone.m_AnimationType = m_AnimationType;
    }
}
