/*
 * Decides which clips the track takes, gives new ones a short length and passes the start of
 * playback on to them. UTATimelineAsset calls OnPlay once the director is playing, and each clip
 * then prepares its own element.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>The track of the UI animation clips: fades, fills, resizes, moves, scales, colours and nested timelines.</summary>
public class UTAPlayableTrack : UTABaseTrack
{
    private static readonly Type[] ClipKinds =
    [
        typeof(AlphaFading), typeof(Fill), typeof(Resize), typeof(OutOfScreenTranslation),
        typeof(OtherAnimation), typeof(FromToTranslation), typeof(Scale), typeof(MaterialColor),
    ];

    /// <summary>The length a new clip starts with, in seconds.</summary>
    public const float NewClipDuration = 0.2f;

    /// <summary>
    /// Compares exact types, so a subclass of a listed clip is refused until it is added to
    /// ClipKinds itself.
    /// </summary>
    public override bool AcceptsClip(Type assetType) => Array.IndexOf(ClipKinds, assetType) >= 0;

    public void OnPlay(PlayableDirector director)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is UTAClipCore core)
            {
                core.OnTrackPlay(director);
            }
        }
    }

    protected override void OnCreateClip(TimelineClip clip)
    {
        base.OnCreateClip(clip);
        clip.Duration = NewClipDuration;
    }

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject go, int inputCount)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is OtherAnimation other)
            {
                // Takes the length from the asset again at each mixer build, before the base call,
                // replacing a length set by hand on the clip.
                clip.Duration = other.Duration;
            }
        }
        return base.CreateTrackMixer(graph, go, inputCount);
    }
}
