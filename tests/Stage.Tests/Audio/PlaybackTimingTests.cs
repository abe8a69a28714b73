/*
 * Checks when plays end and where their position stands as the game clock moves. No test here
 * renders audio: the host is stepped or run for a time, and IsPlaying, IsPaused and Time are read
 * back.
 */
using static Stage.Tests.Audio.AudioFixtures;

namespace Stage.Tests.Audio;

public sealed class PlaybackTimingTests : EngineTest
{
    /// <summary>Steps frames of the given length until the source stops; the seconds that took.</summary>
    private double SecondsUntilSilent(AudioSource source, double frame, double limit = 10)
    {
        var elapsed = 0.0;
        // The limit ends the loop for a source that never stops, so the caller's assertion fails
        // instead of the test hanging.
        while (source.IsPlaying && elapsed < limit)
        {
            Host.Step(frame);
            elapsed += frame;
        }
        return elapsed;
    }

    [Theory]
    [InlineData(20, 1f, 0.5)]
    [InlineData(60, 1f, 0.5)]
    [InlineData(144, 1f, 0.5)]
    [InlineData(60, 2f, 0.25)]
    [InlineData(144, 2f, 0.25)]
    [InlineData(60, 0.5f, 1.0)]
    public void A_play_ends_on_the_first_frame_at_or_past_its_length_over_the_pitch(int fps, float pitch, double expected)
    {
        var source = Source(Level(0.1f, 0.5f));
        source.Pitch = pitch;
        source.Play();
        var frame = 1.0 / fps;
        // Counts the frames needed to reach the expected time, rounding up: 0.5 s at 20 fps is 10
        // frames, 0.25 s at 144 fps is 36. The small subtraction keeps rounding noise just above a
        // whole number from adding a frame.
        var frames = (int)Math.Ceiling((expected * fps) - 1e-6);
        var elapsed = SecondsUntilSilent(source, frame);
        Assert.Equal(frames * frame, elapsed, 6);
        // A play that runs out resets its position to zero, and its source leaves the system's
        // active count.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, World.System<AudioSystem>().ActiveSourceCount);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_carries_on_from_it()
    {
        var source = Source(Level(0.1f, 1f));
        source.Play();
        Host.Run(0.3);
        var held = source.Time;
        Assert.Equal(0.3f, held, 2);
        source.Pause();
        Host.Run(2.0);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(held, source.Time);
        source.UnPause();
        // About 0.7 s of the one-second clip is left after the hold; the two paused seconds must
        // not count.
        Assert.Equal(1.0 - held, SecondsUntilSilent(source, HeadlessHost.DefaultFrame), 1);
    }

    [Fact]
    public void A_looping_play_wraps_round_and_never_ends_until_stopped()
    {
        var source = Source(Level(0.1f, 0.25f));
        source.Loop = true;
        source.Play();
        Host.Run(3.1);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.25f);
        // 3.1 s is twelve full rounds of 0.25 s, which make 3.0, with 0.1 s left over.
        Assert.Equal(0.1f, source.Time, 2);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Slowed_game_time_slows_a_source_unless_it_runs_on_unscaled_time()
    {
        var scaled = Source(Level(0.1f, 0.5f), "Scaled");
        var unscaled = Source(Level(0.1f, 0.5f), "Unscaled");
        unscaled.IgnoreTimeScale = true;
        Time.TimeScale = 0.5f;
        scaled.Play();
        unscaled.Play();
        // At half speed the scaled source has moved 0.55 * 0.5 = 0.275 s, while the unscaled one
        // has passed its 0.5 s end.
        Host.Run(0.55);
        Assert.False(unscaled.IsPlaying);
        Assert.True(scaled.IsPlaying);
        Assert.Equal(0.275f, scaled.Time, 2);
    }

    [Fact]
    public void Restarting_and_swapping_the_clip_act_at_once()
    {
        var source = Source(Level(0.1f, 1f));
        source.Play();
        Host.Run(0.5);
        source.Play();
        Assert.Equal(0f, source.Time);
        // A full second to the end shows that the restart discarded the half second already
        // played.
        Assert.Equal(1.0, SecondsUntilSilent(source, HeadlessHost.DefaultFrame), 1);
        source.Play();
        // Setting a clip during a play stops it; the new clip does not start by itself.
        source.Clip = Level(0.1f, 1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_stops_and_plays_again_on_enable_when_asked_to()
    {
        var source = Source(Level(0.1f, 1f));
        source.PlayOnEnable = true;
        // Switched off and on again so that an enable happens after PlayOnEnable was set.
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        // Playing on an inactive object is refused with a warning. Only errors fail a test in the
        // base class, so the warning needs no ExpectError.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot play", StringComparison.Ordinal));
    }
}
