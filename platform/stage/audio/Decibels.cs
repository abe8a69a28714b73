namespace Stage;

/// <summary>Conversions between decibels and linear gain; −80 dB and below is silence.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Loudest = 20f;

    public static float ToGain(float decibels) =>
        decibels <= Silent ? 0f : MathF.Pow(10f, Math.Min(decibels, Loudest) / 20f);
}
