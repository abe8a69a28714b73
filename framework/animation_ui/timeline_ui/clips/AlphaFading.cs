/*
 * Adds the switch-off-at-zero choice to the shared tween settings; the behaviour reads it when the
 * clip ends.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Fades an element through its canvas group.</summary>
public class AlphaFading : UTATweenClip<AlphaFadingBehaviour>
{
    public bool m_DisableObjectIfAlphaZero = true;

    public override void PrepareReferences(AlphaFadingBehaviour clone, IExposedPropertyTable resolver)
    {
        base.PrepareReferences(clone, resolver);
        clone.m_DisableObjectIfAlphaZero = m_DisableObjectIfAlphaZero;
    }
}
