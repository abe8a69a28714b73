using System.Diagnostics;
using System.Text;

namespace Stage;

/// <summary>
/// Draws the glyphs a scene to come is likely to show into the atlas a few a frame while it waits, since drawing
/// one takes a millisecond or two and a screen that first shows a dozen would stop for them: the characters its
/// texts hold, then, for each font they use, the printable characters of the Latin alphabets the interface is
/// written in, which its texts may be given once it is shown.
/// </summary>
internal sealed class GlyphReadying
{
    private const double Milliseconds = 1.5;
    private readonly Queue<(Font Font, int CodePoint)> _waiting = [];
    private readonly HashSet<(Font Font, int CodePoint)> _queued = [];

    /// <summary>Queues the glyphs of the texts under these roots, the plain and bold weights of each.</summary>
    public void Add(IEnumerable<SceneObject> roots)
    {
        var fonts = new HashSet<Font>();
        foreach (var root in roots)
        {
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
            {
                foreach (var font in text.Fonts)
                {
                    fonts.Add(font);
                    foreach (var rune in text.Value.EnumerateRunes())
                    {
                        Queue(font, rune.Value);
                    }
                }
            }
        }
        foreach (var font in fonts)
        {
            for (var c = 0x21; c <= 0x7E; c++)
            {
                Queue(font, c);
            }
            for (var c = 0xA1; c <= 0xFF; c++)
            {
                Queue(font, c);
            }
        }
    }

    /// <summary>Draws waiting glyphs until this frame's share of time is spent.</summary>
    public void Step()
    {
        if (_waiting.Count == 0)
        {
            return;
        }
        var until = Stopwatch.GetTimestamp() + (long)(Stopwatch.Frequency * Milliseconds / 1000);
        while (_waiting.TryDequeue(out var glyph))
        {
            _queued.Remove(glyph);
            if (!glyph.Font.Released)
            {
                glyph.Font.GetGlyph(glyph.CodePoint);
            }
            if (Stopwatch.GetTimestamp() >= until)
            {
                break;
            }
        }
    }

    private void Queue(Font font, int codePoint)
    {
        var rune = new Rune(codePoint);
        if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) && !font.HasGlyph(codePoint) && _queued.Add((font, codePoint)))
        {
            _waiting.Enqueue((font, codePoint));
        }
    }
}
