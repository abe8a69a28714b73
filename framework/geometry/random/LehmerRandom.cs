namespace Orvane.Programming.Math;

/// <summary>
/// A seedable multiplicative congruential generator over a 32-bit state. Generated levels rest on its exact
/// arithmetic, so every step is written in scalars with each rounding spelled out.
/// </summary>
public class LehmerRandom
{
    public const uint RNG_NP1 = 279470273u;
    public const uint RNG_NP2 = 4294967291u;

    // 2^-32, exact in single precision.
    private const float StateToUnit = 1f / 4294967296f;

    private uint m_Seed;
    private uint m_Current;

    public LehmerRandom()
    {
        SetSeedFromTime();
    }

    public LehmerRandom(uint seed)
    {
        SetSeed(seed);
    }

    /// <summary>Shared by every caller that passes no generator, so their draws interleave.</summary>
    public static LehmerRandom GlobalInstance { get; } = new();

    public uint Seed => m_Seed;

    public uint Current => m_Current;

    /// <summary>One draw in [0, 1], 1 included: the new state as the nearest float, times 2^-32.</summary>
    public float Value
    {
        get
        {
            m_Current = Step(m_Current);
            var state = (float)(double)m_Current;
            return state * StateToUnit;
        }
    }

    public void SetSeed(uint seed)
    {
        m_Seed = seed;
        m_Current = seed;
    }

    /// <summary>Seeds with the low 32 bits of the local clock's 100-nanosecond ticks.</summary>
    public void SetSeedFromTime() => SetSeed(unchecked((uint)DateTime.Now.Ticks));

    public void SetCurrent(uint current) => m_Current = current;

    /// <summary>The state the next draw would store, without storing it.</summary>
    public uint GetRandomUInt() => Step(m_Current);

    /// <summary>min + floor(Value × (max − min)); max itself for the few states whose value is exactly 1.</summary>
    public int Range(int min, int max)
    {
        var span = (float)unchecked(max - min);
        var value = Value;
        var scaled = value * span;
        return unchecked(min + (int)MathF.Floor(scaled));
    }

    /// <summary>(max − min) × Value + min, each operation rounded on its own.</summary>
    public float Range(float min = 0f, float max = 1f)
    {
        var span = max - min;
        var value = Value;
        var scaled = span * value;
        return scaled + min;
    }

    // The product is wrapped to 32 bits before the reduction; that is this generator's definition, not an accident.
    private static uint Step(uint state)
    {
        var product = unchecked(state * RNG_NP1);
        return product >= RNG_NP2 ? product - RNG_NP2 : product;
    }
}
