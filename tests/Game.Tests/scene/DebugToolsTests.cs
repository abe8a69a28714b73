/*
 * Builds the whole game scene and checks the tester's tools in it. The debugBuild flag given to
 * TestWorld decides whether the cheat menu, input recorder and hide marker exist, so one test runs
 * without them and one with them. The last test follows the shop's ambience from its audio source
 * to the mixer group that a cheat turns down.
 */
using System.Numerics;
using brightfen.VLX.Content;
using Orvane.Audio;
using Orvane.Controls;
using Orvane.DebugTools;
using Orvane.Programming;
using Stage;

namespace brightfen.VLX.Tests.Scene;

/// <summary>The tester's tools in the game scene: present in a debug build, absent in a release one, and the shop's ambience they switch.</summary>
public sealed class DebugToolsTests
{
    /// <summary>
    /// The test framework creates the class anew for each test, so the name is set before any scene
    /// is built.
    /// </summary>
    public DebugToolsTests() => GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;

    [Fact]
    public void A_release_build_has_no_cheat_menu_recorder_or_marker_and_keeps_its_interface()
    {
        using var test = new TestWorld(debugBuild: false);
        GameScene.Build();
        // A few frames let the scene settle, so that a tool created late would be found as well.
        test.Frame(10);
        Assert.Null(test.World.FindFirst<CheatMenuCanvas>());
        Assert.Null(test.World.FindFirst<InputRecorderCanvas>());
        Assert.Null(test.World.FindFirst<HideEntityCheat>());
        var ui = InterfaceManager.Instance!;
        Assert.True(ui.IsAlive());
        Assert.True(ui.GetComponent<Canvas>()!.Enabled);
        Assert.True(ui.m_CNV_MENU!.ActiveSelf);
    }

    [Fact]
    public void A_debug_build_lists_the_six_cheats_keeps_the_recorder_hidden_and_can_blank_the_interface()
    {
        using var test = new TestWorld(debugBuild: true);
        GameScene.Build();
        test.Frame(10);
        var menu = test.World.FindFirst<CheatMenuCanvas>()!;
        // The comparison covers names, number and order, so a cheat that is added, renamed or
        // moved must be changed here too. Inactive entries are included because the menu has not
        // been opened yet.
        Assert.Equal(
            ["Cheats : Show hidden elements", "Enable ambience sounds", "Select Color Palette", "Set coins amount", "Set current level", "SetTranslationSpeed"],
            menu.Owner.GetComponentsInChildren<CheatMenuBase>(includeInactive: true).Select(e => e.m_CheatName!.Value));
        var recorder = InputRecorderCanvas.Instance!;
        Assert.False(recorder.IsShown);

        // The open button keeps out of the corners that the recorder's access taps use, and opens the cheats
        // from the menu without starting the level.
        Span<Vector3> corners = stackalloc Vector3[4];
        menu.m_OpenButtonContainer!.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            // ZoneOf takes fractions of the screen, so the pixel corners are divided by its size;
            // null means that the point lies in no access zone.
            Assert.Null(InputRecorderCanvas.ZoneOf(new Vector2(corner.X / Screen.DefaultWidth, corner.Y / Screen.DefaultHeight)));
        }
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre of the button.
        var open = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        test.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, open));
        // The press and the release are posted in separate frames, so the press is handled before
        // the finger lifts.
        test.Frame(2);
        test.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, open));
        test.Frame(20);
        Assert.True(menu.IsOpen);
        Assert.Equal(Orvane.GameTemplate.State.MENU, GameManager.Instance!.GetState());
        Assert.False(recorder.IsShown);

        var canvas = InterfaceManager.Instance!.GetComponent<Canvas>()!;
        try
        {
            HideEntityCheat.ToggleUI(false);
            Assert.False(canvas.Enabled);
            // The cheat menu has a canvas of its own that must stay on, or the tester could not
            // bring the interface back.
            Assert.True(menu.GetComponent<Canvas>()!.Enabled);
        }
        finally
        {
            // The interface is switched back on even if an assertion above fails.
            HideEntityCheat.ToggleUI(true);
        }
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void The_shop_ambience_loops_through_the_ambience_group_which_the_cheat_silences_and_restores()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(200);
        var audio = AudioManager.Instance!;
        // The source is found by its clip's name, and Single fails if the ambience plays from no
        // source or from two.
        var source = audio.Owner.GetComponents<AudioSource>().Single(s => s.Clip?.Name == nameof(AmbienceEvents.StoreAmbience));
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Same(audio.m_AmbienceAudioMixer, source.Output);
        Assert.True(source.Volume > 0f);

        var mixer = audio.m_AmbienceAudioMixer!.Mixer;
        Assert.True(mixer.GetFloat(AudioManager.AMBIENCE_AUDIO_MIXER_VOLUME, out var before));
        // The argument says whether sound should be on: false silences the group and true restores
        // it, whatever the method's name suggests.
        AudioManager.AudioManagerStopMusic(false);
        Assert.True(mixer.GetFloat(AudioManager.AMBIENCE_AUDIO_MIXER_VOLUME, out var silenced));
        Assert.True(silenced <= -80f);
        AudioManager.AudioManagerStopMusic(true);
        Assert.True(mixer.GetFloat(AudioManager.AMBIENCE_AUDIO_MIXER_VOLUME, out var after));
        // Restoring must bring back the exact earlier volume, not merely an audible one.
        Assert.Equal(before, after);
        // The effects do not go through it.
        Assert.True(audio.m_SoundEffectAudioMixer!.Gain > 0f);
    }
}
