namespace Stage;

/// <summary>A number that is either constant or drawn at random between two bounds each time it is used.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float constant) => new(constant, constant);

    public static MinMax Between(float min, float max) => new(min, max);

    public bool IsConstant => Min == Max;

    internal float Pick(ref ParticleRandom random) => IsConstant ? Min : Min + ((Max - Min) * random.Next());
}
