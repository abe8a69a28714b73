/*
 * Holds the runs of one text and the lines they were last broken into. Text fills Runs, calls
 * Measure once to set each run's unscaled advance, and may then call Break many times, as it does
 * when trying sizes for a fit. Each Break replaces Lines, Width, Height, CutWord and Scale, so
 * these describe only the latest call.
 */
namespace Stage;

/// <summary>Breaks parsed text into lines for a width, greedily at spaces, and measures them.</summary>
internal sealed class TextLayout
{
    public readonly List<TextRun> Runs = [];
    public readonly List<TextLine> Lines = [];

    /// <summary>Sprites stand as tall as this share of the font size.</summary>
    public const float SpriteHeight = 1f;

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>A word was wider than the line and had to be cut.</summary>
    public bool CutWord { get; private set; }

    public float Scale { get; private set; } = 1f;

    public void Measure()
    {
        for (var i = 0; i < Runs.Count; i++)
        {
            var r = Runs[i];
            if (r.Sprite is { } s)
            {
                var aspect = s.Rect.Height > 0f ? s.Rect.Width / s.Rect.Height : 1f;
                // The extra 0.08 is side room, drawn as 0.04 on each side: at size 40 a 2:1 sprite
                // advances 40 * 2.08 = 83.2.
                r.Advance = r.Size * ((SpriteHeight * aspect) + 0.08f);
            }
            else if (r.IsBreak)
            {
                r.Advance = 0f;
            }
            else
            {
                r.Advance = r.Font.GetGlyph(r.CodePoint).Advance * r.Size;
            }
            // TextRun is a struct, so r is a copy and must be stored back.
            Runs[i] = r;
        }
    }

    public void Break(float maxWidth, bool wrap, float lineSpacing, float scale, Font font, float baseSize)
    {
        Lines.Clear();
        // Set before any line ends, because EndLine reads it.
        Scale = scale;
        CutWord = false;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < Runs.Count; i++)
        {
            var r = Runs[i];
            if (r.IsBreak)
            {
                EndLine(lineStart, i, width, false, lineSpacing, font, baseSize);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = r.Advance * scale;
            // Spaces may run past the edge, since EndLine trims them. A line takes at least one
            // run, however narrow the width.
            if (wrap && !r.IsSpace && i > lineStart && width + advance > maxWidth + 0.01f)
            {
                if (lastSpace >= lineStart)
                {
                    // With advances of 10, a space of 5 and a width of 40, "aa bb" overflows at
                    // the last b (45). The line ends at the space with width 20, and the first b
                    // is measured again for the next line.
                    EndLine(lineStart, lastSpace, widthAtSpace, true, lineSpacing, font, baseSize);
                    lineStart = lastSpace + 1;
                    width = 0f;
                    for (var k = lineStart; k < i; k++)
                    {
                        width += Runs[k].Advance * scale;
                    }
                }
                else
                {
                    EndLine(lineStart, i, width, true, lineSpacing, font, baseSize);
                    CutWord = true;
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (r.IsSpace)
            {
                lastSpace = i;
                // Taken before the space's own advance is added.
                widthAtSpace = width;
            }
            width += advance;
        }
        // Runs even for empty text, so Lines holds at least one line after a Break.
        EndLine(lineStart, Runs.Count, width, false, lineSpacing, font, baseSize);
        var w = 0f;
        var h = 0f;
        foreach (var line in Lines)
        {
            w = MathF.Max(w, line.Width);
            h += line.Height;
        }
        Width = w;
        Height = h;
    }

    private void EndLine(int start, int end, float width, bool wrapped, float lineSpacing, Font font, float baseSize)
    {
        var last = end;
        while (last > start && Runs[last - 1].IsSpace)
        {
            last--;
            width -= Runs[last].Advance * Scale;
        }
        var size = 0f;
        var spaces = 0;
        for (var k = start; k < end; k++)
        {
            // Trailing spaces still count towards the line's size, though not towards Spaces,
            // which justified text divides the slack by.
            size = MathF.Max(size, Runs[k].Size);
            if (k < last && Runs[k].IsSpace)
            {
                spaces++;
            }
        }
        // A line without runs, such as between two breaks, takes its height from the base size.
        if (size <= 0f)
        {
            size = baseSize;
        }
        size *= Scale;
        Lines.Add(new TextLine
        {
            Start = start,
            End = last,
            Width = MathF.Max(0f, width),
            Height = font.LineHeight * size * lineSpacing,
            Size = size,
            Spaces = spaces,
            Wrapped = wrapped,
        });
    }
}
