namespace Stage;

/// <summary>
/// How a note's loudness moves: up to full over the attack, down to the sustain level over the decay, held while
/// the note lasts, then down to silence over the release. Times in seconds; sustain from 0 to 1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // Shorter edges than this click, so they are taken as this long.
    public const float ShortestEdge = 0.002f;

    /// <summary>A quick rise and a short fall: a plain beep.</summary>
    public static Envelope Pluck => new(0.005f, 0.08f, 0.6f, 0.08f);

    /// <summary>An instant strike that rings down: bells and chimes.</summary>
    public static Envelope Strike => new(0.002f, 0.3f, 0.25f, 0.6f);

    /// <summary>A hit with no hold: drums and thuds.</summary>
    public static Envelope Hit => new(0.002f, 0.12f, 0f, 0.05f);

    public float AttackTime => MathF.Max(ShortestEdge, Attack);

    public float ReleaseTime => MathF.Max(ShortestEdge, Release);

    /// <summary>The level at a time after the note starts, for a note held for the given time.</summary>
    public float Level(float time, float held)
    {
        if (time < 0f)
        {
            return 0f;
        }
        if (time < held)
        {
            return Rising(time);
        }
        var fall = (time - held) / ReleaseTime;
        return fall >= 1f ? 0f : Rising(held) * (1f - fall);
    }

    private float Rising(float time)
    {
        var attack = AttackTime;
        if (time < attack)
        {
            return time / attack;
        }
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        var decay = MathF.Max(0f, Decay);
        return time - attack < decay ? 1f - ((1f - sustain) * (time - attack) / decay) : sustain;
    }
}
