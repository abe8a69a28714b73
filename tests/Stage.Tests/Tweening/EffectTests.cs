/*
 * Runs the path, jump, punch, rotation and colour tweens against a stepped host and compares the
 * target with positions worked out by hand. A test creates its target, starts the tween, then
 * moves time on with Frames, 16 of which make one second. Most tweens here use a linear ease, so
 * the share of time passed is also the share of the effect done.
 */
using System.Numerics;

namespace Stage.Tests.Tweening;

public sealed class EffectTests : TweenTest
{
    [Fact]
    public void A_linear_path_at_constant_speed_passes_its_points_in_proportion_to_distance()
    {
        var t = NewTransform();
        // The path starts at the origin, so its legs are 1 and 3 long, 4 in all. A quarter of the
        // time covers 1 unit and ends on the first point; three quarters cover 3 units, which is 2
        // up the second leg.
        t.TweenPath([new(1f, 0f, 0f), new(1f, 3f, 0f)], 1f).SetEase(Ease.Linear);
        Frames(4);
        Near(new Vector3(1f, 0f, 0f), t.Position);
        Frames(8);
        Near(new Vector3(1f, 2f, 0f), t.Position);
        Frames(4);
        Near(new Vector3(1f, 3f, 0f), t.Position);
    }

    [Theory]
    [InlineData(PathType.CatmullRom)]
    [InlineData(PathType.CubicBezier)]
    public void Curved_paths_start_at_the_target_and_end_on_the_last_point(PathType type)
    {
        var t = NewTransform(position: new Vector3(0f, 1f, 0f));
        var points = new Vector3[] { new(1f, 2f, 0f), new(2f, 2f, 0f), new(3f, 0f, 0f) };
        var nearestToFirst = float.MaxValue;
        t.TweenPath(points, 1f, type).SetEase(Ease.Linear).OnUpdate(() => nearestToFirst = MathF.Min(nearestToFirst, Vector3.Distance(points[0], t.Position)));
        Frames(1);
        Near(new Vector3(0f, 1f, 0f), t.Position, 0.3f);
        // That makes 17 frames for a 16-frame tween, so the check also shows that the target rests
        // on the last point.
        Frames(16);
        Near(points[2], t.Position);
        if (type == PathType.CatmullRom)
        {
            // A Catmull-Rom path goes through its points; a frame's step lies between the samples.
            Assert.InRange(nearestToFirst, 0f, 0.2f);
        }
    }

    [Fact]
    public void Looking_ahead_turns_the_traveller_along_the_path()
    {
        var t = NewTransform();
        // Both legs are 4 long. After 4 frames the traveller is 2 along the Z leg, after 12 it is
        // 2 along the X leg, and after 20 the tween is over and the last heading must remain.
        t.TweenPath([new(0f, 0f, 4f), new(4f, 0f, 4f)], 1f).SetEase(Ease.Linear).SetLookAhead(0.01f);
        Frames(4);
        Near(Vector3.UnitZ, t.Forward, 1e-3f);
        Frames(8);
        Near(Vector3.UnitX, t.Forward, 1e-3f);
        Frames(8);
        Near(Vector3.UnitX, t.Forward, 1e-3f);
    }

    [Fact]
    public void A_jump_rises_by_its_power_and_lands_on_its_point()
    {
        var t = NewTransform();
        var heights = new List<float>();
        // Two jumps share the 4 units: the first peaks at x = 1 after a quarter of the time and
        // touches down at x = 2 halfway.
        t.TweenLocalJump(new Vector3(4f, 0f, 0f), 2f, 2, 1f).SetEase(Ease.Linear).OnUpdate(() => heights.Add(t.Position.Y));
        Frames(4);
        Near(new Vector3(1f, 2f, 0f), t.Position);
        Frames(4);
        Near(new Vector3(2f, 0f, 0f), t.Position);
        Frames(8);
        Near(new Vector3(4f, 0f, 0f), t.Position);
        Assert.All(heights, h => Assert.InRange(h, 0f, 2f));
    }

    [Fact]
    public void A_punch_swings_within_its_strength_and_comes_back()
    {
        var t = NewTransform();
        var furthest = 0f;
        t.TweenPunchScale(new Vector3(0.5f), 0.5f, vibrato: 6, elasticity: 0.5f)
            .OnUpdate(() => furthest = MathF.Max(furthest, MathF.Abs(t.LocalScale.X - 1f)));
        var stiff = NewTransform("Stiff");
        var lowest = 1f;
        stiff.TweenPunchScale(new Vector3(0.5f), 0.5f, elasticity: 0f).OnUpdate(() => lowest = MathF.Min(lowest, stiff.LocalScale.X));
        Frames(2);
        Assert.NotEqual(Vector3.One, t.LocalScale);
        // The punches last 8 frames, so 18 are well past their end, and the scale must be exactly
        // one again, with no tolerance.
        Frames(16);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(Vector3.One, stiff.LocalScale);
        Assert.InRange(furthest, 0.25f, 0.5f);
        Assert.True(lowest >= 1f - 1e-5f, "no elasticity: the punch never swings below where it started");
    }

    [Fact]
    public void Rotations_go_the_short_way_or_through_every_degree()
    {
        var shortWay = NewTransform("Short");
        // From 0 to 270 the short way is 90 degrees backwards, so halfway stands at -45, read as
        // 315.
        shortWay.TweenRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        var full = NewTransform("Full");
        full.TweenLocalRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.Full).SetEase(Ease.Linear);
        var blended = NewTransform("Blended");
        blended.TweenBlendableLocalRotateBy(new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        // Both tweens add their own 90 degrees: 45 + 45 at the half, 180 at the end.
        blended.TweenBlendableLocalRotateBy(new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        Frames(8);
        Near(315f, shortWay.EulerAngles.Y, 1e-2f);
        Near(180f, full.LocalEulerAngles.Y, 1e-2f);
        Near(90f, blended.LocalEulerAngles.Y, 1e-2f);
        Frames(8);
        Near(180f, blended.LocalEulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void Material_colours_reach_their_ends()
    {
        var tinted = new Material();
        tinted.TweenColor(Color.Red, Material.ColorProperty, 1f).SetEase(Ease.Linear);
        Frames(8);
        // Green and blue have fallen halfway from 1 to 0, while red stays at 1.
        Assert.Equal(new Color(1f, 0.5f, 0.5f), tinted.Color);
        Frames(8);
        Assert.Equal(Color.Red, tinted.Color);
    }
}
