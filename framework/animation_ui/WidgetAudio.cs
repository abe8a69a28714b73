namespace Orvane.Animation;

/// <summary>
/// Where the animation widgets play a sound stored as the integer value of the game's audio enumeration. The audio
/// manager fills <see cref="Player"/> when it wakes; until then sounds are skipped, so widgets still run without it.
/// </summary>
internal static class WidgetAudio
{
    /// <summary>Plays the sound of an audio value at a pitch (null: the event's own pitch).</summary>
    internal static Action<int, float?>? Player { get; set; }

    internal static void Play(int audioEvent, float? pitch = null) => Player?.Invoke(audioEvent, pitch);
}
