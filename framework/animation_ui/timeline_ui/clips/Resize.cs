using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Grows an element from nothing to its first-seen size, on one axis or both.</summary>
public class Resize : UTATweenClip<ResizeBehaviour>
{
    public ResizeType m_ResizeType = ResizeType.BothAxes;

    public enum ResizeType
    {
        BothAxes = 0,
        XAxis = 1,
        YAxis = 2,
    }

    public override void PrepareReferences(ResizeBehaviour clone, IExposedPropertyTable resolver)
    {
        base.PrepareReferences(clone, resolver);
        clone.m_ResizeType = m_ResizeType;
    }
}
