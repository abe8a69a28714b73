namespace Stage;

/// <summary>A colour that is either constant or drawn at random between two colours each time it is used.</summary>
public readonly record struct MinMaxColor(Color A, Color B)
{
    public static implicit operator MinMaxColor(Color constant) => new(constant, constant);

    public static MinMaxColor Between(Color a, Color b) => new(a, b);

    internal Color Pick(ref ParticleRandom random) => A == B ? A : Color.LerpUnclamped(A, B, random.Next());
}
