using brightfen.VLX.Content;

namespace brightfen.VLX.Tests.Scene;

/// <summary>The game's synthesised sounds: one for every event, short, never clipping, starting and ending in silence.</summary>
public sealed class GameSoundsTests
{
    private const float ClickStep = 0.2f;

    [Fact]
    public void Every_sound_event_has_a_short_clean_clip()
    {
        using var test = new TestWorld();
        var events = GameSounds.Events();
        foreach (var e in Enum.GetValues<AudioEvents>().Where(e => e != AudioEvents.None))
        {
            Assert.True(events.Events.TryGetValue(e.ToString(), out var data), $"{e} has no clip");
            var clip = Assert.Single(data!.Clips!)!;
            Assert.InRange(clip.Length, 0.05f, 1.5f);
            var samples = new float[clip.FrameCount * clip.Channels];
            clip.GetData(samples);
            var peak = samples.Max(MathF.Abs);
            Assert.True(peak is > 0.05f and < 1f, $"{e} peaks at {peak}");
            // An edge that jumps from or to silence is heard as a click.
            Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{e} clicks at an edge");
            // Inside the clip, too, the wave never leaps from one sample to the next as a click would.
            var step = 0f;
            for (var i = clip.Channels; i < samples.Length; i++)
            {
                step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - clip.Channels]));
            }
            Assert.True(step < ClickStep, $"{e} leaps by {step} between two samples");
        }
    }

    [Fact]
    public void The_ambience_is_a_quiet_loop_without_a_seam()
    {
        using var test = new TestWorld();
        var data = GameSounds.Events().Events[nameof(AmbienceEvents.StoreAmbience)];
        Assert.Equal(Orvane.Audio.SoundType.Ambience, data.SoundType);
        var clip = Assert.Single(data.Clips!)!;
        Assert.InRange(clip.Length, 4f, 20f);
        var samples = new float[clip.FrameCount * clip.Channels];
        clip.GetData(samples);
        Assert.InRange(samples.Max(MathF.Abs) * data.Volume, 0.02f, 0.15f);
        // Across the wrap the wave moves as it does from one sample to the next elsewhere, where a cut would jump.
        var steps = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            steps += MathF.Abs(samples[i] - samples[i - 1]);
        }
        var typical = steps / (samples.Length - 1);
        var wrap = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(wrap <= 4 * typical, $"the loop jumps by {wrap} where it wraps, against {typical} a sample elsewhere");
    }
}
