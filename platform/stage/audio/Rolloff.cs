namespace Stage;

/// <summary>How a 3D sound fades with its distance from the listener.</summary>
public enum RolloffMode
{
    /// <summary>Full volume up to the minimum distance, then falling as minimum ÷ distance, held beyond the maximum.</summary>
    Logarithmic,

    /// <summary>Full volume up to the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear,

    /// <summary>A curve over the distance divided by the maximum distance, from 0 to 1.</summary>
    Custom,
}

/// <summary>The distance gain of a 3D sound, shared by sources and their tests.</summary>
public static class Rolloff
{
    // Below this a logarithmic source has no sensible near field, so this much is taken instead.
    private const float NearestMinimum = 0.01f;

    private static readonly Curve DefaultCustom = Curve.Linear(0f, 1f, 1f, 0f);

    /// <summary>The gain, from 0 to 1, at a distance for a roll-off and its distances.</summary>
    public static float Gain(RolloffMode mode, float distance, float minDistance, float maxDistance, Curve? custom = null)
    {
        distance = MathF.Max(0f, distance);
        maxDistance = MathF.Max(maxDistance, minDistance);
        switch (mode)
        {
            case RolloffMode.Linear:
                if (distance <= minDistance)
                {
                    return 1f;
                }
                return maxDistance <= minDistance ? 0f : Math.Clamp((maxDistance - distance) / (maxDistance - minDistance), 0f, 1f);
            case RolloffMode.Custom:
                var curve = custom is { Length: > 0 } ? custom : DefaultCustom;
                var t = maxDistance <= 0f ? 1f : Math.Clamp(distance / maxDistance, 0f, 1f);
                return Math.Clamp(curve.Evaluate(t), 0f, 1f);
            default:
                var near = MathF.Max(minDistance, NearestMinimum);
                var d = Math.Clamp(distance, near, MathF.Max(maxDistance, near));
                return near / d;
        }
    }
}
