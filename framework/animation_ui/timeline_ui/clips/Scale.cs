using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Scales an element from nothing to unit size, keeping the sign of its scale.</summary>
public class Scale : UTATweenClip<ScaleBehaviour>
{
    public ScaleType m_ScaleType = ScaleType.BothAxes;

    public enum ScaleType
    {
        BothAxes = 0,
        XAxis = 1,
        YAxis = 2,
    }

    public override void PrepareReferences(ScaleBehaviour clone, IExposedPropertyTable resolver)
    {
        base.PrepareReferences(clone, resolver);
        clone.m_ScaleType = m_ScaleType;
    }
}
