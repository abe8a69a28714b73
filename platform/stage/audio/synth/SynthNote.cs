namespace Stage;

/// <summary>
/// One oscillator note: a wave at a frequency in hertz, held for a time in seconds and shaped by an envelope,
/// optionally sweeping to another frequency by the end of its release.
/// </summary>
public readonly record struct SynthNote(Wave Wave, float Frequency, float Duration)
{
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Peak level of the note, from 0 to 1.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>The frequency the note glides to by its end; 0 keeps it steady.</summary>
    public float SweepTo { get; init; }

    /// <summary>The share of a square wave's cycle spent high.</summary>
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Seeds a noise note, so the same note always sounds the same.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>How long the note sounds, release included.</summary>
    public float TotalSeconds => MathF.Max(0f, Duration) + Envelope.ReleaseTime;
}
