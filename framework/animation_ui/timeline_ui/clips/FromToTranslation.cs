using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Moves an element between its first-seen place and the place of a target element.</summary>
public class FromToTranslation : UTATweenClip<FromToTranslationBehaviour>
{
    public AnimationType m_AnimationType = AnimationType.MoveTo;
    public ExposedReference<RectTransform> m_TargetTransform;

    public enum AnimationType
    {
        MoveTo = 0,
        MoveFrom = 1,
    }

    public override void PrepareReferences(FromToTranslationBehaviour clone, IExposedPropertyTable resolver)
    {
        base.PrepareReferences(clone, resolver);
        clone.m_AnimationType = m_AnimationType;
        clone.m_TargetTransform = m_TargetTransform.Resolve(resolver);
    }
}
