/*
 * Builds the sound tests' fixture in an order that matters: the test world first, through its
 * property initializer, then the mixer, the events, and last the manager that reads both. Tests
 * then play events through the manager, let time pass with Run and read the resulting levels with
 * Db. Disposing the stage disposes the world.
 */
using Orvane.Audio;
using Stage;

namespace Orvane.Tests.Audio;

/// <summary>
/// A world with an audio manager woken on an object of its own, over an events asset of short synthetic clips and
/// a mixer whose main, ambience and effects groups are set as a scene would set them.
/// </summary>
public sealed class SoundStage : IDisposable
{
    private const int Rate = 8000;

    public SoundStage()
    {
        Mixer = new Mixer("Game");
        var main = Mixer.AddGroup("Main", null, -6f);
        Ambience = Mixer.AddGroup("Ambience", main);
        Effects = Mixer.AddGroup("Effects", main);
        Mixer.Expose(AudioManager.MAIN_AUDIO_MIXER_VOLUME, main);
        Mixer.Expose(AudioManager.AMBIENCE_AUDIO_MIXER_VOLUME, Ambience);

        // The keys match names in TestSounds; None, Unknown and Wind have no entry.
        Events = new AudioEventsData();
        Events.Events["Beep"] = new AudioData([Clip(0.5f)], 0.8f, null);
        Events.Events["Long"] = new AudioData([Clip(3f)], 1f, null);
        Events.Events["Hum"] = new AudioData([Clip(0.25f)], 0.6f, null) { SoundType = SoundType.Ambience };
        Events.Events["Capped"] = new AudioData([Clip(1f)], 1f, null) { MaxSoundCount = 2 };
        Events.Events["Rising"] = new AudioData([Clip(0.1f)], 1f, null) { AutoPitchEnabled = true, PitchIncrement = 0.1f, MaxPitch = 1.3f };
        Events.Events["Old"] = new AudioData(Clip(0.1f));
        Events.Events["Empty"] = new AudioData([], 1f, null);
        Events.Events["Broken"] = new AudioData([null], 1f, null);

        var obj = new SceneObject("Audio");
        // Kept inactive while the fields are filled, so that the manager wakes with its events and
        // groups in place.
        obj.SetActive(false);
        Manager = obj.AddComponent<AudioManager>();
        Manager.m_AudioEventFile = Events;
        Manager.m_MainAudioMixer = main;
        Manager.m_AmbienceAudioMixer = Ambience;
        Manager.m_SoundEffectAudioMixer = Effects;
        obj.SetActive(true);
    }

    public TestWorld Test { get; } = new();

    public Mixer Mixer { get; }

    public MixerGroup Ambience { get; }

    public MixerGroup Effects { get; }

    public AudioEventsData Events { get; }

    public AudioManager Manager { get; }

    /// <summary>
    /// Silent mono samples, as only the length matters: 0.25 s gives 2000 samples.
    /// </summary>
    public static AudioClip Clip(float seconds) => new AudioClip("tone", new float[(int)(seconds * Rate)], 1, Rate);

    /// <summary>
    /// NaN marks a parameter the mixer does not know, so it cannot pass for a level.
    /// </summary>
    public float Db(string parameter) => Mixer.GetFloat(parameter, out var db) ? db : float.NaN;

    /// <summary>
    /// Converts at 60 frames a second, to the nearest frame: 0.5 s runs 30.
    /// </summary>
    public void Run(double seconds) => Test.Frame((int)Math.Round(seconds * 60));

    public void Dispose() => Test.Dispose();
}
