/*
 * Wraps a BezierCurve and converts its points between the curve's stored coordinates and the
 * scene. While m_UseWorldSpace is on, stored points are taken as world positions and pass through
 * unchanged; otherwise they are local and go through the object's transform. Reads convert on the
 * way out through ToWorld, and SplitSegment converts on the way in.
 */
using System.Numerics;
using Stage;

namespace Orvane.BezierCurve;

/// <summary>A Bezier curve placed on a scene object, in world space or in its object's local space.</summary>
public class BezierPath : Component
{
    public const int SEGMENT_DEFAULT_RESOLUTION = 10;

    public bool m_DisplayControlPoints = true;
    public bool m_UseWorldSpace = true;
    public BezierCurve m_BezierCurve = null!;
    public BezierRenderer m_BezierRenderer = null!;

    public BezierPath()
    {
        CreatePath();
        CreateRenderer();
    }

    public BezierCurve Curve => m_BezierCurve;

    public BezierRenderer Renderer => m_BezierRenderer;

    public bool UseWorldSpace
    {
        get => m_UseWorldSpace;
        // Only changes how the stored points are read; the points themselves are not converted.
        set => m_UseWorldSpace = value;
    }

    public bool DisplayControlPoints
    {
        get => m_DisplayControlPoints;
        set => m_DisplayControlPoints = value;
    }

    public Vector3 GetPointPosition(int index) => ToWorld(m_BezierCurve[index]);

    public Vector3[] GetPointsInSegment(int index) => ToWorld(m_BezierCurve.GetPointsInSegment(index));

    /// <summary>
    /// Spacing is measured before the transform, so in local space an object scaled by 2 gets
    /// points 2 apart for a spacing of 1.
    /// </summary>
    public Vector3[] CalculateEvenlySpacedPoints(float spacing, float resolution = 10) =>
        ToWorld(m_BezierCurve.CalculateEvenlySpacedPoints(spacing, resolution));

    public Vector3[] CalculateEvenlySpacedPointsInSegment(int segmentIndex) =>
        ToWorld(m_BezierCurve.CalculateEvenlySpacedPointsInSegment(segmentIndex));

    /// <summary>Splits a segment at a world position.</summary>
    public void SplitSegment(Vector3 anchorPosition, int segmentIndex)
    {
        var local = m_UseWorldSpace ? anchorPosition : Vector3.Transform(anchorPosition, Transform.WorldToLocal);
        m_BezierCurve.SplitSegment(local, segmentIndex);
    }

    /// <summary>
    /// Replaces the current curve with the default single segment.
    /// </summary>
    public void CreatePath() => m_BezierCurve = new BezierCurve();

    public void CreateRenderer() => m_BezierRenderer = new BezierRenderer(this);

    private Vector3 ToWorld(Vector3 point) => m_UseWorldSpace ? point : Vector3.Transform(point, Transform.LocalToWorld);

    private Vector3[] ToWorld(Vector3[] points)
    {
        if (!m_UseWorldSpace)
        {
            var matrix = Transform.LocalToWorld;
            for (var i = 0; i < points.Length; i++)
            {
                // Writing in place leaves the curve untouched, since the arrays passed here are
                // built afresh by each call on it.
                points[i] = Vector3.Transform(points[i], matrix);
            }
        }
        return points;
    }
}
