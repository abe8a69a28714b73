using Orvane.Audio;

namespace Orvane.Demos;

/// <summary>The demonstrations' audio events, used when a game declares none of its own.</summary>
[AudioEnum]
public enum DEMO_AudioEvents
{
    None = 0,
    Solo_OneShot = 1,
    Solo_Loop = 2,
    Multi_OneShot = 3,
    Multi_Loop = 4,
    AmbienceMusic = 5,
    Coin = 6,
}
