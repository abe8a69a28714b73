/*
 * Limits the track to three clip types, gives new tween clips a starting length, and renews the
 * clips' display names whenever the mixer is created.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>The track of tween, sound and particle clips.</summary>
public class DOTweenPlayableTrack : TrackAsset
{
    /// <summary>The length a new tween clip starts with, in seconds.</summary>
    public const double NewTweenClipDuration = 0.25d;

    /// <summary>
    /// Types are compared exactly, so a class derived from one of these is refused.
    /// </summary>
    public override bool AcceptsClip(Type assetType) =>
        assetType == typeof(DOTweenTimelineClip) || assetType == typeof(DOTweenTimelineAudioTriggerClip) || assetType == typeof(DOTweenTimelineParticleTriggerClip);

    protected override void OnCreateClip(TimelineClip clip)
    {
        if (clip.Asset is DOTweenTimelineClip)
        {
            clip.Duration = NewTweenClipDuration;
        }
    }

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject go, int inputCount)
    {
        foreach (var clip in Clips)
        {
            // The cast throws for an asset that does not implement the interface.
            clip.DisplayName = ((IDOTweenTimelineClip)clip.Asset).GetDisplayName();
        }
        return base.CreateTrackMixer(graph, go, inputCount);
    }
}
