using Orvane.Audio;

namespace Orvane.Demos;

/// <summary>The same keys as the 2D trigger, for an event heard from this object's place.</summary>
public class DEMO_AudioTrigger3D : DEMO_AudioTrigger2D
{
    public override void Play()
    {
        if (m_StopLastSound)
        {
            StopSound();
        }
        m_UsedSource = AudioManager.Play(m_AudioEnum, Transform, m_IsLooping, 1f, m_UseCustomVolume ? m_CustomVolume : null, m_TimeToFadeInSound, m_DelayToStart);
    }
}
