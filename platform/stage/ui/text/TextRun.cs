namespace Stage;

/// <summary>One character or inline sprite of parsed text, with the style it is set in.</summary>
internal struct TextRun
{
    public int CodePoint;
    public Sprite? Sprite;
    public Font Font;
    public float Size;
    public Color Color;
    public float Advance;

    public readonly bool IsSpace => Sprite is null && CodePoint == ' ';

    public readonly bool IsBreak => Sprite is null && CodePoint == '\n';
}
