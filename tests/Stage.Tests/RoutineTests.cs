/*
 * Checks when routines and delayed calls run, counted in frames. Each test starts an iterator or a
 * named call on a Probe, moves time on with Step or Host.Run, then compares what was recorded with
 * what that many frames should give. Whatever is asserted before the first step must have happened
 * inside the start call itself.
 */
using System.Collections;

namespace Stage.Tests;

public sealed class RoutineTests : EngineTest
{
    [Fact]
    public void A_routine_and_a_nested_one_take_their_first_step_inside_the_start_call()
    {
        var steps = new List<string>();
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner again");
        }
        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("outer again");
        }
        var owner = new SceneObject("Owner").AddComponent<Probe>();
        var routine = owner.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], steps);
        Step();
        // One frame finishes both: when Inner ends, Outer goes on in that same frame instead of
        // waiting for the next.
        Assert.Equal(["outer", "inner", "inner again", "outer again"], steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Waits_resume_on_their_own_terms()
    {
        var log = new List<(string, int)>();
        IEnumerator Script()
        {
            // Even a wait of zero costs one frame, hence start + 1 below.
            yield return Wait.Seconds(0f);
            log.Add(("zero", Time.FrameCount));
            yield return Wait.Seconds(0.48f);
            log.Add(("half", Time.FrameCount));
            yield return Wait.EndOfFrame;
            log.Add(("end", Time.FrameCount));
            yield return Wait.RealSeconds(0.05f);
            log.Add(("real", Time.FrameCount));
        }
        var owner = new SceneObject("Owner").AddComponent<Probe>();
        Time.TimeScale = 0.5f;
        var start = Time.FrameCount;
        owner.StartRoutine(Script());
        Assert.Empty(log);
        // Twelve frames of 0.1 s, just enough for the last entry at start + 12.
        Host.Run(1.2, 0.1);
        Assert.Equal(("zero", start + 1), log[0]);
        // 0.48 s of scaled time at half speed: ten more frames of 0.1 s.
        Assert.Equal(("half", start + 11), log[1]);
        // The end of the frame comes within the frame that asked for it, so the count stays at
        // start + 11.
        Assert.Equal(("end", start + 11), log[2]);
        Assert.Equal(("real", start + 12), log[3]);
    }

    [Fact]
    public void Deactivating_ends_routines_but_not_delayed_calls_and_cancel_works_by_name()
    {
        var owner = new SceneObject("Owner").AddComponent<Probe>();
        var ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = owner.StartRoutine(Count());
        owner.Invoke(nameof(Probe.Tick), 0.2f);
        owner.Invoke(nameof(Probe.Tick), 0.3f);
        owner.Owner.SetActive(false);
        Assert.False(routine.IsRunning);
        // Reaches the call due at 0.2 s but not the one at 0.3 s, which is then cancelled by name;
        // the later run goes past 0.3 s to show it is gone.
        Host.Run(0.25);
        Assert.Equal(1, owner.Ticks);
        owner.CancelInvoke(nameof(Probe.Tick));
        Host.Run(0.2);
        Assert.Equal(1, owner.Ticks);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_and_a_missing_method_is_reported()
    {
        ExpectError("routine failed");
        ExpectError("Nope");
        var owner = new SceneObject("Owner").AddComponent<Probe>();
        IEnumerator Fail()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
        var routine = owner.StartRoutine(Fail());
        // The start call runs only as far as the yield, so the exception comes out of a later
        // frame.
        Step(2);
        Assert.False(routine.IsRunning);
        owner.Invoke("Nope", 0f);
        Step();
    }

    [Fact]
    public void Long_frames_are_capped_and_split_into_equal_physics_steps()
    {
        var probe = new SceneObject("P").AddComponent<Probe>();
        Step();
        probe.Journal.Clear();
        Host.Step(0.5);
        Assert.Equal(0.1f, Time.DeltaTime, 5);
        // The 0.5 s frame counts as 0.1 s, which six steps of about 0.0167 s fill exactly.
        Assert.Equal(6, probe.Journal.Count(j => j == "probe.physics"));
        Assert.Equal(0.1f / 6f, World.Time.PhysicsDeltaTime, 6);
        // Real time is not capped: it holds the full 0.5 s, plus the 1/60 s of the earlier Step
        // taken off here.
        Assert.Equal(0.5, Time.RealtimeSinceStartup - (1.0 / 60.0), 6);
    }
}
