namespace Stage;

/// <summary>A musical scale from a root note: degrees count its steps, and run on into the octaves above and below.</summary>
public sealed class Scale
{
    private readonly int[] _steps;

    /// <param name="rootNote">The root as a note number, 69 being the A of 440 Hz and 60 middle C.</param>
    /// <param name="steps">Semitones above the root of each degree within one octave, the first being 0.</param>
    public Scale(int rootNote, params int[] steps)
    {
        if (steps.Length == 0 || steps[0] != 0)
        {
            throw new ArgumentException("A scale's steps start at 0, the root", nameof(steps));
        }
        RootNote = rootNote;
        _steps = [.. steps];
    }

    public int RootNote { get; }

    public static Scale Major(int rootNote = 60) => new(rootNote, 0, 2, 4, 5, 7, 9, 11);

    /// <summary>The note number of a degree; degree 0 is the root, and one scale's length up is the octave.</summary>
    public int Note(int degree)
    {
        var octave = (int)Math.Floor(degree / (double)_steps.Length);
        var index = degree - (octave * _steps.Length);
        return RootNote + (12 * octave) + _steps[index];
    }

    public float Frequency(int degree) => NoteFrequency(Note(degree));

    /// <summary>The frequency in hertz of a note number, in equal temperament from the A of 440 Hz.</summary>
    public static float NoteFrequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
