/*
 * Holds one asset's place on a track as a start and a length, from which the end is computed;
 * TrackAsset.AddClip makes it and takes the first length from the asset.
 */
namespace Stage;

/// <summary>A stretch of a track: when its asset's behaviour plays, and for how long.</summary>
public sealed class TimelineClip
{
    internal TimelineClip(TrackAsset track, PlayableAsset asset)
    {
        Track = track;
        Asset = asset;
        DisplayName = asset.GetType().Name;
    }

    public TrackAsset Track { get; }

    public PlayableAsset Asset { get; }

    public string DisplayName { get; set; }

    public double Start { get; set; }

    public double Duration
    {
        get => field;
        // Zero is allowed, and a refused value leaves the old length in place.
        set => field = value < 0d ? throw new ArgumentOutOfRangeException(nameof(value), value, "A clip cannot last less than nothing") : value;
    } = 1d;

    public double End => Start + Duration;

    public override string ToString() => $"{DisplayName} [{Start:0.###}..{End:0.###}]";
}
