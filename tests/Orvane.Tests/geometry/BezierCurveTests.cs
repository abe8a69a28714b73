/*
 * Pins down the geometry of a cubic curve stored as one flat point list, then the scene component
 * and line renderer built on it. Anchors sit at indices divisible by three with two controls
 * between neighbours, so segment i uses points 3i to 3i + 3. An open curve of n segments has 3n +
 * 1 points, a closed one 3n, its last two being the controls of the closing segment. Most expected
 * values follow from that layout and can be worked out by hand.
 */
using System.Numerics;
using Orvane.BezierCurve;
using Stage;
using PathCurve = Orvane.BezierCurve.BezierCurve;

namespace Orvane.Tests.Geometry;

public sealed class BezierCurveTests
{
    /// <summary>
    /// Controls at even thirds make the curve run at constant speed from x = 0 to 3, so sample
    /// positions are exact.
    /// </summary>
    private static PathCurve Straight() => new() { m_Points = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)] };

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The default 4 points grow to 7 with the new anchor and to 9 on closing.
    /// </summary>
    private static PathCurve ThreeSegmentLoop()
    {
        var curve = new PathCurve();
        curve.AddAnchorPoint(new Vector3(0, 2, 0));
        curve.IsClosed = true;
        return curve;
    }

    [Fact]
    public void The_default_curve_samples_from_its_first_anchor_at_the_given_spacing()
    {
        var coarse = new PathCurve().CalculateEvenlySpacedPoints(0.5f, 10);
        Assert.Equal(5, coarse.Length);
        Assert.Equal(new Vector3(-1, 0, 0), coarse[0]);
        // The end anchor at x = 1 is not added; sampling stops at the last whole step, near x =
        // 0.91.
        Near(new Vector3(0.91f, -0.07f, 0), coarse[^1], 0.01f);
        for (var i = 1; i < coarse.Length; i++)
        {
            // Spacing is measured along the bend, so straight distances may differ slightly from
            // 0.5.
            Assert.Equal(0.5f, Vector3.Distance(coarse[i - 1], coarse[i]), 0.03f);
        }
        Assert.Equal(22, new PathCurve().CalculateEvenlySpacedPoints(0.1f, 10).Length);
    }

    /// <summary>
    /// At 0.8 a length of 3 holds three whole steps, and the remaining 0.6 yields no point. At 1
    /// the end falls exactly on a step and is kept.
    /// </summary>
    public static TheoryData<float, float[]> StraightSpacings => new()
    {
        { 0.8f, [0f, 0.8f, 1.6f, 2.4f] },
        { 1f, [0f, 1f, 2f, 3f] },
    };

    [Theory]
    [MemberData(nameof(StraightSpacings))]
    public void A_straight_segment_gives_points_along_it_and_drops_the_remainder(float spacing, float[] xs)
    {
        var points = Straight().CalculateEvenlySpacedPoints(spacing);
        Assert.Equal(xs.Length, points.Length);
        for (var i = 0; i < xs.Length; i++)
        {
            Near(new Vector3(xs[i], 0, 0), points[i]);
        }
    }

    [Fact]
    public void A_zero_net_or_a_zero_resolution_samples_a_segment_only_at_its_end()
    {
        var point = new Vector3(2, 3, 4);
        var still = new PathCurve { m_Points = [point, point, point, point] };
        // With no length to travel, only the starting anchor comes back.
        Assert.Equal([point], still.CalculateEvenlySpacedPoints(0.1f));

        // Sampled only at its end, the curved default segment measures as its straight chord of length 2.
        Assert.Equal([new Vector3(-1, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 0, 0)], new PathCurve().CalculateEvenlySpacedPoints(1f, 0f));
    }

    [Fact]
    public void One_segment_alone_starts_at_its_own_anchor_and_is_spaced_a_tenth_apart()
    {
        var curve = Straight();
        // The first new control mirrors the old one across the anchor: 2 × (3,0,0) − (2,0,0) =
        // (4,0,0). The second is midway between that and the new anchor, (3.5,1.5,0).
        curve.AddAnchorPoint(new Vector3(3, 3, 0));
        var second = curve.CalculateEvenlySpacedPointsInSegment(1);
        Assert.Equal(new Vector3(3, 0, 0), second[0]);
        Assert.All(second.Zip(second.Skip(1)), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) <= 0.1001f));
        Assert.Equal(new Vector3(3, 3, 0), curve[6]);
        Assert.Equal(new Vector3(4, 0, 0), curve[4]);
        Assert.Equal(new Vector3(3.5f, 1.5f, 0), curve[5]);
    }

    [Fact]
    public void A_closed_curve_samples_its_closing_segment_back_to_the_first_anchor()
    {
        var curve = ThreeSegmentLoop();
        Assert.Equal(9, curve.NumPoints);
        Assert.Equal(3, curve.NumSegments);
        Assert.Equal(curve[0], curve.GetPointsInSegment(2)[3]);
        var points = curve.CalculateEvenlySpacedPoints(0.05f);
        Near(curve[0], points[^1], 0.06f);
        // The first seven points are the same curve without its closing segment, so the extra
        // samples can come only from that segment.
        var open = new PathCurve { m_Points = curve.Points.Take(7).ToList() };
        Assert.True(points.Length > open.CalculateEvenlySpacedPoints(0.05f).Length + 10);

        // Closing appends two controls and opening removes them; repeating the cycle must neither
        // pile up points nor disturb the first seven.
        var before = curve.Points.ToList();
        curve.IsClosed = false;
        curve.IsClosed = true;
        curve.IsClosed = false;
        Assert.Equal(before.Take(7), curve.Points);
    }

    [Fact]
    public void Automatic_controls_sit_on_the_line_through_each_anchor_at_half_the_neighbour_distance()
    {
        var curve = Straight();
        curve.AddAnchorPoint(new Vector3(3, 4, 0));
        // Switching this on recomputes the controls at once. The neighbours of (3,0,0) lie 3 and 4
        // away, giving control distances of 1.5 and 2.
        curve.AutoSetControlPoints = true;

        // Anchor (3,0,0) between (0,0,0) and (3,4,0): the bisector direction, each control half its neighbour's distance.
        var dir = Vector3.Normalize(Vector3.Normalize(new Vector3(-3, 0, 0)) - Vector3.Normalize(new Vector3(0, 4, 0)));
        Near(new Vector3(3, 0, 0) + (dir * 1.5f), curve[2]);
        Near(new Vector3(3, 0, 0) - (dir * 2f), curve[4]);
        // End anchors have one neighbour, so their control is the midpoint between the anchor and
        // the adjacent control.
        Near((curve[0] + curve[2]) * 0.5f, curve[1]);
        Near((curve[6] + curve[4]) * 0.5f, curve[5]);

        var controls = curve.Points.ToList();
        // Index 2 is a control, and in automatic mode a hand move of a control is ignored.
        curve.MovePoint(2, new Vector3(9, 9, 9));
        Assert.Equal(controls, curve.Points);

        curve.MovePoint(6, new Vector3(3, 8, 0));
        Assert.Equal(new Vector3(3, 8, 0), curve[6]);
        // The neighbour is now 8 away in the same direction, so only the control's distance
        // changes, from 2 to 4.
        Near(new Vector3(3, 0, 0) - (Vector3.Normalize(Vector3.Normalize(new Vector3(-3, 0, 0)) - Vector3.UnitY) * 4f), curve[4]);
    }

    [Fact]
    public void Moving_by_hand_carries_an_anchors_controls_and_keeps_opposite_controls_in_line()
    {
        var curve = Straight();
        curve.AddAnchorPoint(new Vector3(6, 0, 0));
        // Moving the anchor by (0,1,0) shifts the controls on both sides by the same amount.
        curve.MovePoint(3, new Vector3(3, 1, 0));
        Assert.Equal([new Vector3(2, 1, 0), new Vector3(3, 1, 0), new Vector3(4, 1, 0)], curve.Points.Skip(2).Take(3));

        curve.MovePoint(2, new Vector3(3, 3, 0));
        // The opposite control keeps its distance of 1 from the anchor (3,1,0) but turns to point
        // away from (3,3,0), landing on (3,0,0).
        Assert.Equal(new Vector3(3, 0, 0), curve[4]);
    }

    [Fact]
    public void Splitting_inserts_an_anchor_with_computed_controls()
    {
        var curve = Straight();
        curve.SplitSegment(new Vector3(1.5f, 1, 0), 0);
        Assert.Equal(7, curve.NumPoints);
        Assert.Equal(new Vector3(1.5f, 1, 0), curve[3]);
        // The outer controls of the split segment stay as they were; the old index 2 is now index
        // 5.
        Assert.Equal(new Vector3(1, 0, 0), curve[1]);
        Assert.Equal(new Vector3(2, 0, 0), curve[5]);
        Assert.NotEqual(Vector3.Zero, curve[2]);
        Assert.NotEqual(Vector3.Zero, curve[4]);
        // The new anchor is equally far from both neighbours, so its two controls are symmetric
        // about it.
        Near(curve[3], (curve[2] + curve[4]) * 0.5f);

        var before = curve.Points.ToList();
        // After one split the valid segments are 0 and 1. The index must be rejected before
        // anything is inserted, or the list would be left half changed.
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.SplitSegment(Vector3.One, 2));
        Assert.Equal(before, curve.Points);
    }

    [Fact]
    public void Deleting_an_anchor_leaves_too_short_curves_alone()
    {
        var single = Straight();
        single.DeleteAnchorPoint(0);
        Assert.Equal(4, single.NumPoints);

        var twoClosed = Straight();
        // Closing a single segment gives two segments and 6 points, still too few for a deletion.
        twoClosed.IsClosed = true;
        twoClosed.DeleteAnchorPoint(3);
        Assert.Equal(6, twoClosed.NumPoints);

        var loop = ThreeSegmentLoop();
        // An inner anchor goes together with the control on each side, here indices 2 to 4.
        var kept = new[] { loop[0], loop[1], loop[5], loop[6], loop[7], loop[8] };
        loop.DeleteAnchorPoint(3);
        Assert.Equal(kept, loop.Points);

        var first = ThreeSegmentLoop();
        var second = first[2];
        first.DeleteAnchorPoint(0);
        Assert.Equal(6, first.NumPoints);
        // Deleting the first anchor of a loop makes the next one first. The control leading into
        // that one, old index 2, must move to the end of the list.
        Assert.Equal(second, first.Points[^1]);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with everything, so a plain test for zero or
    /// less would let it through. A resolution of 0 is valid and therefore absent.
    /// </summary>
    public static TheoryData<float, float> BadSampling => new()
    {
        { 0f, 10f },
        { -1f, 10f },
        { float.NaN, 10f },
        { 0.1f, -1f },
        { 0.1f, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(BadSampling))]
    public void A_spacing_of_zero_or_less_or_a_negative_resolution_is_an_argument_error(float spacing, float resolution)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new PathCurve().CalculateEvenlySpacedPoints(spacing, resolution));
    }

    [Fact]
    public void Evaluation_clamps_t_to_the_ends()
    {
        var (a, b, c, d) = (new Vector3(0, 0, 0), new Vector3(1, 2, 0), new Vector3(3, 2, 0), new Vector3(4, 0, 0));
        Assert.Equal(a, Bezier.EvaluateCubic(a, b, c, d, -1f));
        Assert.Equal(d, Bezier.EvaluateCubic(a, b, c, d, 2f));
        // At one half the cubic weights are 1, 3, 3, 1 over 8: x = (0 + 3 + 9 + 4) / 8 = 2 and y =
        // (6 + 6) / 8 = 1.5.
        Assert.Equal(new Vector3(2, 1.5f, 0), Bezier.EvaluateCubic(a, b, c, d, 0.5f));
        Assert.Equal(new Vector3(1, 1, 0), Bezier.EvaluateQuadratic(a, b, new Vector3(2, 0, 0), 0.5f));
    }

    [Fact]
    public void A_local_path_on_a_scaled_object_spaces_its_points_in_the_curves_own_units()
    {
        using var t = new TestWorld();
        var owner = new SceneObject("Path");
        owner.Transform.LocalScale = new Vector3(2, 2, 2);
        owner.Transform.LocalPosition = new Vector3(10, 0, 0);
        var path = owner.AddComponent<BezierPath>();
        path.m_BezierCurve = Straight();
        path.UseWorldSpace = false;

        // Spacing applies before the transform, so a step of 1 becomes 2 in the world, starting
        // from x = 10.
        var points = path.CalculateEvenlySpacedPoints(1f);
        Assert.Equal([new Vector3(10, 0, 0), new Vector3(12, 0, 0), new Vector3(14, 0, 0), new Vector3(16, 0, 0)], points);
        Assert.Equal(new Vector3(16, 0, 0), path.GetPointPosition(3));

        path.SplitSegment(new Vector3(13, 2, 0), 0);
        // The split takes a world position and stores it locally: (13 − 10) / 2 = 1.5 and 2 / 2 =
        // 1.
        Assert.Equal(new Vector3(1.5f, 1, 0), path.Curve[3]);

        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(13, 0, -20);
        camera.AddComponent<Camera>();
        path.Renderer.ShowRenderer = true;
        path.Renderer.UpdatePoints();
        var line = path.Renderer.m_LineRenderer!;
        Assert.Equal(BezierRenderer.DEFAULT_RENDERER_WIDTH, line.WidthMultiplier);
        var sampled = path.CalculateEvenlySpacedPoints(path.Renderer.RendererPointDistance, 10);
        // Sampling drops the remainder, so the renderer adds the final anchor to make the line
        // reach the end.
        Assert.Equal(sampled.Length + 1, line.PositionCount);
        Assert.Equal(sampled[1], line.GetPosition(1));
        Assert.Equal(path.GetPointPosition(path.Curve.NumPoints - 1), line.GetPosition(line.PositionCount - 1));
        Assert.False(line.Loop);
        t.Frame();
        Assert.Contains(t.World.Drawing.LastFrame.Views[0].Transparent, c => c.Mesh.Name == "Path ribbon" && c.Mesh.TriangleCount > 0);

        path.Renderer.ShowRenderer = false;
        // The line component is gone only after a frame has run.
        t.Frame();
        Assert.Empty(owner.GetComponents<LineRenderer>());
    }
}
