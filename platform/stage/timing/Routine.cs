using System.Collections;

namespace Stage;

/// <summary>A resumable routine, stepped once a frame until its steps run out or it is stopped.</summary>
public sealed class Routine : IAwaitable
{
    internal readonly Stack<IEnumerator> Steps = new();

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IAwaitable.IsDone => !IsRunning;

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal int LastStepFrame { get; set; }

    /// <summary>Ends the routine where it is; it takes no further step.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        while (Steps.Count > 0)
        {
            if (Steps.Pop() is IDisposable disposable)
            {
                disposable.Dispose();
            }
        }
        Waiting = null;
    }
}
