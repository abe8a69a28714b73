namespace Stage;

/// <summary>
/// Leaves quiet samples alone and bends loud ones smoothly towards a ceiling below full scale, so that a sum of
/// many voices never clips.
/// </summary>
public static class SoftLimiter
{
    /// <summary>Below this level samples pass unchanged.</summary>
    public const float Knee = 0.7f;

    /// <summary>The level that no output reaches.</summary>
    public const float Ceiling = 0.98f;

    public static float Apply(float sample)
    {
        var size = MathF.Abs(sample);
        if (float.IsNaN(size))
        {
            return 0f;
        }
        if (size <= Knee)
        {
            return sample;
        }
        const float room = Ceiling - Knee;
        var bent = Knee + (room * MathF.Tanh((size - Knee) / room));
        return sample < 0f ? -bent : bent;
    }
}
