/*
 * Prepares a source on a transform before each play, copying spatial and mixing settings from the
 * preset's own source, or using fixed base values when there is no preset or it has no source.
 */
using Stage;

namespace Orvane.Audio;

/// <summary>The settings a source on a transform takes before a 3D play: the base preset or a preset object's.</summary>
public static class AudioPreset3D
{
    public static void Apply(AudioSource source, ObjectTemplate? preset)
    {
        // The play routine starts the sound itself, once the delay is over and the clip is set.
        source.PlayOnEnable = false;
        if (preset is null)
        {
            ApplyBase(source);
            return;
        }
        if (preset.PrototypeComponent<AudioSource>() is not { } from)
        {
            ApplyBase(source);
            Debug.LogWarning("[Sound] No AudioSource found in preset: " + preset);
            return;
        }
        // Clip, volume, pitch, loop and output are not copied, as the play routine sets them.
        source.Mute = from.Mute;
        source.Priority = from.Priority;
        source.StereoPan = from.StereoPan;
        source.SpatialBlend = from.SpatialBlend;
        source.Rolloff = from.Rolloff;
        source.CustomRolloff = from.CustomRolloff;
        source.MinDistance = from.MinDistance;
        source.MaxDistance = from.MaxDistance;
    }

    private static void ApplyBase(AudioSource source)
    {
        source.Mute = false;
        source.Priority = AudioSource.DefaultPriority;
        source.StereoPan = 0f;
        source.SpatialBlend = 1f;
        source.Rolloff = RolloffMode.Custom;
        source.MinDistance = 0f;
        source.MaxDistance = AudioManager.PRESET_AUDIO_SOURCE_MAX_DISTANCE;
    }
}
