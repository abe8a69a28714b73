/*
 * Checks the life of a sound from AudioManager.Play until its source is free again: the pool, the
 * list of playing sources per event, fades, loops, instance caps, rising pitch and events that
 * can't play. Each test makes a SoundStage with 4 pooled sources, plays events from TestSounds,
 * lets time pass with Run and compares the pool and the list. These two don't always change
 * together: a stopped sound leaves the list at once, but its source returns to the pool only after
 * the fade.
 */
using Orvane.Audio;
using Stage;

namespace Orvane.Tests.Audio;

public sealed class AudioPlaybackTests
{
    [Fact]
    public void An_event_plays_by_name_on_a_pooled_source_which_comes_back_when_the_clip_ends()
    {
        using var s = new SoundStage();
        Assert.Equal(4, s.Manager.AvailableSourceCount);

        var source = AudioManager.Play(TestSounds.Beep);
        Assert.NotNull(source);
        Assert.Same(s.Manager.Owner, source.Owner);
        Assert.True(source.IsPlaying);
        Assert.Equal((0.8f, 1f, false), (source.Volume, source.Pitch, source.Loop));
        Assert.Same(s.Effects, source.Output);
        Assert.Equal(3, s.Manager.AvailableSourceCount);
        Assert.Equal(1, s.Manager.PlayingCount("Beep"));

        s.Run(0.6);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, s.Manager.PlayingCount("Beep"));
        Assert.Equal(4, s.Manager.AvailableSourceCount);

        Assert.Same(s.Ambience, AudioManager.Play(TestSounds.Hum)!.Output);
    }

    [Fact]
    public void An_empty_pool_grows_by_one_source_a_play_with_a_warning_and_never_shrinks()
    {
        using var s = new SoundStage();
        // Six plays at the same moment use up the 4 sources, so the fifth and the sixth each add
        // one and warn. All 6 stay in the pool afterwards.
        var sources = Enumerable.Range(0, 6).Select(_ => AudioManager.Play(TestSounds.Beep)).ToList();
        Assert.All(sources, x => Assert.True(x!.IsPlaying));
        Assert.Equal(6, sources.Distinct().Count());
        Assert.Equal(2, s.Test.Warnings.Count(w => w.StartsWith("[AudioManager] Not enough sources available!", StringComparison.Ordinal)));

        s.Run(0.6);
        Assert.Equal(6, s.Manager.AvailableSourceCount);
        Assert.Equal(6, s.Manager.Owner.GetComponents<AudioSource>().Count);
    }

    [Fact]
    public void A_sound_that_ends_takes_out_its_own_entry_and_a_paused_one_has_not_ended()
    {
        using var s = new SoundStage();
        // This one is first in the list but sounds only from 0.5 s on, so the prompt one ends
        // before it. Removing the oldest entry instead of the ended one would drop the wrong
        // source.
        var delayed = AudioManager.Play(TestSounds.Beep, delay: 0.5f)!;
        var prompt = AudioManager.Play(TestSounds.Beep)!;
        s.Run(0.6);
        // The later play ended first; the earlier one, still to sound, keeps its place.
        Assert.Equal([delayed], s.Manager.PlayingSources("Beep"));
        s.Run(0.5);
        Assert.Empty(s.Manager.PlayingSources("Beep"));

        var held = AudioManager.Play(TestSounds.Beep)!;
        AudioManager.Pause(TestSounds.Beep);
        // The pause lasts longer than the clip, so a source that is merely silent must not be
        // taken for one that has ended.
        s.Run(1);
        Assert.True(held.IsPaused);
        Assert.Equal([held], s.Manager.PlayingSources("Beep"));
        AudioManager.Unpause(TestSounds.Beep);
        s.Run(0.6);
        Assert.Empty(s.Manager.PlayingSources("Beep"));
        Assert.Equal(4, s.Manager.AvailableSourceCount);
        // The checks above mean something only if the two plays had different sources.
        Assert.NotSame(prompt, delayed);
    }

    [Fact]
    public void A_fade_in_climbs_to_the_target_and_a_stop_fades_out_before_the_source_is_free()
    {
        using var s = new SoundStage();
        var source = AudioManager.Play(TestSounds.Long, customVolume: 0.6f, timeToFadeIn: 2f)!;
        Assert.Equal(0f, source.Volume);
        // Half of the 2 s fade gives half of the 0.6 target.
        s.Run(1);
        Assert.Equal(0.3f, source.Volume, 2);
        s.Run(1);
        Assert.Equal(0.6f, source.Volume, 2);

        AudioManager.Stop(TestSounds.Long, 0.5f);
        // The entry is gone as soon as the stop is called, although the source is still heard.
        // Halfway through the 0.5 s fade it is at about 0.3, and after 0.55 s it is back in the
        // pool.
        Assert.Equal(0, s.Manager.PlayingCount("Long"));
        s.Run(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Volume, 1);
        s.Run(0.3);
        Assert.False(source.IsPlaying);
        Assert.Equal(4, s.Manager.AvailableSourceCount);
    }

    [Fact]
    public void A_looping_play_replaces_the_one_before_with_a_short_fade()
    {
        using var s = new SoundStage();
        var first = AudioManager.Play(TestSounds.Hum, loop: true)!;
        s.Run(1);
        Assert.True(first.IsPlaying);
        Assert.Equal(1, s.Manager.PlayingCount("Hum"));

        var second = AudioManager.Play(TestSounds.Hum, loop: true)!;
        // The new loop takes over the list immediately; the old one is no longer counted while it
        // fades out, which takes less than 0.3 s.
        Assert.Equal([second], s.Manager.PlayingSources("Hum"));
        s.Run(0.3);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        s.Run(2);
        Assert.True(second.IsPlaying);
        Assert.Equal(1, s.Manager.PlayingCount("Hum"));
    }

    [Fact]
    public void A_capped_event_refuses_a_third_instance_until_one_ends()
    {
        using var s = new SoundStage();
        Assert.NotNull(AudioManager.Play(TestSounds.Capped));
        Assert.NotNull(AudioManager.Play(TestSounds.Capped));
        Assert.Null(AudioManager.Play(TestSounds.Capped));
        // The cap is 2. This outlasts both running instances and so makes room for another.
        s.Run(1.1);
        Assert.NotNull(AudioManager.Play(TestSounds.Capped));
    }

    [Fact]
    public void Quick_repeats_rise_in_pitch_up_to_the_cap_and_a_pause_starts_again()
    {
        using var s = new SoundStage();
        var pitches = new List<float>();
        // Seconds to wait before each play. A repeat after 0.5 s adds 0.1 to the pitch and the gap
        // of 3 s sets it back to 1; the four quick repeats that follow give 1.1, 1.2, 1.3 and
        // again 1.3, the cap. The very first play already reads 1.1.
        foreach (var wait in new[] { 0.0, 0.5, 3.0, 0.5, 0.5, 0.5, 0.5 })
        {
            s.Run(wait);
            pitches.Add(AudioManager.Play(TestSounds.Rising)!.Pitch);
        }
        Assert.Equal([1.1f, 1.2f, 1f, 1.1f, 1.2f, 1.3f, 1.3f], pitches.Select(p => MathF.Round(p, 3)));
    }

    [Fact]
    public void The_old_single_clip_joins_the_clips_once_however_often_it_plays()
    {
        using var s = new SoundStage();
        for (var i = 0; i < 3; i++)
        {
            Assert.NotNull(AudioManager.Play(TestSounds.Old));
            s.Run(0.2);
        }
        // The single clip is moved into the list on the first play. Three plays must leave one
        // entry and one warning, not three of each.
        Assert.Single(s.Events.Events["Old"].Clips!);
        Assert.Single(s.Test.Warnings, w => w.Contains("Clip field is deprecated", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_that_cannot_play_return_nothing_and_say_why_only_when_it_is_a_mistake()
    {
        using var s = new SoundStage();
        Assert.Null(AudioManager.Play(TestSounds.None));
        Assert.Null(AudioManager.Play(TestSounds.Empty));
        // TakeErrors also empties the list, so each later check sees just the errors since the one
        // before. None and an event without clips are legitimate and stay quiet.
        Assert.Empty(s.Test.TakeErrors());

        Assert.Null(AudioManager.Play(TestSounds.Unknown));
        Assert.Equal(["[AudioEvents] Trying to get an unknown audio event with name Unknown"], s.Test.TakeErrors());

        // A null clip is reported, yet the play still returns a source. It counts as ended within
        // 0.1 s, so neither the list nor the pool is left holding it.
        var silent = AudioManager.Play(TestSounds.Broken);
        Assert.NotNull(silent);
        Assert.Equal(["[Sound] Null AudioClip reference in Broken clips: Element 0"], s.Test.TakeErrors());
        s.Run(0.1);
        Assert.Equal(0, s.Manager.PlayingCount("Broken"));
        Assert.Equal(4, s.Manager.AvailableSourceCount);
    }
}
