/*
 * Gives a colour for a time by sampling two independent key lists, one for colour and one for
 * alpha, and joining the results. Both go through the generic Sample, which takes delegates to
 * read and blend its keys and follows Mode. It relies on each list being non-empty and sorted by
 * time, which the property setters establish.
 */
namespace Stage;

/// <summary>How a gradient moves between keys.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}

public readonly record struct GradientColorKey(Color Color, float Time);

public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>A colour over 0..1 made from colour keys and alpha keys.</summary>
public sealed class Gradient
{
    /// <summary>
    /// Opaque white throughout until keys are set.
    /// </summary>
    private GradientColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode Mode { get; set; } = GradientMode.Blend;

    public GradientColorKey[] ColorKeys
    {
        get => _colorKeys;
        // Stores a sorted copy, so reordering the array passed in later has no effect; null or
        // empty input throws.
        set => _colorKeys = value is { Length: > 0 } ? [.. value.OrderBy(static k => k.Time)] : throw new ArgumentException("A gradient needs at least one colour key");
    }

    public GradientAlphaKey[] AlphaKeys
    {
        get => _alphaKeys;
        set => _alphaKeys = value is { Length: > 0 } ? [.. value.OrderBy(static k => k.Time)] : throw new ArgumentException("A gradient needs at least one alpha key");
    }

    /// <summary>
    /// Alpha travels in its own keys, so the colour keys are made opaque.
    /// </summary>
    public static Gradient Between(Color start, Color end) => new()
    {
        ColorKeys = [new(start with { A = 1f }, 0f), new(end with { A = 1f }, 1f)],
        AlphaKeys = [new(start.A, 0f), new(end.A, 1f)],
    };

    public Color Evaluate(float time)
    {
        var c = Sample(_colorKeys, time, static k => k.Time, static k => k.Color, Color.LerpUnclamped);
        var a = Sample(_alphaKeys, time, static k => k.Time, static k => k.Alpha, static (x, y, t) => x + ((y - x) * t));
        // The alpha sampled from the colour keys is dropped in favour of the alpha keys' result.
        return c with { A = a };
    }

    private T Sample<TKey, T>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, T> valueOf, Func<T, T, float, T> lerp)
    {
        // Times at or before the first key take its value, and those past the last fall through to
        // the final return.
        if (time <= timeOf(keys[0]))
        {
            return valueOf(keys[0]);
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var t1 = timeOf(keys[i]);
            if (time <= t1)
            {
                if (Mode == GradientMode.Fixed)
                {
                    // Fixed mode takes the key at the end of the interval: with keys at 0, 0.5 and
                    // 1, time 0.3 gives the one at 0.5.
                    return valueOf(keys[i]);
                }
                var t0 = timeOf(keys[i - 1]);
                var f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
                return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), f);
            }
        }
        return valueOf(keys[^1]);
    }
}
