using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>A UI timeline: while a director plays one that breaks interactions, interface input is off.</summary>
public class UTATimelineAsset : TimelineAsset
{
    public bool m_ShouldBreakInteractions = true;

    /// <summary>Tells every track that playback starts, so that clips put their elements in their start state.</summary>
    public void OnPlay(PlayableDirector director)
    {
        foreach (var root in GetRootTracks())
        {
            TriggerOnPlay(director, root);
        }
    }

    public void TriggerOnPlay(PlayableDirector director, TrackAsset root)
    {
        switch (root)
        {
            case UTAPlayableTrack track:
                track.OnPlay(director);
                break;
            case GroupTrack group:
                foreach (var child in group.GetChildTracks())
                {
                    TriggerOnPlay(director, child);
                }
                break;
        }
    }

    /// <summary>Gives event calls that share an exposed name fresh names bound to the same objects.</summary>
    public void UnlinkDuplicateReferences(PlayableDirector director)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in GetRootTracks())
        {
            if (root is UTAEventTrack track)
            {
                track.UnlinkDuplicateReferences(director, seen);
            }
        }
    }
}
