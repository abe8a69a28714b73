using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Base of the UI timeline clips: told when its track starts playing.</summary>
public abstract class UTAClipCore : PlayableAsset, IUTAClip
{
    public virtual void OnTrackPlay(PlayableDirector director)
    {
    }
}
