using System.Numerics;
using Orvane.BezierCurve;
using Stage;

namespace Orvane.RunnerTemplate;

/// <summary>An authoring tool that joins the Bezier paths of its children, in order, into one path.</summary>
public class PathBuilder : Component
{
    public List<BezierPath> m_Paths = [];
    public BezierPath? m_BuiltPath;

    public void GetEveryChildrenPaths()
    {
        m_Paths = [];
        foreach (var child in Transform.Children)
        {
            if (child.Owner.GetComponentInChildren<BezierPath>(includeInactive: true) is { } path)
            {
                m_Paths.Add(path);
            }
        }
    }

    /// <summary>
    /// Each junction's end and start anchors merge into their midpoint, the controls on either side kept, so the
    /// result is still anchor, control, control, anchor throughout.
    /// </summary>
    public void BuildPath()
    {
        if (m_BuiltPath is null)
        {
            return;
        }
        var built = m_BuiltPath.Curve.Points;
        built.Clear();
        foreach (var path in m_Paths)
        {
            var points = WorldPoints(path);
            if (points.Count == 0)
            {
                continue;
            }
            if (built.Count == 0)
            {
                built.AddRange(points);
                continue;
            }
            built[^1] = (built[^1] + points[0]) * 0.5f;
            for (var i = 1; i < points.Count; i++)
            {
                built.Add(points[i]);
            }
        }
    }

    private List<Vector3> WorldPoints(BezierPath path)
    {
        var stored = path.Curve.Points;
        var points = new List<Vector3>(stored.Count);
        for (var i = 0; i < stored.Count; i++)
        {
            if (path.UseWorldSpace)
            {
                points.Add(stored[i]);
                continue;
            }
            var p = i % 2 == 0 ? Vector3.Transform(stored[i], Transform.Rotation) : stored[i];
            points.Add(path.Transform.TransformPoint(p));
        }
        return points;
    }
}
