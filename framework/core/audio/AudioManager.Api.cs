using Orvane.DebugTools;
using Stage;

namespace Orvane.Audio;

public sealed partial class AudioManager
{
    /// <summary>Plays the event named by the value's name as a 2D sound; null when nothing plays.</summary>
    public static AudioSource? Play(Enum e, bool loop = false, float? pitch = null, float? customVolume = null, float timeToFadeIn = TIME_TO_FADE_IN, float delay = DELAY) =>
        Instance?._PlayEvent(e.ToString(), loop, pitch, customVolume, timeToFadeIn, delay, null);

    /// <summary>Plays the event on a source on the given transform, placed in 3D.</summary>
    public static AudioSource? Play(Enum e, Transform? sourcePos, bool loop = false, float? pitch = null, float? customVolume = null, float timeToFadeIn = TIME_TO_FADE_IN, float delay = DELAY)
    {
        if (sourcePos is null)
        {
            Debug.LogError("[AudioManager] Trying to start a 3D sound on a null transform");
            return null;
        }
        return Instance?._PlayEvent(e.ToString(), loop, pitch, customVolume, timeToFadeIn, delay, sourcePos);
    }

    public static void Stop(Enum e, float timeToFadeOut = TIME_TO_FADE_OUT) => Instance?.StopAll(e.ToString(), timeToFadeOut);

    /// <summary>Stops only the instances of the event that play on the given source.</summary>
    public static void Stop(Enum e, AudioSource? customSource, float timeToFadeOut = TIME_TO_FADE_OUT)
    {
        if (customSource is not null)
        {
            Instance?.StopOnSource(e.ToString(), customSource, timeToFadeOut);
        }
    }

    public static void StopSoundsOnTransform(Transform targetTransform) => Instance?._StopSoundsOnTransform(targetTransform, TIME_TO_FADE_OUT, false);

    /// <summary>Turns sound on or off; turning it off fades out and forgets everything that plays.</summary>
    public static void AudioEnabled(bool enabled) => Instance?._AudioEnabled(enabled);

    public static void VolumeOn() => Instance?._VolumeOn();

    /// <summary>Silences the master volume and keeps the volume to restore.</summary>
    public static void VolumeOff() => Instance?._VolumeOff();

    /// <summary>A volume from 0 to 1 mapped onto −80..20 dB, applied and kept as the master volume to restore.</summary>
    public static void SetVolume(float value) => Instance?._SetVolume(value);

    public static void AudioPause() => Instance?.PauseAllSounds(true);

    public static void AudioUnpause() => Instance?.PauseAllSounds(false);

    public static void AudioPaused(bool pause) => Instance?.PauseAllSounds(pause);

    public static void Pause(Enum e) => Instance?.PauseEvent(e.ToString(), true);

    public static void Unpause(Enum e) => Instance?.PauseEvent(e.ToString(), false);

    public static void Pause(AudioSource customSource) => Instance?.PauseSource(customSource, true);

    public static void Unpause(AudioSource customSource) => Instance?.PauseSource(customSource, false);

    [ToggleCheat("Enable ambience sounds", true)]
    public static void AudioManagerStopMusic(bool toggleValue)
    {
        if (Instance is { } manager)
        {
            manager.m_AmbienceAudioMixer?.Mixer.SetFloat(AMBIENCE_AUDIO_MIXER_VOLUME, toggleValue ? manager.m_SavedAmbienceMixerVolume : SilentDb);
        }
    }

    /// <summary>Plays an event by name as a 2D sound, for an interface event to call.</summary>
    public void PlayEvent(string eventName) => _PlayEvent(eventName, false, 1f, null, TIME_TO_FADE_IN, DELAY, null);

    public void StopEvent(string eventName) => StopAll(eventName, TIME_TO_FADE_OUT);

    /// <summary>A transform that carried 3D sounds is going: its sounds stop at once and its sources are dropped.</summary>
    public void OnDestroyTransform(Transform destroyedTransform)
    {
        m_BeingPlayedTransformSourcesData.Remove(destroyedTransform);
        _StopSoundsOnTransform(destroyedTransform, 0f, true);
    }

    private void _AudioEnabled(bool enabled)
    {
        if (m_AudioActive == enabled)
        {
            return;
        }
        m_AudioActive = enabled;
        if (enabled)
        {
            return;
        }
        foreach (var transform in m_BeingPlayedTransformSourcesData.Keys.ToList())
        {
            _StopSoundsOnTransform(transform, TIME_TO_FADE_OUT, false);
        }
        foreach (var eventName in m_BeingPlayedSourcesData.Keys.ToList())
        {
            StopAll(eventName, TIME_TO_FADE_OUT);
        }
        m_BeingPlayedSourcesData.Clear();
    }

    private void _VolumeOn() => m_MainAudioMixer?.Mixer.SetFloat(MAIN_AUDIO_MIXER_VOLUME, m_SavedMainMixerVolume);

    private void _VolumeOff() => m_MainAudioMixer?.Mixer.SetFloat(MAIN_AUDIO_MIXER_VOLUME, SilentDb);

    private void _SetVolume(float value)
    {
        m_SavedMainMixerVolume = value.Remap(0f, 1f, SilentDb, LoudestDb);
        _VolumeOn();
    }
}
