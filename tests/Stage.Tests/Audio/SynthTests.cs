/*
 * Checks synthesised sound at each stage: scales and envelopes as plain numbers, buffers by peak,
 * energy and zero crossings, and finished clips by their samples. Buffers are built by chaining
 * notes, filters and gain, and ToClip turns one into a clip whose samples are read back with
 * GetData.
 */
namespace Stage.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// The buffer's ceiling is given in decibels, so it is converted to the linear scale of the
    /// samples.
    /// </summary>
    private static readonly float Ceiling = Decibels.ToGain(SynthBuffer.CeilingDb);

    /// <summary>
    /// Each sketch strains the clip's ends or its ceiling in its own way. The loud sine has an
    /// envelope with no attack or release, so the envelope does nothing to soften its ends; the cut
    /// note lasts 1 s in a 0.05 s buffer, so it is still sounding when the buffer stops; the
    /// boosted mix is tripled in gain.
    /// </summary>
    public static TheoryData<string, SynthBuffer> Sketches => new()
    {
        { "loud sine", SynthBuffer.For(new SynthNote(Wave.Sine, 440f, 0.2f) { Volume = 1f, Envelope = new(0f, 0f, 1f, 0f) }) },
        { "saw sweep", SynthBuffer.For(new SynthNote(Wave.Saw, 220f, 0.3f) { SweepTo = 880f, Volume = 1f }).LowPass(3000f) },
        { "narrow square", SynthBuffer.For(new SynthNote(Wave.Square, 1000f, 0.1f) { PulseWidth = 0.2f, Volume = 1f }) },
        { "triangle chord", new SynthBuffer(0.5f).Chord(new SynthNote(Wave.Triangle, 0f, 0.3f) { Volume = 0.8f }, Scale.Major(), [0, 2, 4, 7]) },
        { "noise thud", SynthBuffer.For(new SynthNote(Wave.Noise, 300f, 0.1f) { SweepTo = 40f, Envelope = Envelope.Hit, Volume = 1f }).HighPass(30f) },
        { "note cut by the buffer's end", new SynthBuffer(0.05f).Add(new SynthNote(Wave.Square, 300f, 1f) { Volume = 1f }) },
        { "mixed and boosted", new SynthBuffer(0.4f).Arpeggio(new SynthNote(Wave.Sine, 0f, 0.1f), Scale.Major(), [0, 1, 2, 3], 0.07f).Mix(SynthBuffer.For(new SynthNote(Wave.Saw, 110f, 0.2f)), 2f, 0.1f).Gain(3f) },
    };

    [Theory]
    [MemberData(nameof(Sketches))]
    public void Every_made_clip_starts_and_ends_at_zero_and_stays_under_the_ceiling(string sketch, SynthBuffer buffer)
    {
        var clip = buffer.ToClip(sketch);
        var samples = new float[clip.FrameCount];
        clip.GetData(samples);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.All(samples, s => Assert.True(MathF.Abs(s) <= Ceiling + 1e-6f));
        // A silent clip would pass every other check here, so some sound is required.
        Assert.True(samples.Max() > 0.01f, "the clip is silent");
        // The ends ease in and out rather than jumping, whatever the wave does in between.
        Assert.All(samples[..5].Concat(samples[^5..]), s => Assert.True(MathF.Abs(s) < 0.02f));
    }

    [Fact]
    public void Normalising_puts_the_peak_at_the_level_asked_for()
    {
        // Starts from a quiet note at volume 0.1, so normalising has to raise it, to about 0.5012.
        var buffer = SynthBuffer.For(new SynthNote(Wave.Sine, 330f, 0.2f) { Volume = 0.1f }).Normalize(-6f);
        Assert.Equal(Decibels.ToGain(-6f), buffer.Peak, 4);
        var quiet = buffer.ToClip("quiet");
        Assert.Equal(Decibels.ToGain(-6f), AudioFixtures.Peak(SamplesOf(quiet)), 3);
    }

    [Fact]
    public void Waves_have_their_pitch_and_filters_cut_their_side_of_the_spectrum()
    {
        var sine = SynthBuffer.For(new SynthNote(Wave.Sine, 1000f, 0.5f) { Envelope = new(0f, 0f, 1f, 0f) });
        // A sine crosses zero twice per cycle, so 1000 Hz gives about 2000 crossings a second.
        Assert.InRange(Crossings(sine.Samples) / sine.Duration, 1950f, 2050f);

        // Root mean square, a measure of the whole buffer's energy, so that a filtered tone can be
        // compared with the plain one.
        static float Rms(SynthBuffer b) => MathF.Sqrt(b.Samples.ToArray().Average(s => s * s));
        // A function rather than a value: each call builds a fresh buffer, so filtering one cannot
        // touch the one it is compared with.
        var high = () => SynthBuffer.For(new SynthNote(Wave.Sine, 8000f, 0.3f));
        var low = () => SynthBuffer.For(new SynthNote(Wave.Sine, 80f, 0.3f));
        // The tones lie far from the cut-offs: 8000 Hz is four octaves above 500 Hz, and 80 Hz is
        // a twenty-fifth of 2000 Hz.
        Assert.True(Rms(high().LowPass(500f)) < 0.05f * Rms(high()));
        Assert.True(Rms(low().LowPass(500f)) > 0.9f * Rms(low()));
        Assert.True(Rms(low().HighPass(2000f)) < 0.05f * Rms(low()));
    }

    [Fact]
    public void Scales_climb_by_their_steps_through_the_octaves()
    {
        var major = Scale.Major(60);
        // Degree 7 wraps to the root an octave up, 60 + 12 = 72, and degree -1 steps down to the
        // seventh of the octave below, 59.
        Assert.Equal([60, 62, 64, 65, 67, 69, 71, 72, 74, 59], new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, -1 }.Select(major.Note));
        Assert.Equal(440f, Scale.NoteFrequency(69), 3);
        Assert.Equal(880f, Scale.Major(69).Frequency(7), 2);
    }

    [Fact]
    public void An_envelope_rises_holds_and_releases_to_silence()
    {
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        // The note is held for 0.5 s. At 0.15 s it is halfway down from 1 to the sustain of 0.5,
        // so 0.75; at 0.6 s it is halfway through the 0.2 s release, so 0.25.
        Assert.Equal([0f, 0.5f, 1f, 0.75f, 0.5f, 0.5f, 0.25f, 0f], new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.5f, 0.6f, 0.7f }.Select(t => MathF.Round(e.Level(t, 0.5f), 3)));
        // After 0.05 s of a 0.1 s attack the level is 0.5, and 0.1 s later half the release has
        // gone, leaving 0.25.
        Assert.Equal(0.25f, e.Level(0.15f, 0.05f), 3); // released during the attack, from where it had got to
    }

    private static float[] SamplesOf(AudioClip clip)
    {
        var samples = new float[clip.FrameCount];
        clip.GetData(samples);
        return samples;
    }

    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so a sample of exactly zero on the way from plus to minus
            // adds one crossing, not two.
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                count++;
            }
        }
        return count;
    }
}
