using Stage;

namespace Orvane.Audio;

/// <summary>One playing or held instance of an audio event: its source and the routine that plays it.</summary>
public sealed class SoundData(AudioSource source)
{
    public AudioSource Source { get; } = source;

    public Routine? Routine { get; set; }
}
