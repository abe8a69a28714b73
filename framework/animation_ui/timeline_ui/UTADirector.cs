using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Plays one UI timeline through the playable director beside it and calls back when it ends.</summary>
public class UTADirector : Component
{
    private PlayableDirector? m_Playable;
    private Action? m_EndCallback;

    private PlayableDirector? Playable
    {
        get
        {
            if (m_Playable is null && GetComponent<PlayableDirector>() is { } found)
            {
                m_Playable = found;
                m_Playable.PlayOnAwake = false;
            }
            return m_Playable;
        }
    }

    /// <summary>Plays from the start; a play already under way starts again, without its end callback.</summary>
    public void Play()
    {
        m_EndCallback = null;
        if (Playable is not { } playable)
        {
            Debug.LogError("No playable director beside the UI timeline director on " + Owner.Path);
            return;
        }
        playable.Stop();
        playable.Play();
        GetPlayableAsset()?.OnPlay(playable);
        Enabled = true;
    }

    public void Play(Action? endCallback)
    {
        Play();
        m_EndCallback = endCallback;
    }

    /// <summary>Sets what runs when the current play ends.</summary>
    public void SetEndCallback(Action? endCallback) => m_EndCallback = endCallback;

    /// <summary>Stops the timeline; the end callback runs on the next frame.</summary>
    public void Stop() => Playable?.Stop();

    /// <summary>Ends the play: the director goes idle first, so that a callback may play it again.</summary>
    public void End()
    {
        var callback = m_EndCallback;
        m_EndCallback = null;
        Enabled = false;
        callback?.Invoke();
    }

    public bool ShouldBreakInteractions() =>
        GetPlayableAsset() is { m_ShouldBreakInteractions: true } && Playable is { State: PlayState.Playing };

    public UTATimelineAsset? GetPlayableAsset() => Playable?.PlayableAsset as UTATimelineAsset;

    public PlayableDirector? GetPlayableDirector() => Playable;

    protected override void OnCreated()
    {
        if (Playable is { } playable && playable.State != PlayState.Playing)
        {
            playable.RebuildGraph();
            Enabled = false;
        }
        UTAController.Instance?.RegisterDirector(this);
    }

    protected override void OnFrame()
    {
        if (Playable is not { State: PlayState.Playing })
        {
            End();
        }
    }

    protected override void OnDestroyed()
    {
        if (UTAController.IsCreated())
        {
            UTAController.Instance!.UnregisterDirector(this);
        }
    }
}
