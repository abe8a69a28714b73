namespace Stage;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Random values, new ones at the note's frequency and glided between (every sample when 0).</summary>
    Noise,
}
