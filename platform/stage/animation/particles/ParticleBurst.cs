namespace Stage;

/// <summary>A number of particles emitted at once at a time of the system's cycle, repeated a number of times.</summary>
public sealed record ParticleBurst(float Time, MinMax Count)
{
    public int Cycles { get; init; } = 1;

    /// <summary>Seconds between repeats.</summary>
    public float Interval { get; init; } = 0.01f;
}
