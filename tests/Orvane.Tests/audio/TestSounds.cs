using Orvane.Audio;

namespace Orvane.Tests.Audio;

/// <summary>The test assembly's audio enumeration, as a game declares its own.</summary>
[AudioEnum]
public enum TestSounds
{
    None = 0,
    Beep = 1,
    Long = 2,
    Hum = 3,
    Capped = 4,
    Rising = 5,
    Old = 6,
    Empty = 7,
    Unknown = 8,
    Broken = 9,
    Wind = 10,
}
