namespace Orvane.Audio;

/// <summary>Which mixer group an audio event plays through.</summary>
public enum SoundType
{
    SoundEffect = 0,
    Ambience = 1,
}
