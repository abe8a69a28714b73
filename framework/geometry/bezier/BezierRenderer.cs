using Stage;

namespace Orvane.BezierCurve;

/// <summary>Shows a Bezier path as a line through its evenly spaced points.</summary>
[Serializable]
public class BezierRenderer
{
    public const float MIN_RENDERER_POINT_DISTANCE = 0.05f;
    public const float MAX_RENDERER_POINT_DISTANCE = 5f;
    public const float DEFAULT_RENDERER_WIDTH = 0.2f;

    public bool m_ShowRenderer;
    public float m_RendererPointDistance = 1f;
    public LineRenderer? m_LineRenderer;
    public BezierPath m_BezierPath;

    public BezierRenderer(BezierPath bezierPath)
    {
        m_BezierPath = bezierPath;
    }

    public bool ShowRenderer
    {
        get => m_ShowRenderer;
        set
        {
            m_ShowRenderer = value;
            UpdateRenderer();
        }
    }

    public float RendererPointDistance
    {
        get => m_RendererPointDistance;
        set => m_RendererPointDistance = value;
    }

    public BezierPath GetPath() => m_BezierPath;

    /// <summary>Removes every line on the path's object and, when shown, adds a fresh one.</summary>
    public void UpdateRenderer()
    {
        var owner = m_BezierPath.Owner;
        // The engine removes components at the frame's end; the line held here is the one that counts meanwhile.
        foreach (var line in owner.GetComponents<LineRenderer>())
        {
            owner.World.Destroy(line);
        }
        m_LineRenderer = null;
        if (m_ShowRenderer)
        {
            m_LineRenderer = owner.AddComponent<LineRenderer>();
            m_LineRenderer.WidthMultiplier = DEFAULT_RENDERER_WIDTH;
        }
    }

    /// <summary>Gives the line the path's evenly spaced points, in world space, and last the curve's own end.</summary>
    public void UpdatePoints()
    {
        var points = m_BezierPath.CalculateEvenlySpacedPoints(m_RendererPointDistance, 10);
        if (m_LineRenderer is null)
        {
            return;
        }
        var curve = m_BezierPath.Curve;
        m_LineRenderer.PositionCount = points.Length + 1;
        for (var i = 0; i < points.Length; i++)
        {
            m_LineRenderer.SetPosition(i, points[i]);
        }
        m_LineRenderer.SetPosition(points.Length, m_BezierPath.GetPointPosition(curve.IsClosed ? 0 : curve.NumPoints - 1));
        m_LineRenderer.Loop = curve.IsClosed;
    }
}
