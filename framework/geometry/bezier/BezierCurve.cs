/*
 * Stores a path as one flat point list and keeps its layout intact through every edit. An open
 * curve of n segments holds 3n + 1 points and ends on an anchor; a closed one holds 3n, its last
 * two points being the controls of the segment back to anchor 0. Edits either keep the controls by
 * hand-editing rules or, with m_AutoSetControlPoints on, derive them from the anchors. Sampling
 * walks the segments through SampleSegment, which carries its position and leftover distance from
 * one call to the next.
 */
using System.Numerics;

namespace Orvane.BezierCurve;

/// <summary>
/// A piecewise cubic Bezier path: anchors at the indices divisible by 3, two controls between each pair, and
/// the editing rules of a path tool. It samples into evenly spaced points.
/// </summary>
[Serializable]
public class BezierCurve
{
    public const float SEGMENT_DEFAULT_SPACING = 0.1f;
    public const float SEGMENT_DEFAULT_RESOLUTION = 10f;

    public List<Vector3> m_Points = [new(-1, 0, 0), new(-0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(1, 0, 0)];
    public bool m_IsClosed;
    public bool m_AutoSetControlPoints;

    public int NumPoints => m_Points.Count;

    /// <summary>
    /// Integer division fits both layouts: 7 points are 2 open segments, and 6 points are 2 closed
    /// ones.
    /// </summary>
    public int NumSegments => m_Points.Count / 3;

    public List<Vector3> Points => m_Points;

    public Vector3 this[int i]
    {
        get => m_Points[i];
        set => m_Points[i] = value;
    }

    public bool IsClosed
    {
        get => m_IsClosed;
        set
        {
            if (m_IsClosed == value)
            {
                return;
            }
            m_IsClosed = value;
            if (value)
            {
                var n = m_Points.Count;
                // The closing segment gets its controls by mirroring the end controls through
                // their anchors, which keeps both joins smooth. The default curve gains (1.5, 0.5,
                // 0) and (-1.5, -0.5, 0).
                m_Points.Add((m_Points[n - 1] * 2) - m_Points[n - 2]);
                m_Points.Add((m_Points[0] * 2) - m_Points[1]);
                if (m_AutoSetControlPoints)
                {
                    AutoSetAnchorControlPoints(0);
                    // With the two controls added, the last anchor sits three from the end: index
                    // 3 of 6 points.
                    AutoSetAnchorControlPoints(m_Points.Count - 3);
                }
            }
            else
            {
                // The last two points belong only to the closing segment, so dropping them makes
                // the list end on an anchor again.
                m_Points.RemoveRange(m_Points.Count - 2, 2);
                if (m_AutoSetControlPoints)
                {
                    AutoSetStartAndEndControls();
                }
            }
        }
    }

    public bool AutoSetControlPoints
    {
        get => m_AutoSetControlPoints;
        set
        {
            if (m_AutoSetControlPoints == value)
            {
                return;
            }
            m_AutoSetControlPoints = value;
            if (value)
            {
                AutoSetAllControlPoints();
            }
        }
    }

    /// <summary>
    /// Relies on the open layout, where the last point is an anchor and the one before it is its
    /// control. The first new control mirrors that control through the anchor; the second lies
    /// halfway between the first and the new anchor.
    /// </summary>
    public void AddAnchorPoint(Vector3 anchorPosition)
    {
        var last = m_Points[^1];
        var before = m_Points[^2];
        var c1 = (last * 2) - before;
        var c2 = (c1 + anchorPosition) * 0.5f;
        m_Points.Add(c1);
        m_Points.Add(c2);
        m_Points.Add(anchorPosition);
        if (m_AutoSetControlPoints)
        {
            AutoSetAllAffectedControlPoints(m_Points.Count - 1);
        }
    }

    /// <summary>
    /// Inserts a control, the anchor and a control between the segment's two existing controls.
    /// Splitting segment 0 inserts at index 2, so the new anchor lands on index 3 and the old
    /// second control moves to 5. The zero vectors only hold the places until the automatic
    /// placement below fills them.
    /// </summary>
    public void SplitSegment(Vector3 anchorPosition, int segmentIndex)
    {
        // Checked first, so that a segment beyond the last leaves the curve as it was.
        var at = (segmentIndex * 3) + 2;
        if (segmentIndex < 0 || segmentIndex >= NumSegments)
        {
            throw new ArgumentOutOfRangeException(nameof(segmentIndex), segmentIndex, "No such segment");
        }
        m_Points.InsertRange(at, [Vector3.Zero, anchorPosition, Vector3.Zero]);
        if (m_AutoSetControlPoints)
        {
            AutoSetAllAffectedControlPoints(at + 1);
        }
        else
        {
            AutoSetAnchorControlPoints(at + 1);
        }
    }

    /// <summary>
    /// Removes an anchor with two controls, so that the divisible-by-3 rule survives. Does nothing
    /// when an open curve has one segment or a closed one has two. The index must be that of an
    /// anchor; this is not checked.
    /// </summary>
    public void DeleteAnchorPoint(int anchorIndex)
    {
        if (NumSegments <= 2 && (m_IsClosed || NumSegments <= 1))
        {
            return;
        }
        if (anchorIndex == 0)
        {
            if (m_IsClosed)
            {
                // Anchor 3 is about to become anchor 0, so the last control, which leads into
                // anchor 0, takes over the one that led into anchor 3.
                m_Points[^1] = m_Points[2];
            }
            m_Points.RemoveRange(0, 3);
        }
        else if (anchorIndex == m_Points.Count - 1 && !m_IsClosed)
        {
            // The open end has no control after it, so the two before it go instead of one on each
            // side.
            m_Points.RemoveRange(anchorIndex - 2, 3);
        }
        else
        {
            m_Points.RemoveRange(anchorIndex - 1, 3);
        }
    }

    /// <summary>
    /// Moving an anchor takes its neighbouring controls along by the same offset. Moving a control
    /// turns the one across the anchor to stay in line, at its own distance. In automatic mode a
    /// control cannot be moved, since its place follows from the anchors.
    /// </summary>
    public void MovePoint(int i, Vector3 position)
    {
        var delta = position - m_Points[i];
        var isAnchor = i % 3 == 0;
        if (!isAnchor && m_AutoSetControlPoints)
        {
            return;
        }
        m_Points[i] = position;
        if (m_AutoSetControlPoints)
        {
            AutoSetAllAffectedControlPoints(i);
            return;
        }
        if (isAnchor)
        {
            if (i + 1 < m_Points.Count || m_IsClosed)
            {
                m_Points[LoopIndex(i + 1)] += delta;
            }
            if (i - 1 >= 0 || m_IsClosed)
            {
                m_Points[LoopIndex(i - 1)] += delta;
            }
            return;
        }
        var nextIsAnchor = (i + 1) % 3 == 0;
        // Control 2 belongs to anchor 3 and is opposite control 4; control 4 belongs to anchor 3
        // and is opposite control 2. On a closed curve these indices may run past either end and
        // are wrapped below.
        var anchor = nextIsAnchor ? i + 1 : i - 1;
        var opposite = nextIsAnchor ? i + 2 : i - 2;
        if ((opposite >= 0 && opposite < m_Points.Count) || m_IsClosed)
        {
            var a = m_Points[LoopIndex(anchor)];
            var distance = (a - m_Points[LoopIndex(opposite)]).Length();
            // A control dropped exactly on its anchor gives no direction, so the opposite one
            // collapses onto the anchor too.
            m_Points[LoopIndex(opposite)] = a + (Normalised(a - position) * distance);
        }
    }

    /// <summary>
    /// The end anchor is wrapped because the closing segment ends at anchor 0.
    /// </summary>
    public Vector3[] GetPointsInSegment(int i) =>
        [m_Points[i * 3], m_Points[(i * 3) + 1], m_Points[(i * 3) + 2], m_Points[LoopIndex((i * 3) + 3)]];

    /// <summary>
    /// Adding the count first keeps -1 from giving a negative remainder: with 6 points it becomes
    /// 5. Indices below minus the count are not covered.
    /// </summary>
    public int LoopIndex(int i) => (i + m_Points.Count) % m_Points.Count;

    /// <summary>Points <paramref name="spacing"/> apart along the curve, from its first anchor on.</summary>
    public Vector3[] CalculateEvenlySpacedPoints(float spacing, float resolution = 10)
    {
        CheckSampling(spacing, resolution);
        var result = new List<Vector3> { m_Points[0] };
        var previous = m_Points[0];
        // Shared by all segments, so that the spacing runs on across anchors instead of restarting
        // at each.
        var distance = 0f;
        for (var s = 0; s < NumSegments; s++)
        {
            var p = GetPointsInSegment(s);
            SampleSegment(p[0], p[1], p[2], p[3], spacing, resolution, result, ref previous, ref distance);
        }
        return [.. result];
    }

    /// <summary>One segment sampled on its own, 0.1 apart at resolution 10, from its first anchor on.</summary>
    public Vector3[] CalculateEvenlySpacedPointsInSegment(int segmentIndex)
    {
        var p = GetPointsInSegment(segmentIndex);
        var result = new List<Vector3> { p[0] };
        var previous = p[0];
        var distance = 0f;
        SampleSegment(p[0], p[1], p[2], p[3], SEGMENT_DEFAULT_SPACING, SEGMENT_DEFAULT_RESOLUTION, result, ref previous, ref distance);
        return [.. result];
    }

    /// <summary>
    /// Places both controls on one line through the anchor, each at half the distance to the
    /// neighbouring anchor on its side. With neighbours at x = -2 and x = 4 and the anchor at 0,
    /// the direction is -1, d0 is 2 and d1 is -4, which puts the controls at -1 and 2.
    /// </summary>
    public void AutoSetAnchorControlPoints(int anchorIndex)
    {
        var anchor = m_Points[anchorIndex];
        var dir = Vector3.Zero;
        var d0 = 0f;
        var d1 = 0f;
        if (anchorIndex - 3 >= 0 || m_IsClosed)
        {
            var v = m_Points[LoopIndex(anchorIndex - 3)] - anchor;
            dir += Normalised(v);
            d0 = v.Length();
        }
        if (anchorIndex + 3 < m_Points.Count || m_IsClosed)
        {
            var v = m_Points[LoopIndex(anchorIndex + 3)] - anchor;
            dir -= Normalised(v);
            // Negative, so that the same direction vector points the following control the other
            // way.
            d1 = -v.Length();
        }
        dir = Normalised(dir);
        SetControl(anchorIndex - 1, anchor, dir, d0);
        SetControl(anchorIndex + 1, anchor, dir, d1);
    }

    /// <summary>
    /// An open end has a neighbour on one side only, so its control goes halfway to the segment's
    /// other control.
    /// </summary>
    public void AutoSetStartAndEndControls()
    {
        if (m_IsClosed)
        {
            return;
        }
        var n = m_Points.Count;
        m_Points[1] = (m_Points[0] + m_Points[2]) * 0.5f;
        m_Points[n - 2] = (m_Points[n - 1] + m_Points[n - 3]) * 0.5f;
    }

    public void AutoSetAllControlPoints()
    {
        for (var i = 0; i < m_Points.Count; i += 3)
        {
            AutoSetAnchorControlPoints(i);
        }
        // Comes after the loop because the end controls are derived from controls placed there.
        AutoSetStartAndEndControls();
    }

    public void AutoSetAllAffectedControlPoints(int updatedAnchorIndex)
    {
        for (var i = updatedAnchorIndex - 3; i <= updatedAnchorIndex; i += 3)
        {
            if ((i >= 0 && i < m_Points.Count) || m_IsClosed)
            {
                AutoSetAnchorControlPoints(LoopIndex(i));
            }
        }
        AutoSetStartAndEndControls();
    }

    /// <summary>
    /// The negated comparisons also reject NaN, which fails every ordered comparison. A resolution
    /// of 0 is allowed and samples just the end of each segment.
    /// </summary>
    internal static void CheckSampling(float spacing, float resolution)
    {
        // Either would never end the sampling loop.
        if (!(spacing > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "The spacing must be greater than 0");
        }
        if (!(resolution >= 0f) || float.IsPositiveInfinity(resolution))
        {
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "The resolution must be a finite number of at least 0");
        }
    }

    private static void SampleSegment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float spacing, float resolution, List<Vector3> result, ref Vector3 previous, ref float distance)
    {
        var netLength = Vector3.Distance(p0, p1) + Vector3.Distance(p1, p2) + Vector3.Distance(p2, p3);
        // A cheap length estimate: the chord plus half the control polygon. It only sets how
        // finely the curve is stepped.
        var estimated = (netLength * 0.5f) + Vector3.Distance(p0, p3);
        var divisions = MathF.Ceiling(estimated * resolution);
        var step = 1f / divisions;
        var t = 0f;
        while (true)
        {
            t += step;
            var sample = Bezier.EvaluateCubic(p0, p1, p2, p3, t);
            distance += Vector3.Distance(previous, sample);
            while (distance >= spacing)
            {
                distance -= spacing;
                // Steps back from the sample by the overshoot. With spacing 1, 0.8 carried over
                // and a sample 0.5 further on, the distance is 1.3, so the point goes 0.3 before
                // the sample and 0.3 is carried on.
                var placed = sample + (Normalised(previous - sample) * distance);
                result.Add(placed);
                previous = placed;
            }
            previous = sample;
            // Tested after sampling, so that the last step passes 1 and is clamped to the
            // segment's exact end.
            if (t > 1f)
            {
                break;
            }
        }
    }

    private void SetControl(int index, Vector3 anchor, Vector3 dir, float distance)
    {
        // An open curve has no control before its first anchor or after its last, so those are
        // skipped.
        if ((index >= 0 && index < m_Points.Count) || m_IsClosed)
        {
            m_Points[LoopIndex(index)] = anchor + (dir * distance * 0.5f);
        }
    }

    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        // Coinciding points give a zero vector instead of a division by zero.
        return length < 0.00001f ? Vector3.Zero : v / length;
    }
}
