/*
 * Adds fill method, origin and direction to the shared tween settings; the behaviour applies them
 * to the image at each clip start.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Fills an image along its fill method.</summary>
public class Fill : UTATweenClip<FillBehaviour>
{
    public FillMethod m_FillMethod = default;
    public int m_FillOrigin;
    public bool m_Clockwise = true;

    public override void PrepareReferences(FillBehaviour clone, IExposedPropertyTable resolver)
    {
        base.PrepareReferences(clone, resolver);
        clone.m_FillMethod = m_FillMethod;
        clone.m_FillOrigin = m_FillOrigin;
        clone.m_Clockwise = m_Clockwise;
    }
}
