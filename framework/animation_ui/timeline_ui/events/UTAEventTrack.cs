/*
 * Accepts event clips, fixes their lengths when the mixer is built, and passes the unlinking of
 * repeated exposed names on to each event clip.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>The track of event clips.</summary>
public class UTAEventTrack : UTABaseTrack
{
    /// <summary>The track's colour in a timeline view.</summary>
    public static readonly Color TrackColor = new(186f / 255f, 193f / 255f, 43f / 255f, 1f);

    /// <summary>
    /// Compares the exact type, so a class derived from UTAEvent is not accepted.
    /// </summary>
    public override bool AcceptsClip(Type assetType) => assetType == typeof(UTAEvent);

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject go, int inputCount)
    {
        foreach (var clip in Clips)
        {
            // Overwrites the clip's own length with its asset's, 0.2 seconds for an event, before
            // the base builds the mixer.
            clip.Duration = clip.Asset.Duration;
        }
        return base.CreateTrackMixer(graph, go, inputCount);
    }

    public void UnlinkDuplicateReferences(PlayableDirector director, HashSet<string> referencesName)
    {
        foreach (var clip in Clips)
        {
            if (clip.Asset is UTAEvent e)
            {
                e.UnlinkDuplicateReferences(director, referencesName);
            }
        }
    }
}
