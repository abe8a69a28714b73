using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The shop's ambience, synthesised once: the hush of air handling under a slow, soft chord of the game's key.
/// Every partial fits a whole number of cycles into the loop and the hush wraps by a crossfade, so the loop has no seam.
/// </summary>
public static class AmbienceLoop
{
    public const float Seconds = 8f;
    private const int Rate = 48000;
    private const float CrossfadeSeconds = 0.5f;
    private const float HushCutoff = 420f;
    private const float HushLevel = 0.5f;
    private const float PadLevel = 0.16f;
    private const float PeakDb = -14f;

    // C, E and G below middle C, and the C above: the chord the game's other sounds are tuned to.
    private static readonly int[] PadNotes = [48, 52, 55, 60];

    /// <summary>The loop; while the game scene loads, its samples are worked out beside the loading screen's frames.</summary>
    public static AudioClip Clip() => AudioClip.Synthesise("StoreAmbience", 1, Rate, Samples);

    private static float[] Samples()
    {
        var length = (int)(Seconds * Rate);
        var samples = Hush(length);
        for (var n = 0; n < PadNotes.Length; n++)
        {
            // Rounded to whole cycles per loop: an eighth of a hertz off at most, which nobody hears.
            var cycles = MathF.Round(Scale.NoteFrequency(PadNotes[n]) * Seconds);
            var swellPhase = n * MathF.PI * 0.5f;
            for (var i = 0; i < length; i++)
            {
                var t = i / (float)length;
                var swell = 0.55f + (0.45f * MathF.Sin((2f * MathF.PI * t) + swellPhase));
                samples[i] += PadLevel * swell * MathF.Sin(2f * MathF.PI * cycles * t);
            }
        }
        var peak = samples.Max(MathF.Abs);
        var gain = Decibels.ToGain(PeakDb) / peak;
        for (var i = 0; i < length; i++)
        {
            samples[i] *= gain;
        }
        return samples;
    }

    /// <summary>Low, soft noise whose end runs into its start.</summary>
    private static float[] Hush(int length)
    {
        var fade = (int)(CrossfadeSeconds * Rate);
        var raw = new float[length + fade];
        var random = new Random(7);
        float low = 0f, lower = 0f;
        var k = 1f - MathF.Exp(-2f * MathF.PI * HushCutoff / Rate);
        for (var i = 0; i < raw.Length; i++)
        {
            var white = (float)((random.NextDouble() * 2.0) - 1.0);
            low += k * (white - low);
            lower += k * (low - lower);
            raw[i] = lower * HushLevel * 4f;
        }
        var samples = new float[length];
        Array.Copy(raw, samples, length);
        for (var i = 0; i < fade; i++)
        {
            // Equal power, as the two ends are unrelated noise.
            var share = i / (float)fade;
            samples[i] = (raw[i] * MathF.Sin(share * MathF.PI * 0.5f)) + (raw[length + i] * MathF.Cos(share * MathF.PI * 0.5f));
        }
        return samples;
    }
}
