using System.Collections;
using Orvane.Controls;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>
/// Plays a tween timeline through the playable director beside it. While any timeline that blocks input plays,
/// touches are locked out and the interface event system is off, so nothing reaches the game mid-animation.
/// </summary>
public class DOTweenDirector : Component
{
    public const string INPUT_LOCK = "DOTweenDirectorLock";

    private static int s_InputLock;
    private static EventSystem? s_MainEventSystem;

    private bool m_HoldsLock;

    /// <summary>Raised when a playing director is found stopped.</summary>
    public static event Action? OnSequenceCompleted;

    /// <summary>How many input-blocking plays are under way, across all directors.</summary>
    public static int InputLockCount => s_InputLock;

    public PlayableDirector? Director => GetComponent<PlayableDirector>();

    public DOTweenTimelineAsset? PlayableAsset => Director?.PlayableAsset as DOTweenTimelineAsset;

    /// <summary>Plays the timeline and, when it blocks input, takes the lock; a play already under way is left alone.</summary>
    public void Play()
    {
        if (Director is not { } director)
        {
            Debug.LogError("[DOTweenTimeline] No playable director on " + Owner.Path);
            return;
        }
        if (Enabled && director.State == PlayState.Playing)
        {
            return;
        }
        director.Play();
        Enabled = true;
        if (PlayableAsset is { ShouldDisableInput: true } && !m_HoldsLock)
        {
            m_HoldsLock = true;
            s_InputLock++;
            if (s_InputLock == 1)
            {
                ControlManager.Instance.AddLock(INPUT_LOCK);
                s_MainEventSystem = EventSystem.Current;
                StartRoutine(SetInputSystemActive(false));
            }
        }
    }

    /// <summary>Stops the director; the next frame's check ends the play.</summary>
    public void Stop() => Director?.Stop();

    public void Evaluate() => Director?.Evaluate();

    /// <summary>Ends a play: goes idle and gives back its share of the input lock.</summary>
    public void OnEnd()
    {
        Enabled = false;
        if (ReleaseShare())
        {
            StartRoutine(SetInputSystemActive(true));
        }
    }

    /// <summary>Waits one frame, then switches the saved event system.</summary>
    public IEnumerator SetInputSystemActive(bool active)
    {
        yield return null;
        if (s_MainEventSystem is { } events)
        {
            events.Enabled = active;
        }
    }

    protected override void OnCreated()
    {
        if (Director is { } director)
        {
            director.PlayOnAwake = false;
            if (director.State != PlayState.Playing)
            {
                director.RebuildGraph();
            }
        }
        if (!m_HoldsLock)
        {
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (Director is not { State: PlayState.Playing })
        {
            OnSequenceCompleted?.Invoke();
            OnEnd();
        }
    }

    protected override void OnDestroyed()
    {
        // A director destroyed in mid-play has no later frame to end on: it gives the input back at once.
        if (ReleaseShare() && s_MainEventSystem is { } events)
        {
            events.Enabled = true;
        }
    }

    /// <summary>Gives back this director's share of the lock; true when that was the last share.</summary>
    private bool ReleaseShare()
    {
        if (!m_HoldsLock)
        {
            return false;
        }
        m_HoldsLock = false;
        s_InputLock = Math.Max(0, s_InputLock - 1);
        if (s_InputLock > 0)
        {
            return false;
        }
        ControlManager.Instance.ReleaseLock(INPUT_LOCK);
        return true;
    }
}
