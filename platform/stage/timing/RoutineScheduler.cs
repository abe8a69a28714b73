/*
 * Runs each routine up to its next pause and files it in one of two lists: end-of-frame waits in
 * one, all other waits in the other. Start takes the first step at once; Run and RunEndOfFrame
 * later test the waits in their own list and step the routines that are ready, which are then
 * filed anew. Stopping a waiting routine leaves it in its list until the next pass drops it.
 */
using System.Collections;

namespace Stage;

/// <summary>Steps the routines of a world at the points of the frame they wait for.</summary>
internal sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> _frame = [];
    private readonly List<Routine> _endOfFrame = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (owner.Destroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Error($"Routine could not start because {owner.Owner.Path} is inactive");
            // The caller still gets a routine, already stopped and therefore done, rather than
            // null.
            routine.Stop();
            return routine;
        }
        Step(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        StopWhere(_frame, owner, null);
        StopWhere(_endOfFrame, owner, null);
    }

    public void StopAll(SceneObject obj)
    {
        StopWhere(_frame, null, obj);
        StopWhere(_endOfFrame, null, obj);
    }

    public void Run() => RunList(_frame);

    public void RunEndOfFrame() => RunList(_endOfFrame);

    private void RunList(List<Routine> list)
    {
        // Routines filed during the pass land beyond this end. With 3 at the start, one that
        // pauses again goes to index 3 and is not looked at until the next pass.
        var end = list.Count;
        var frame = world.Time.FrameCount;
        for (var i = 0; i < end && i < list.Count; i++)
        {
            var routine = list[i];
            if (!routine.IsRunning)
            {
                continue;
            }
            if (IsReady(routine, frame))
            {
                // Taken out first: the step files it again under whatever it waits for next.
                list[i] = null!;
                Step(routine);
            }
        }
        // Slots are removed only after the loop, so the indexes hold while steps run.
        list.RemoveAll(static r => r is null || !r.IsRunning);
    }

    /// <summary>
    /// Timed waits also need a later frame than the last step, so a wait of 0 seconds still pauses
    /// for a frame. Conditions and awaitables have no such guard, and a yielded value of any other
    /// kind is ready at the next pass.
    /// </summary>
    private bool IsReady(Routine routine, int frame)
    {
        var time = world.Time;
        return routine.Waiting switch
        {
            null => frame > routine.LastStepFrame,
            WaitSeconds => frame > routine.LastStepFrame && time.Time >= routine.ResumeAt,
            WaitRealSeconds => frame > routine.LastStepFrame && time.RealtimeSinceStartup >= routine.ResumeAt,
            WaitUntil until => until.Condition(),
            WaitWhile wait => !wait.Condition(),
            WaitEndOfFrame => true,
            IAwaitable awaitable => awaitable.IsDone,
            _ => true,
        };
    }

    private void Step(Routine routine)
    {
        var frame = world.Time.FrameCount;
        routine.LastStepFrame = frame;
        // Loops so that entering or finishing a nested enumerator costs no frame: if A yields B
        // and B ends, B is popped and A moves on within the same step.
        while (routine.IsRunning && routine.Steps.Count > 0)
        {
            var top = routine.Steps.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, routine.Owner);
                // An exception ends the whole routine, outer enumerators included.
                routine.Stop();
                return;
            }
            if (!moved)
            {
                routine.Steps.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                routine.Steps.Push(nested);
                continue;
            }
            File(routine, yielded);
            return;
        }
        // Reached once the last enumerator has ended; marking it stopped also releases routines
        // that wait on this one.
        routine.Stop();
    }

    private void File(Routine routine, object? yielded)
    {
        var time = world.Time;
        routine.Waiting = yielded;
        switch (yielded)
        {
            case WaitSeconds seconds:
                routine.ResumeAt = time.Time + seconds.Seconds;
                _frame.Add(routine);
                break;
            case WaitRealSeconds real:
                routine.ResumeAt = time.RealtimeSinceStartup + real.Seconds;
                _frame.Add(routine);
                break;
            case WaitEndOfFrame:
                _endOfFrame.Add(routine);
                break;
            default:
                _frame.Add(routine);
                break;
        }
    }

    private static void StopWhere(List<Routine> list, Component? owner, SceneObject? obj)
    {
        foreach (var r in list)
        {
            // A slot is null from when its routine is taken out for a step until the pass ends.
            if (r is not null && (r.Owner == owner || (obj is not null && r.Owner.Owner == obj)))
            {
                r.Stop();
            }
        }
    }
}
