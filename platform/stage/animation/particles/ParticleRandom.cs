namespace Stage;

/// <summary>A small seeded generator, one per particle system, so that a seed replays the same effect.</summary>
internal struct ParticleRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number from 0 up to, not including, 1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Signed() => (Next() * 2f) - 1f;
}
