/*
 * Follows single tweens through their life: start, delay, loops, pause, completion, kill, and
 * failures in user code. Most tests tween a captured local through a getter and a setter, step
 * frames, and compare the value with one worked out from the ease. Callbacks write to journals or
 * counters, so order and number of calls can be checked as well. Unless a test sets another ease,
 * the tween runs with the default one.
 */
using System.Collections;
using System.Numerics;

namespace Stage.Tests.Tweening;

public sealed class TweenLifeTests : TweenTest
{
    [Fact]
    public void A_tween_starts_on_the_next_update_and_captures_its_start_after_the_delay_and_the_play_callback()
    {
        var t = NewTransform();
        var journal = new List<string>();
        var tween = t.TweenMove(new Vector3(10f, 0f, 0f), 1f)
            .SetEase(Ease.Linear)
            .OnPlay(() =>
            {
                journal.Add("play");
                // The callback moves the target before the start is captured, so the tween runs
                // from x = 2 and not from the 1 set during the delay.
                t.Position = new Vector3(2f, 0f, 0f);
            })
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"))
            .SetDelay(0.5f);
        Assert.False(tween.HasStarted);
        t.Position = new Vector3(1f, 0f, 0f);
        Frames(4);
        // Moved during the delay: still untouched by the tween, which has not captured anything.
        Assert.Equal(new Vector3(1f, 0f, 0f), t.Position);
        Assert.Empty(journal);
        // Frame 8 ends the 0.5 s delay: OnPlay runs and the start is captured, with no progress
        // made yet.
        Frames(4);
        Assert.Equal(["play"], journal);
        Assert.Equal(new Vector3(2f, 0f, 0f), tween.StartValue);
        Frames(8);
        // Halfway from 2 to 10.
        Assert.Equal(new Vector3(6f, 0f, 0f), t.Position);
        Frames(8);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.Position);
        Assert.Equal(["play", "complete", "kill"], journal);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f);
        Frames(8);
        // Out-quad at the half is 1 - (1 - 0.5)² = 0.75.
        Assert.Equal(0.75f, value);
    }

    [Fact]
    public void A_tween_of_no_length_completes_on_its_first_update()
    {
        var value = 0f;
        var completions = 0;
        // With no length, the three loops fall into a single update and OnComplete still runs
        // once. Creating the tween writes nothing; the value changes on the first frame.
        var tween = Tween.To(() => value, v => value = v, 7f, 0f).SetLoops(3).OnComplete(() => completions++);
        Assert.Equal(0f, value);
        Frames(1);
        Assert.Equal(7f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero()
    {
        float scaled = 0f, unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        Time.TimeScale = 0f;
        Frames(8);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled);
        Time.TimeScale = 2f;
        // Two frames are 0.125 s: doubled for the scaled tween, which gives 0.25, and added as
        // they are to the unscaled 0.5.
        Frames(2);
        Assert.Equal(0.25f, scaled);
        Assert.Equal(0.625f, unscaled);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 20, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, 20, 7.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 32, 0f, 0f)]
    [InlineData(LoopType.Incremental, 3, 20, 12.5f, 30f)]
    public void Loops_count_their_steps_and_end_by_their_kind(LoopType type, int loops, int framesToMid, float atMid, float atEnd)
    {
        var value = 0f;
        var steps = 0;
        var done = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => done++);
        Frames(framesToMid);
        Assert.Equal(atMid, value);
        // Another 4 s outlast the longest case of 3 s, so the end value must also stay put.
        Frames(16 * 4);
        Assert.Equal(atEnd, value);
        // The last loop counts as a step too, so steps equal loops while completion comes once.
        Assert.Equal(loops, steps);
        Assert.Equal(1, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_loops_go_on_until_killed()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        // A loop takes 4 frames, so 160 frames are 40 whole loops. The next one goes forwards, and
        // 2 frames bring it to the half.
        Frames(16 * 10 + 2);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, value);
        Assert.Equal(float.PositiveInfinity, tween.Duration());
        // An endless tween has no end to jump to, so Complete leaves it active and it takes Kill
        // to end it.
        tween.Complete();
        Assert.True(tween.IsActive);
        tween.Kill();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Relative_and_from_settings_change_the_ends()
    {
        var t = NewTransform(position: new Vector3(1f, 2f, 3f));
        // Relative makes the given value an offset: Z goes from 3 to 3 + 4 = 7 and passes 5 at the
        // half.
        t.TweenMove(new Vector3(0f, 0f, 4f), 1f).SetRelative().SetEase(Ease.Linear);
        var a = 9f;
        Tween.To(() => a, v => a = v, 5f, 1f).From(1f).SetEase(Ease.Linear);
        // From writes its start value at once, before any frame has run, replacing the 9.
        Assert.Equal(1f, a);
        Frames(8);
        Assert.Equal(new Vector3(1f, 2f, 5f), t.Position);
        Assert.Equal(3f, a);
        Frames(8);
        Assert.Equal(new Vector3(1f, 2f, 7f), t.Position);
        Assert.Equal(5f, a);
    }

    [Fact]
    public void Blendable_moves_add_their_changes()
    {
        var t = NewTransform();
        MoveBy(t, new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear);
        MoveBy(t, new Vector3(0f, 2f, 0f), 0.5f).SetEase(Ease.Linear);
        MoveBy(t, new Vector3(-1f, 0f, 0f), 1f).SetEase(Ease.InQuad);
        Frames(8);
        // At the half the first move gives 4 × 0.5 = 2 and the in-quad one gives -1 × 0.5² =
        // -0.25; the half-second move has already added its full 2 in Y.
        Near(new Vector3(2f - 0.25f, 2f, 0f), t.Position);
        Frames(8);
        Near(new Vector3(3f, 2f, 0f), t.Position);
        // Next to a plain tween of another axis, a blendable one adds to whatever that one writes.
        var u = NewTransform("Other");
        Tween.To(() => u.Position.Z, z => u.Position = u.Position with { Z = z }, 8f, 1f).SetEase(Ease.Linear);
        MoveBy(u, new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Frames(16);
        Near(new Vector3(1f, 0f, 8f), u.Position);
    }

    /// <summary>
    /// Starts a tween whose end value is an offset and whose steps are added to the current
    /// position, so several can drive one transform without overwriting each other.
    /// </summary>
    private static Tweener<Vector3> MoveBy(Transform t, Vector3 by, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, by, duration).SetRelative().SetBlendable();

    [Fact]
    public void Pause_play_and_complete()
    {
        var value = 0f;
        var plays = 0;
        var tween = Tween.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.Linear).OnPlay(() => plays++);
        Frames(4);
        tween.Pause();
        Frames(4);
        // The 4 paused frames do not count: the value stays at 2 of 8, and 4 more frames after
        // Play bring it to 4.
        Assert.Equal(2f, value);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Frames(4);
        Assert.Equal(4f, value);
        // OnPlay runs at the first start and again on resuming.
        Assert.Equal(2, plays);
        // Complete works at once, without a frame: it writes the end value and ends the tween.
        tween.Complete();
        Assert.Equal(8f, value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kills_by_id_by_target_and_with_completion()
    {
        var t = NewTransform();
        float a = 0f, b = 0f;
        var byId = Tween.To(() => a, v => a = v, 1f, 1f).SetId("clamp");
        var other = Tween.To(() => b, v => b = v, 1f, 1f).SetId("other");
        var move = t.TweenMove(Vector3.One, 1f);
        // Both lookups already find tweens that have not had their first update.
        Assert.True(Tween.IsTweening("clamp"));
        Assert.True(Tween.IsTweening(t));
        Assert.Equal(1, Tween.Kill("clamp"));
        Assert.False(byId.IsActive);
        Assert.False(Tween.IsTweening("clamp"));
        // Just the move has the transform as its target, so one is killed; with complete set, it
        // writes its end value first.
        Assert.Equal(1, t.KillTweens(complete: true));
        Assert.Equal(Vector3.One, t.Position);
        other.Pause();
        // A paused tween still counts as tweening unless playing ones alone are asked for, and it
        // can still be killed by id.
        Assert.True(Tween.IsTweening("other"));
        Assert.False(Tween.IsTweening("other", playingOnly: true));
        Frames(2);
        Assert.Equal(0f, b);
        Assert.Equal(1, Tween.Kill("other"));
        Assert.False(other.IsActive || move.IsActive);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_destroyed_target_kills_its_tweens_and_a_destroyed_component_only_its_own()
    {
        var t = NewTransform();
        var probe = t.Owner.AddComponent<Probe>();
        var killed = new List<string>();
        var move = t.TweenMove(Vector3.One, 1f).OnKill(() => killed.Add("move"));
        var value = 0f;
        // SetTarget ties this tween to the component, while the move belongs to the transform.
        // Destroying the component must therefore end this one and leave the move running until
        // the whole object goes.
        var onProbe = Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(probe).OnKill(() => killed.Add("probe"));
        Frames(2);
        World.Destroy(probe);
        Frames(1);
        Assert.Equal(["probe"], killed);
        Assert.True(move.IsActive);
        t.Owner.Destroy();
        Frames(1);
        Assert.Equal(["probe", "move"], killed);
        Assert.False(onProbe.IsActive || move.IsActive);
        Frames(2);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween_to_complete()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f);
        // Lies outside the tween's 0 to 1, so it shows that the routine has not resumed yet.
        var seen = -1f;
        IEnumerator Script()
        {
            yield return tween;
            seen = value;
        }
        new SceneObject("Owner").AddComponent<Probe>().StartRoutine(Script());
        // The tween needs 8 frames: at 7 the routine still waits, and by 9 it has seen the end
        // value.
        Frames(7);
        Assert.Equal(-1f, seen);
        Frames(2);
        Assert.Equal(1f, seen);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        ExpectError("step went wrong");
        var value = 0f;
        var completed = false;
        Tween.To(() => value, v => value = v, 1f, 0.25f)
            .OnUpdate(() => throw new InvalidOperationException("step went wrong"))
            .OnComplete(() => completed = true);
        Frames(4);
        Assert.True(completed);
        Assert.Equal(1f, value);
        Assert.Contains(Logged, e => e.Message.Contains("step went wrong"));
    }

    [Fact]
    public void A_throwing_setter_kills_its_tween_and_spares_the_others()
    {
        ExpectError("cannot write");
        var value = 0f;
        // Unlike a failing callback, a failing setter ends its tween; the healthy one beside it
        // must still reach its end in the same 16 frames.
        var bad = Tween.To(() => 0f, _ => throw new InvalidOperationException("cannot write"), 1f, 1f);
        Tween.To(() => value, v => value = v, 1f, 1f);
        Frames(16);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, value);
    }
}
