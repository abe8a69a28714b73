/*
 * Checks DOTweenLoop, which builds a repeating tween sequence for an object's position, scale,
 * colour, fill or path, and DOTweenLoopPath, which turns unit points into the path it follows. A
 * loop starts when its object is activated, or after its start delay, and StopLoop ends it and
 * normally puts the captured values back. Tests step time in frames of 1/60 s. A default pass
 * lasts 0.5 s, or 30 frames, and the frame counts below are measured against that.
 */
using System.Numerics;
using Orvane.Animation.Tweening;
using Stage;

namespace Orvane.Tests.AnimationUi;

public sealed class LoopingTweenTests
{
    /// <summary>
    /// Adds the component while the object is off, because activation starts the loop and by then
    /// the settings must be in place. With no start delay the returned loop already has its
    /// sequence.
    /// </summary>
    private static DOTweenLoop Loop(SceneObject obj, Action<DOTweenLoop> settings)
    {
        obj.SetActive(false);
        var loop = obj.AddComponent<DOTweenLoop>();
        settings(loop);
        obj.SetActive(true);
        return loop;
    }

    /// <summary>
    /// Allows a distance of 0.001, for points that come from a multiplication by the amplitude and
    /// may carry rounding. Values that are restored are compared exactly instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} != {actual}");

    [Fact]
    public void Default_loop_moves_by_one_on_each_axis_repeats_and_stops_back_at_its_start()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Mover");
        obj.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var loop = Loop(obj, _ => { });
        // 16 frames are about half of a pass, so x has gone half of its one unit, from 2 to about
        // 2.5.
        t.Frame(16);
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 1);
        // At 31 frames a new pass has begun. An x below 2.2 shows that it restarted from 2; a loop
        // going back and forth would still be near 3.
        t.Frame(15);
        Assert.True(obj.Transform.LocalPosition.X < 2.2f);
        Assert.NotNull(loop.Sequence);

        loop.StopLoop();
        Assert.Null(loop.Sequence);
        Assert.Equal(new Vector3(2f, 0f, 0f), obj.Transform.LocalPosition);
    }

    [Fact]
    public void The_figure_of_eight_on_a_rectangle_runs_sixteen_points_and_closes_at_the_start()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(10f, 10f), new Vector2(0.5f, 0.5f));
        var built = new DOTweenLoopPath(DOTweenLoopPath.PREFINED_PATHS[DOTweenLoopPath.Path.Infinite8Loop], 100f, 1f, DOTweenLoop.SpaceType.Local, false, PathType.Linear);
        // Build fills Pathing and also returns a tween. Only the points are wanted here, so the
        // tween is killed before it can move the panel.
        built.Build(panel.Transform).Kill();
        Assert.Equal(16, built.Pathing.Count);
        // Points are unit values times the amplitude: (-0.5, -0.6) × 100 gives (-50, -60). The 10
        // by 10 size of the panel plays no part in it.
        Near(new Vector3(-50f, -60f, 0f), built.Pathing[0]);
        Near(new Vector3(-100f, -100f, 0f), built.Pathing[1]);
        Near(new Vector3(50f, 60f, 0f), built.Pathing[14]);
        // The closing point is the start itself, so one pass ends where the next begins.
        Assert.Equal(Vector3.Zero, built.Pathing[15]);

        var reversed = new DOTweenLoopPath([Vector3.UnitX, Vector3.UnitY], 2f, 1f, DOTweenLoop.SpaceType.Local, true, PathType.Linear);
        reversed.Build(new SceneObject("Free").Transform).Kill();
        // The points are scaled by 2 and reversed first, and the closing zero is added after that.
        // Reversing last would put the zero at the front.
        Assert.Equal([new Vector3(0f, 2f, 0f), new Vector3(2f, 0f, 0f), Vector3.Zero], reversed.Pathing);

        var loop = Loop(panel.Owner, l =>
        {
            l.m_AnimationType = DOTweenLoop.AnimationType.Path;
            l.m_PredefinedPath = DOTweenLoopPath.Path.Infinite8Loop;
            l.m_Amplitude = 100f;
            l.m_Duration = 2f;
        });
        // 30 frames are a quarter of the 2 s path, so the panel is away from its start when it is
        // stopped.
        t.Frame(30);
        Assert.NotEqual(Vector2.Zero, panel.AnchoredPosition);
        loop.StopLoop();
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    [Fact]
    public void A_stop_during_the_start_delay_does_not_prevent_the_delayed_build()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Late");
        var loop = Loop(obj, l => l.m_DelayOnStart = 0.5f);
        loop.StopLoop();
        // Twenty frames are 0.33 s, still inside the 0.5 s delay, so no sequence exists yet.
        // Twenty more make 0.67 s, and the delayed start has built one although StopLoop was
        // called before.
        t.Frame(20);
        Assert.Null(loop.Sequence);
        t.Frame(20);
        Assert.NotNull(loop.Sequence);
    }

    [Fact]
    public void Without_reset_on_kill_a_rebuild_with_reset_on_start_starts_from_the_first_capture()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Scaler");
        var loop = Loop(obj, l =>
        {
            l.m_AnimationType = DOTweenLoop.AnimationType.Scale;
            l.m_ResetValueOnKill = false;
            l.m_ResetValueOnStart = true;
        });
        // Half a pass takes the scale from 1 to about 1.5. With the reset on kill turned off,
        // stopping leaves it there.
        t.Frame(15);
        Assert.True(obj.Transform.LocalScale.X > 1.3f);
        loop.StopLoop();
        Assert.True(obj.Transform.LocalScale.X > 1.3f);

        loop.StartLoop();
        // Read without a frame in between: StartLoop itself puts the scale back to the 1 captured
        // first, not to the 1.5 at which the loop was stopped.
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void Three_counted_passes_each_rest_a_second_then_the_values_come_back()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Turner");
        var loop = Loop(obj, l =>
        {
            l.m_AnimationType = DOTweenLoop.AnimationType.Scale;
            l.m_LoopCount = 3;
            l.m_DelayBetweenLoops = 1f;
        });
        t.Frame(2);
        // Each of the three passes is 0.5 s of movement and 1 s of rest: 3 × 1.5 = 4.5 s. The last
        // pass has its rest too.
        Assert.Equal(4.5f, loop.Sequence!.Duration(), 4);
        // 62 frames are 1.03 s, inside the first rest, which runs from 0.5 s to 1.5 s, so the
        // scale stands at its end value of 2.
        t.Frame(60);
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
        // 282 frames are 4.7 s, past the end. The loop may have dropped its sequence or kept a
        // finished one; both are accepted, and the scale is back at 1 without a call to StopLoop.
        t.Frame(220);
        Assert.False(loop.Sequence?.IsActive ?? false);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void Colour_fill_and_pause()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(10f, 10f), new Vector2(0.5f, 0.5f));
        var image = panel.Owner.AddComponent<Image>();
        var loop = Loop(panel.Owner, l =>
        {
            l.m_AnimationType = DOTweenLoop.AnimationType.Color;
            l.m_TargetColor = Color.Black;
            l.m_LoopType = LoopType.Yoyo;
        });
        // One full pass brings white to black. With Yoyo the next pass climbs back to white, which
        // is why red rises after the pause.
        t.Frame(30);
        Assert.InRange(image.Color.R, 0f, 0.05f);
        loop.PauseLoop();
        Assert.True(loop.Paused);
        var paused = image.Color;
        t.Frame(10);
        Assert.Equal(paused, image.Color);
        loop.ResumeLoop();
        t.Frame(10);
        // Ten frames are a third of a pass, enough for red to gain more than 0.2 if the loop goes
        // on from where it was paused.
        Assert.True(image.Color.R > paused.R + 0.2f);
        loop.StopLoop();
        Assert.Equal(Color.White, image.Color);

        var bare = new SceneObject("Bare");
        // Fill needs an image, and this object has none: activation logs an error that names the
        // object and doesn't throw.
        Loop(bare, l => l.m_AnimationType = DOTweenLoop.AnimationType.Fill);
        Assert.Contains(t.TakeErrors(), e => e.Contains("[DOTweenLoop] Could not find an image component on object Bare"));
        // A value outside the enum is different: asking for its loopable throws.
        bare.GetComponent<DOTweenLoop>()!.m_AnimationType = (DOTweenLoop.AnimationType)42;
        Assert.Throws<ArgumentOutOfRangeException>(() => bare.GetComponent<DOTweenLoop>()!.InstantiateLoopable());
    }
}
