using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Base of the UI timeline tracks.</summary>
public abstract class UTABaseTrack : TrackAsset
{
}
