using System.Numerics;

namespace Orvane.DebugTools;

/// <summary>The pivot and anchors that put the open button at one of the screen's corners or edges.</summary>
public class ButtonPositions
{
    public Vector2 m_Pivot;
    public Vector2 m_Anchors;

    public ButtonPositions(Vector2 pivot, Vector2 anchors)
    {
        m_Pivot = pivot;
        m_Anchors = anchors;
    }
}
