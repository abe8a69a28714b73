using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>A handful of tones made with the synthesiser kit, to hear that it works.</summary>
public static class ExampleTones
{
    /// <summary>Bright notes climbing a major chord, ringing on.</summary>
    public static AudioClip RisingChime()
    {
        var note = new SynthNote(Wave.Sine, 0f, 0.08f) { Envelope = Envelope.Strike, Volume = 0.4f };
        var sparkle = new SynthNote(Wave.Triangle, 0f, 0.05f) { Envelope = Envelope.Strike, Volume = 0.12f };
        var scale = Scale.Major(76);
        return new SynthBuffer(1.2f)
            .Arpeggio(note, scale, [0, 2, 4, 7], 0.07f)
            .Arpeggio(sparkle, scale, [7, 9, 11, 14], 0.07f)
            .Normalize(-3f)
            .ToClip("Rising chime");
    }

    /// <summary>A low body blow: a falling sine under a burst of dull noise.</summary>
    public static AudioClip Thud()
    {
        var body = new SynthNote(Wave.Sine, 110f, 0.05f) { SweepTo = 40f, Envelope = Envelope.Hit, Volume = 0.9f };
        var knock = SynthBuffer.For(new SynthNote(Wave.Noise, 900f, 0.02f) { SweepTo = 200f, Envelope = Envelope.Hit, Volume = 0.6f }).LowPass(700f);
        return SynthBuffer.For(body).Mix(knock).Normalize(-2f).ToClip("Thud");
    }

    /// <summary>A short, soft square beep.</summary>
    public static AudioClip Beep() =>
        SynthBuffer.For(new SynthNote(Wave.Square, 880f, 0.09f) { Envelope = Envelope.Pluck, PulseWidth = 0.35f, Volume = 0.5f })
            .LowPass(4000f)
            .Normalize(-6f)
            .ToClip("Beep");

    /// <summary>A struck bell: a few partials at the uneven ratios of a bell, the higher ones dying first.</summary>
    public static AudioClip Bell()
    {
        const float fundamental = 523.25f;
        (float Ratio, float Volume, float Ring)[] partials = [(1f, 0.5f, 1.6f), (2.76f, 0.25f, 0.9f), (5.4f, 0.12f, 0.5f), (8.93f, 0.06f, 0.3f)];
        var buffer = new SynthBuffer(1.8f);
        foreach (var (ratio, volume, ring) in partials)
        {
            buffer.Add(new SynthNote(Wave.Sine, fundamental * ratio, 0.01f) { Envelope = new Envelope(0.002f, 0f, 1f, ring), Volume = volume });
        }
        return buffer.Normalize(-3f).ToClip("Bell");
    }
}
