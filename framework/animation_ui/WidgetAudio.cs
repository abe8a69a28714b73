using Orvane.Audio;

namespace Orvane.Animation;

/// <summary>
/// Where the animation widgets play a sound stored as the integer value of the game's audio enumeration, through
/// the audio manager; a value that names no sound plays nothing.
/// </summary>
internal static class WidgetAudio
{
    /// <summary>Plays the sound of an audio value at a pitch (null: the event's own pitch).</summary>
    internal static void Play(int audioEvent, float? pitch = null)
    {
        if (AudioManager.IntToMainEnum(audioEvent) is { } e)
        {
            AudioManager.Play(e, pitch: pitch);
        }
    }
}
