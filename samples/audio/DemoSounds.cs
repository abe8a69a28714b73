using Stage;

namespace Orvane.Demos;

/// <summary>The demonstrations' clips, made once with the synthesiser on one major scale.</summary>
public static class DemoSounds
{
    private static readonly Scale Key = Scale.Major(72);

    public static AudioClip Chime() => new SynthBuffer(0.9f)
        .Arpeggio(new SynthNote(Wave.Sine, 0f, 0.08f) { Envelope = Envelope.Strike, Volume = 0.4f }, Key, [0, 2, 4], 0.08f)
        .Normalize(-4f)
        .ToClip("DEMO_Chime");

    public static AudioClip Pluck() =>
        SynthBuffer.For(new SynthNote(Wave.Triangle, Key.Frequency(4), 0.12f) { Envelope = Envelope.Pluck, Volume = 0.5f })
            .Normalize(-6f)
            .ToClip("DEMO_Pluck");

    /// <summary>A soft chord that swells and fades within its length, so that it loops without a click.</summary>
    public static AudioClip Pad(string name, int rootDegree) => new SynthBuffer(2f)
        .Chord(new SynthNote(Wave.Sine, 0f, 1.5f) { Envelope = new Envelope(0.4f, 0f, 1f, 0.45f), Volume = 0.25f }, Key, [rootDegree, rootDegree + 2, rootDegree + 4])
        .Normalize(-9f)
        .ToClip(name);

    public static AudioClip Coin() => new SynthBuffer(0.35f)
        .Arpeggio(new SynthNote(Wave.Square, 0f, 0.06f) { Envelope = Envelope.Pluck, PulseWidth = 0.3f, Volume = 0.3f }, Key, [4, 7], 0.07f)
        .LowPass(5000f)
        .Normalize(-6f)
        .ToClip("DEMO_Coin");
}
