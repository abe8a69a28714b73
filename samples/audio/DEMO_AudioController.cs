/*
 * Polls its keys every frame and turns each press into a call on AudioManager. The enabled and
 * paused states are kept here as toggles, while the volume shown is read back from the mixer in
 * OnPhysicsStep. Both callbacks raise m_ReadoutDirty when something shown has changed, and OnFrame
 * rewrites the text only while that flag is up.
 */
using Orvane.Audio;
using Stage;

namespace Orvane.Demos;

/// <summary>Keys for the audio manager's global switches, and a read-out of the main volume.</summary>
public class DEMO_AudioController : Component
{
    public MixerGroup? m_MainAudioMixer;
    public KeyCode m_StopAllSoundsKeycode = KeyCode.R;
    public KeyCode m_PauseAllSoundsKeyCode = KeyCode.P;
    public KeyCode m_SetGlobalVolumeKeycode = KeyCode.F;
    public KeyCode m_SetVolumeOnKeyCode = KeyCode.K;
    public KeyCode m_SetVolumeOffKeyCode = KeyCode.L;
    public float m_GlobalVolumeValue = 0.8f;

    public bool m_DEBUGAudioEnable = true;
    public bool m_DEBUGSoundsPaused;
    public float m_DEBUGCurrentValue = 0.8f;

    /// <summary>Where the values an editor would show are written, when set.</summary>
    public Text? m_Readout;

    /// <summary>
    /// Starts raised, so the opening state is written on the first frame that has a readout.
    /// </summary>
    private bool m_ReadoutDirty = true;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(m_StopAllSoundsKeycode))
        {
            m_DEBUGAudioEnable = !m_DEBUGAudioEnable;
            AudioManager.AudioEnabled(m_DEBUGAudioEnable);
            m_ReadoutDirty = true;
        }
        if (Input.GetKeyDown(m_SetGlobalVolumeKeycode))
        {
            // The flag is not raised for volume keys: a new level reaches the readout through the
            // mixer value sampled in OnPhysicsStep.
            AudioManager.SetVolume(m_GlobalVolumeValue);
        }
        if (Input.GetKeyDown(m_PauseAllSoundsKeyCode))
        {
            m_DEBUGSoundsPaused = !m_DEBUGSoundsPaused;
            if (m_DEBUGSoundsPaused)
            {
                AudioManager.AudioPause();
            }
            else
            {
                AudioManager.AudioUnpause();
            }
            m_ReadoutDirty = true;
        }
        if (Input.GetKeyDown(m_SetVolumeOnKeyCode))
        {
            AudioManager.VolumeOn();
        }
        if (Input.GetKeyDown(m_SetVolumeOffKeyCode))
        {
            AudioManager.VolumeOff();
        }
        // Without a text the flag stays up, so a readout assigned later is filled on its next
        // frame.
        if (m_ReadoutDirty && m_Readout is not null)
        {
            m_Readout.Value = $"Audio enabled: {(m_DEBUGAudioEnable ? "yes" : "no")}\nSounds paused: {(m_DEBUGSoundsPaused ? "yes" : "no")}\nMain volume: {m_DEBUGCurrentValue:0.00}";
            m_ReadoutDirty = false;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (m_MainAudioMixer is null || !m_MainAudioMixer.Mixer.GetFloat(AudioManager.MAIN_AUDIO_MIXER_VOLUME, out var db))
        {
            return;
        }
        // Maps -80 to 20 dB onto 0 to 1: 0 dB gives 80 / 100 = 0.8, the value the field starts
        // with.
        var value = db.Remap(-80f, 20f, 0f, 1f);
        if (value != m_DEBUGCurrentValue)
        {
            m_DEBUGCurrentValue = value;
            m_ReadoutDirty = true;
        }
    }
}
