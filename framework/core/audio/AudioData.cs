using Stage;

namespace Orvane.Audio;

/// <summary>The clips and settings of one audio event.</summary>
[Serializable]
public class AudioData
{
    /// <summary>Kept for old assets; give clips through <see cref="Clips"/>.</summary>
    public AudioClip? Clip;
    public List<AudioClip?>? Clips;
    public float Volume = 1f;
    public ObjectTemplate? Preset3D;
    public SoundType SoundType = SoundType.SoundEffect;

    /// <summary>Most instances of the event that may play at once; 0 means no limit.</summary>
    public int MaxSoundCount;
    public bool AutoPitchEnabled;

    /// <summary>Stored with the other pitch settings; playback starts from the requested pitch instead.</summary>
    public float PitchBase = 1f;
    public float PitchIncrement = 1f;
    public float PitchResetDelay = 2f;
    public float MaxPitch = 3f;

    public AudioData()
    {
    }

    public AudioData(AudioClip? clip, List<AudioClip?>? clips = null)
    {
        Clip = clip;
        Clips = clips;
    }

    public AudioData(List<AudioClip?>? clips, float volume, ObjectTemplate? preset3D)
    {
        Clips = clips;
        Volume = volume;
        Preset3D = preset3D;
    }
}
