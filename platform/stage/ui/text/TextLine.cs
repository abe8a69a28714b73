namespace Stage;

/// <summary>One laid-out line: its runs, its width without trailing spaces, its height, and how it ended.</summary>
internal struct TextLine
{
    public int Start;
    public int End;
    public float Width;
    public float Height;
    public float Size;
    public int Spaces;

    /// <summary>The line ended because the next word did not fit, so justified text stretches it.</summary>
    public bool Wrapped;
}
