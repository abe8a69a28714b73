/*
 * Checks the controls that act on sound as a whole or on placed sounds: volume and adverts, the
 * ambience switch, disabling, pausing, 3D sources with their presets, and the enumeration of
 * events. SoundStage sets up a manager with a pool of 4 sources, a mixer and events, and the tests
 * call the static AudioManager and read the results from the stage. A pooled source returns to the
 * manager when it ends, while a placed one stays idle on its transform, so the two are counted
 * separately.
 */
using Orvane.Audio;
using Orvane.Kelvara.Ads;
using Orvane.Programming;
using Stage;

namespace Orvane.Tests.Audio;

public sealed class AudioControlTests
{
    [Fact]
    public void Full_screen_adverts_silence_the_master_volume_and_give_back_the_last_one_set()
    {
        using var s = new SoundStage();
        Assert.Equal(-6f, s.Db("MainVolume"));
        AdManager.RaiseStatus(AdType.Interstitial, AdStatus.Show);
        Assert.Equal(-80f, s.Db("MainVolume"));
        AdManager.RaiseStatus(AdType.Interstitial, AdStatus.Hide);
        Assert.Equal(-6f, s.Db("MainVolume"));

        // The levels fit -80 + 100 × volume: 0.5 gives -30 dB and 0.8 gives 0 dB.
        AudioManager.SetVolume(0.5f);
        Assert.Equal(-30f, s.Db("MainVolume"));
        AdManager.RaiseStatus(AdType.RewardedVideo, AdStatus.Show);
        // Neither a click on the advert nor the hiding of a banner ends the silence; it lasts
        // until the full-screen advert itself is hidden.
        AdManager.RaiseStatus(AdType.RewardedVideo, AdStatus.Click);
        AdManager.RaiseStatus(AdType.Banner, AdStatus.Hide);
        Assert.Equal(-80f, s.Db("MainVolume"));
        AdManager.RaiseStatus(AdType.RewardedVideo, AdStatus.Hide);
        Assert.Equal(-30f, s.Db("MainVolume"));

        AudioManager.SetVolume(0.8f);
        Assert.Equal(0f, s.Db("MainVolume"));
        AudioManager.VolumeOff();
        AudioManager.VolumeOn();
        Assert.Equal(0f, s.Db("MainVolume"));
    }

    [Fact]
    public void The_ambience_cheat_silences_and_restores_the_ambience_volume()
    {
        using var s = new SoundStage();
        s.Mixer.SetFloat("AmbienceVolume", -12f);
        AudioManager.AudioManagerStopMusic(false);
        Assert.Equal(-80f, s.Db("AmbienceVolume"));
        // The argument tells whether the ambience is to be heard. True sets 0 dB and doesn't bring
        // back the -12 dB from before.
        AudioManager.AudioManagerStopMusic(true);
        Assert.Equal(0f, s.Db("AmbienceVolume"));
    }

    [Fact]
    public void Disabled_sound_fades_out_what_plays_and_starts_nothing_until_enabled()
    {
        using var s = new SoundStage();
        var beep = AudioManager.Play(TestSounds.Long)!;
        var target = new SceneObject("Speaker");
        var placed = AudioManager.Play(TestSounds.Long, target.Transform)!;

        AudioManager.AudioEnabled(false);
        Assert.Null(AudioManager.Play(TestSounds.Beep));
        // Long lasts over 2 s, so within 0.3 s both sounds can only have been ended by the fade
        // that disabling starts.
        s.Run(0.3);
        Assert.False(beep.IsPlaying);
        Assert.False(placed.IsPlaying);
        Assert.Equal(1, s.Manager.IdleCountOn(target.Transform));
        Assert.Equal(4, s.Manager.AvailableSourceCount);

        AudioManager.AudioEnabled(true);
        Assert.NotNull(AudioManager.Play(TestSounds.Beep));
    }

    [Fact]
    public void A_global_pause_holds_every_sound_and_starts_none_and_events_cannot_be_resumed_under_it()
    {
        using var s = new SoundStage();
        var beep = AudioManager.Play(TestSounds.Beep)!;
        AudioManager.AudioPause();
        Assert.True(beep.IsPaused);
        Assert.Null(AudioManager.Play(TestSounds.Beep));
        // Unpausing a single event has no effect while the global pause holds, so the sound
        // resumes only with AudioUnpause.
        AudioManager.Unpause(TestSounds.Beep);
        Assert.True(beep.IsPaused);

        AudioManager.AudioUnpause();
        Assert.True(beep.IsPlaying);
        // Pausing the world holds and releases the sounds just as the global pause does.
        s.Test.World.SetPaused(true);
        Assert.True(beep.IsPaused);
        s.Test.World.SetPaused(false);
        Assert.True(beep.IsPlaying);
    }

    [Fact]
    public void A_placed_sound_plays_on_the_transform_in_3D_and_its_source_stays_there()
    {
        using var s = new SoundStage();
        var target = new SceneObject("Speaker");
        var source = AudioManager.Play(TestSounds.Long, target.Transform)!;
        Assert.Same(target, source.Owner);
        Assert.NotNull(target.GetComponent<AudioTransformLinker>());
        // These are the settings a placed sound gets without a preset: fully 3D, a custom rolloff
        // and a range from 0 to 25.
        Assert.Equal((1f, RolloffMode.Custom, 0f, 25f), (source.SpatialBlend, source.Rolloff, source.MinDistance, source.MaxDistance));

        // A fade of 0 frees the source at once, without a frame. It becomes idle on the transform,
        // the pool still has its 4, and the next play there takes the same source again.
        AudioManager.Stop(TestSounds.Long, source, 0f);
        Assert.Equal(1, s.Manager.IdleCountOn(target.Transform));
        Assert.Equal(4, s.Manager.AvailableSourceCount);
        Assert.Same(source, AudioManager.Play(TestSounds.Long, target.Transform));

        // This one plays from the pool, so stopping the sounds on the transform must leave it as
        // the one remaining entry.
        AudioManager.Play(TestSounds.Long);
        AudioManager.StopSoundsOnTransform(target.Transform);
        Assert.Equal(1, s.Manager.PlayingCount("Long"));

        AudioManager.Play(TestSounds.Long, target.Transform);
        target.Destroy();
        s.Run(0.1);
        // -1 means that the manager keeps no record of the transform, unlike 0, which would be a
        // known transform with nothing idle.
        Assert.Equal(-1, s.Manager.IdleCountOn(target.Transform));
        Assert.Equal(1, s.Manager.PlayingCount("Long"));
    }

    [Fact]
    public void A_preset_object_gives_its_source_settings_and_one_without_a_source_warns()
    {
        using var s = new SoundStage();
        var preset = new ObjectTemplate("Preset", () =>
        {
            var obj = new SceneObject("Preset");
            var a = obj.AddComponent<AudioSource>();
            (a.SpatialBlend, a.MinDistance, a.MaxDistance, a.Rolloff, a.Priority) = (0.5f, 2f, 40f, RolloffMode.Linear, 10);
            return obj;
        });
        s.Events.Events["Wind"] = new AudioData([SoundStage.Clip(1f)], 1f, preset);
        var source = AudioManager.Play(TestSounds.Wind, new SceneObject("Tree").Transform)!;
        Assert.Equal((0.5f, 2f, 40f, RolloffMode.Linear, 10), (source.SpatialBlend, source.MinDistance, source.MaxDistance, source.Rolloff, source.Priority));

        // With no AudioSource to read from, the sound still plays and takes the default settings,
        // seen here in the maximum distance of 25.
        s.Events.Events["Wind"].Preset3D = new ObjectTemplate("Bare", () => new SceneObject("Bare"));
        Assert.Equal(25f, AudioManager.Play(TestSounds.Wind, new SceneObject("Bush").Transform)!.MaxDistance);
        Assert.Single(s.Test.Warnings, w => w.StartsWith("[Sound] No AudioSource found in preset: Bare", StringComparison.Ordinal));
    }

    [Fact]
    public void A_placed_sound_needs_a_transform_that_is_active_itself()
    {
        using var s = new SoundStage();
        // The cast selects the overload that takes a transform. A null transform is an error,
        // whereas an inactive object gives just a warning; both return null.
        Assert.Null(AudioManager.Play(TestSounds.Beep, (Transform?)null));
        Assert.Equal(["[AudioManager] Trying to start a 3D sound on a null transform"], s.Test.TakeErrors());

        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        Assert.Null(AudioManager.Play(TestSounds.Beep, hidden.Transform));
        Assert.Contains("[AudioManager] Trying to start a sound on an inactive GameObject. No sound will be played", s.Test.Warnings);
    }

    [Fact]
    public void The_audio_enumeration_comes_from_the_game_assembly_and_numbers_map_onto_it()
    {
        // The assembly name is static and shared with other tests, so the finally block restores
        // it even after a failed assert. Each stage is created after the name is set, because the
        // manager picks its enumeration by it.
        var before = GameAssembly.Name;
        try
        {
            GameAssembly.Name = typeof(TestSounds).Assembly.GetName().Name!;
            using (var s = new SoundStage())
            {
                Assert.Equal(typeof(TestSounds), s.Manager.MainAudioEnumType);
                Assert.Equal(TestSounds.Beep, AudioManager.IntToMainEnum(1));
                // A number without a member still converts to the enumeration, and its text is
                // then the number itself.
                Assert.Equal("42", AudioManager.IntToMainEnum(42)!.ToString());
            }
            // These tests also drive the demonstration scenes, so the demonstrations' enumeration is loaded and
            // stands in when no game assembly is named.
            GameAssembly.Name = string.Empty;
            Assert.Equal(AudioManager.DemoAssemblyName, typeof(Orvane.Demos.DEMO_AudioEvents).Assembly.GetName().Name);
            using (var s = new SoundStage())
            {
                Assert.Equal(Orvane.Demos.DEMO_AudioEvents.Solo_OneShot, AudioManager.IntToMainEnum(1));
                // Events are looked up by name, so a value of another enumeration than the
                // manager's own plays as well.
                Assert.NotNull(AudioManager.Play(TestSounds.Beep));
            }
        }
        finally
        {
            GameAssembly.Name = before;
        }
    }
}
