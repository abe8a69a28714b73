/*
 * Builds the audio demonstration in code: a mixer, a table of audio events, the manager that
 * receives both, and three key-driven triggers. The triggers name their sound by enum value, and
 * the table is keyed by the names of those same values. The manager is set up before the
 * controller and triggers are created.
 */
using System.Numerics;
using Orvane.Audio;
using Stage;

namespace Orvane.Demos;

/// <summary>Audio events played by keys: a 2D loop, a 3D loop from a speaker at the side, and the global switches.</summary>
public static class AudioDemoScene
{
    public const string SceneName = "DEMO_Audio";

    private static readonly Color SpeakerBody = Color.FromHex("#3FC1C9");
    private static readonly Color SpeakerCone = Color.FromHex("#2B2350");
    private static readonly Color Pad2D = Color.FromHex("#FF5C8A");

    public static void Build()
    {
        var lit = DemoScene.Stage3D(new Vector3(0f, 5f, -9f), 22f);

        var mixer = new Mixer("DEMO_Mixer");
        // Ambience and effects are children of the main group, so its volume applies to both of
        // them. Expose ties the manager's parameter names to the groups they control.
        var main = mixer.AddGroup("Main", null, 0f);
        var ambience = mixer.AddGroup("Ambience", main);
        var effects = mixer.AddGroup("Effects", main);
        mixer.Expose(AudioManager.MAIN_AUDIO_MIXER_VOLUME, main);
        mixer.Expose(AudioManager.AMBIENCE_AUDIO_MIXER_VOLUME, ambience);

        var events = new AudioEventsData { Name = "DEMO_AudioEventsData" };
        // Keys use nameof, so renaming an enum value carries through to the table. The Solo
        // entries limit MaxSoundCount to 1, while the Multi entries keep the default.
        events.Events[nameof(DEMO_AudioEvents.Solo_OneShot)] = new AudioData([DemoSounds.Chime()], 0.9f, null) { MaxSoundCount = 1 };
        events.Events[nameof(DEMO_AudioEvents.Solo_Loop)] = new AudioData([DemoSounds.Pad("DEMO_PadLow", 0)], 0.8f, null) { MaxSoundCount = 1 };
        events.Events[nameof(DEMO_AudioEvents.Multi_OneShot)] = new AudioData([DemoSounds.Pluck()], 0.9f, null);
        events.Events[nameof(DEMO_AudioEvents.Multi_Loop)] = new AudioData([DemoSounds.Pad("DEMO_PadHigh", 3)], 0.8f, null);
        events.Events[nameof(DEMO_AudioEvents.AmbienceMusic)] = new AudioData([DemoSounds.Pad("DEMO_Ambience", 5)], 0.5f, null) { SoundType = SoundType.Ambience };
        events.Events[nameof(DEMO_AudioEvents.Coin)] = new AudioData([DemoSounds.Coin()], 1f, null);

        var audio = new SceneObject("Audio manager");
        // Kept inactive while the manager is added and filled, so it does not become active before
        // its event file and mixer groups are in place.
        audio.SetActive(false);
        var manager = audio.AddComponent<AudioManager>();
        manager.m_AudioEventFile = events;
        manager.m_MainAudioMixer = main;
        manager.m_AmbienceAudioMixer = ambience;
        manager.m_SoundEffectAudioMixer = effects;
        audio.SetActive(true);

        var canvas = DemoScene.Screen();
        var controller = new SceneObject("Audio controller").AddComponent<DEMO_AudioController>();
        controller.m_MainAudioMixer = main;
        controller.m_Readout = DemoScene.Readout(canvas);

        // The height of 0.2 is half the box's 0.4, which rests the pad on the ground at zero; the
        // speaker below does the same with 0.9 for 1.8.
        var pad = DemoScene.Model("2D pad", Shapes.RoundedBox(new Vector3(1.6f, 0.4f, 1.6f), 0.2f, 3), DemoScene.Paint(Pad2D, "DEMO_Pad"), new Vector3(0f, 0.2f, 0f));
        // The start key is left at the trigger's default, which the caption gives as T.
        var solo = pad.AddComponent<DEMO_AudioTrigger2D>();
        solo.m_AudioEnum = DEMO_AudioEvents.Solo_Loop;
        solo.m_IsLooping = true;
        solo.m_TimeToFadeInSound = 0.2f;
        solo.m_StopKeycode = KeyCode.G;
        solo.m_PauseKeycode = KeyCode.B;

        var speaker = DemoScene.Model("3D speaker", Shapes.RoundedBox(new Vector3(1.2f, 1.8f, 1f), 0.2f, 3), DemoScene.Paint(SpeakerBody, "DEMO_Speaker"), new Vector3(1.5f, 0.9f, 2f));
        // The cone is a child of the speaker and moves with it. The body is 1 deep, so its front
        // face is at -0.5, and -0.52 brings the cone just through it; the quarter turn points its
        // flat end forwards.
        DemoScene.Model("Cone", Shapes.Cylinder(0.4f, 0.1f), DemoScene.Paint(SpeakerCone, "DEMO_Cone"), new Vector3(0f, 0.25f, -0.52f), speaker).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var positional = speaker.AddComponent<DEMO_AudioTrigger3D>();
        positional.m_AudioEnum = DEMO_AudioEvents.Multi_Loop;
        positional.m_IsLooping = true;
        positional.m_StartKeycode = KeyCode.Y;
        positional.m_StopKeycode = KeyCode.H;
        positional.m_PauseKeycode = KeyCode.N;
        speaker.AddComponent<DemoSpin>();

        var coin = new SceneObject("Coin trigger").AddComponent<DEMO_AudioTrigger2D>();
        coin.m_AudioEnum = DEMO_AudioEvents.Coin;
        coin.m_StopLastSound = false;
        coin.m_StartKeycode = KeyCode.C;
        // Set to None so that this trigger does not keep default stop and pause keys, leaving C as
        // its one key.
        coin.m_StopKeycode = KeyCode.None;
        coin.m_PauseKeycode = KeyCode.None;

        // This text is written by hand, so a key changed above must be changed here too. R, P, F,
        // K and L are not assigned in this method.
        DemoScene.Caption(canvas,
            "Audio events in 2D and 3D",
            "T/G/B play, stop, pause the pink loop · Y/H/N the circling speaker · C coin · R sound on/off · P pause all · F volume 0.8 · K/L volume on/off");
    }
}
