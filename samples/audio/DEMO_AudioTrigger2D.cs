/*
 * Turns key presses into play, stop and pause calls for one audio event, and keeps the source that
 * the last play returned. PlaySound stops the old sound if asked, clears the pause flag and hands
 * over to the virtual Play, which a subclass can override to start the sound in another way.
 * PauseSound needs the stored source; StopSound stops by event first and then by source.
 */
using Orvane.Audio;
using Stage;

namespace Orvane.Demos;

/// <summary>Plays, stops and pauses one audio event with keys.</summary>
public class DEMO_AudioTrigger2D : Component
{
    public DEMO_AudioEvents m_AudioEnum;
    public bool m_IsLooping;
    public bool m_StopLastSound = true;
    public float m_DelayToStart;
    public float m_TimeToFadeInSound;
    public float m_TimeToFadeOutSound = 0.25f;
    public bool m_UseCustomVolume;
    public float m_CustomVolume = 0.75f;
    public KeyCode m_StartKeycode = KeyCode.T;
    public KeyCode m_StopKeycode = KeyCode.T;
    public KeyCode m_PauseKeycode = KeyCode.T;
    public bool m_AudioPaused;
    public AudioSource? m_UsedSource;

    public void PlaySound()
    {
        if (m_StopLastSound)
        {
            // Must come before Play: this stop goes by event, so afterwards it could reach the new
            // sound too.
            StopSound();
        }
        m_AudioPaused = false;
        Play();
    }

    public virtual void Play() =>
        m_UsedSource = AudioManager.Play(m_AudioEnum, m_IsLooping, 1f, m_UseCustomVolume ? m_CustomVolume : null, m_TimeToFadeInSound, m_DelayToStart);

    public void StopSound()
    {
        AudioManager.Stop(m_AudioEnum, m_TimeToFadeOutSound);
        if (m_UsedSource is not null)
        {
            AudioManager.Stop(m_AudioEnum, m_UsedSource, m_TimeToFadeOutSound);
        }
    }

    public void PauseSound()
    {
        // Without a source the flag must not flip, or the first real pause would be taken for an
        // unpause.
        if (m_UsedSource is null)
        {
            return;
        }
        m_AudioPaused = !m_AudioPaused;
        if (m_AudioPaused)
        {
            AudioManager.Pause(m_UsedSource);
        }
        else
        {
            AudioManager.Unpause(m_UsedSource);
        }
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(m_StartKeycode))
        {
            PlaySound();
        }
        if (Input.GetKeyDown(m_StopKeycode))
        {
            StopSound();
        }
        if (Input.GetKeyDown(m_PauseKeycode))
        {
            PauseSound();
        }
    }
}
