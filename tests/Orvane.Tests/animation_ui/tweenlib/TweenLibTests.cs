/*
 * Checks the coroutine tweens of TweenLib: the clock that drives them, and the scale, move, turn,
 * resize and alpha routines built on curves. Run starts a routine on a new object and steps the
 * world by 1/60 s frames; the tests then compare the transform with the value expected at that
 * time. Frame counts are often one above the exact length, since the first call of a setter is at
 * time 0.
 */
using System.Collections;
using System.Numerics;
using Orvane.Animation.TweenLib;
using Stage;
using Axis = Orvane.Animation.TweenLib.Axis;
using Space = Orvane.Animation.TweenLib.Space;

namespace Orvane.Tests.AnimationUi.TweenLibrary;

public sealed class TweenLibTests
{
    /// <summary>Runs a routine on a scene object for frames of 1/60 s.</summary>
    private static Transform Run(TestWorld t, Func<Transform, IEnumerator> routine, int frames, out Component runner)
    {
        var obj = new SceneObject("Tweened");
        runner = obj.AddComponent<RectTransform>();
        // StartRoutine runs the routine up to its first wait at once, so with 0 frames the tween
        // has already started. The overshoot test uses this to set off three tweens together.
        runner.StartRoutine(routine(obj.Transform));
        t.Frame(frames);
        return obj.Transform;
    }

    [Fact]
    public void The_clock_calls_its_setter_from_the_start_and_ends_exactly_on_the_last_key()
    {
        using var t = new TestWorld();
        var clocks = new List<float>();
        var owner = new SceneObject("Owner").AddComponent<RectTransform>();
        owner.StartRoutine(TweenLib.Tween(clocks.Add, Curve.Linear(0f, 0f, 0.1f, 1f)));
        t.Frame(10);
        Assert.Equal(0f, clocks[0]);
        Assert.Equal(0.1f, clocks[^1]);
        // One call at 0 and six frames for 0.1 s make 7; rounding of the summed time may add an
        // eighth.
        Assert.True(clocks.Count is >= 7 and <= 8);

        clocks.Clear();
        // A curve whose last key is at time 0 gets its one call immediately, without a frame.
        owner.StartRoutine(TweenLib.Tween(clocks.Add, Curve.Constant(0f, 0f, 1f)));
        Assert.Equal([0f], clocks);

        clocks.Clear();
        Time.TimeScale = 0f;
        t.Frame();
        owner.StartRoutine(TweenLib.Tween(clocks.Add));
        t.Frame(5);
        // The scale is static, so it is put back before the asserts and a failure can't leave time
        // stopped for other tests. With no time passing, the clock repeats 0: once at the start
        // and once in each of the 5 frames.
        Time.TimeScale = 1f;
        Assert.Equal(6, clocks.Count);
        Assert.All(clocks, c => Assert.Equal(0f, c));
    }

    [Fact]
    public void A_default_scale_grows_from_nothing_to_one_in_a_second()
    {
        using var t = new TestWorld();
        var tweened = Run(t, tr => TweenLib.Scale(tr), 30, out _);
        Assert.InRange(tweened.LocalScale.X, 0.45f, 0.55f);
        t.Frame(40);
        Assert.Equal(Vector3.One, tweened.LocalScale);
    }

    [Fact]
    public void A_move_at_double_speed_arrives_in_half_the_curve()
    {
        using var t = new TestWorld();
        var target = new Vector3(4f, 2f, 0f);
        // Without a curve the move takes a second; at speed 2 it needs 30 frames, plus the one for
        // the call at time 0.
        var tweened = Run(t, tr => TweenLib.TranslateTo(tr, target, null, Space.World, 2f), 31, out _);
        Assert.Equal(target, tweened.Position);
    }

    [Fact]
    public void A_turn_by_an_angle_is_linear_in_time_whatever_the_curve_and_exact_at_the_end()
    {
        using var t = new TestWorld();
        // Only the curve's length of 2 s matters to the turn. The key of 5 at 0.2 s would throw
        // the angle far off if values were used, yet half the time gives 45 degrees, to a
        // precision that a slip of one frame (0.75 degrees) would break.
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 5f), new Keyframe(2f, 1f));
        var tweened = Run(t, tr => TweenLib.Rotate(tr, Vector3.UnitY, 90f, Space.Self, curve), 61, out _);
        Assert.Equal(45f, VectorMath.ToEuler(tweened.LocalRotation).Y, 2);
        t.Frame(70);
        Assert.Equal(90f, VectorMath.ToEuler(tweened.LocalRotation).Y, 3);
    }

    [Fact]
    public void An_overshooting_curve_carries_moves_past_their_target_but_not_clamped_scales_and_sizes()
    {
        using var t = new TestWorld();
        var overshoot = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        var moved = Run(t, tr => TweenLib.Translate(tr, Vector3.UnitX, overshoot), 0, out _);
        var scaled = Run(t, tr => TweenLib.Scale(tr, Vector3.Zero, Vector3.One, overshoot), 0, out _);
        Run(t, tr => TweenLib.Resize(tr.Owner.GetComponent<RectTransform>()!, new Vector2(10f, 10f), overshoot), 0, out var rect);
        // This lands on the peak of 1.5 at half a second. The move reads about 1.5, while scale
        // and size are held at their targets although the curve hasn't ended.
        t.Frame(31);
        Assert.InRange(moved.Position.X, 1.4f, 1.5f);
        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(new Vector2(10f, 10f), ((RectTransform)rect).SizeDelta);
    }

    [Fact]
    public void Set_replaces_one_axis_and_a_canvas_group_is_added_for_an_alpha()
    {
        Assert.Equal(new Vector3(1f, 2f, 5f), TweenLib.Set(new Vector3(1f, 2f, 3f), Axis.Z, 5f));
        // An axis outside the enumeration leaves the vector as it was.
        Assert.Equal(new Vector3(1f, 2f, 3f), TweenLib.Set(new Vector3(1f, 2f, 3f), (Axis)7, 5f));
        using var t = new TestWorld();
        // The curve's value is the alpha itself, so it ends on the last key, 0.25. Run adds no
        // CanvasGroup; the routine does.
        var tweened = Run(t, tr => TweenLib.SetUIAlpha(tr.Owner, Curve.Linear(0f, 1f, 0.1f, 0.25f)), 10, out _);
        Assert.Equal(0.25f, tweened.Owner.GetComponent<CanvasGroup>()!.Alpha);
    }
}
