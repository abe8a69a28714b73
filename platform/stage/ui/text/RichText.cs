/*
 * Turns a string into a flat list of styled runs in one pass, one run per character or inline
 * sprite. Parse hands whatever stands between '<' and the next '>' to Tag, which changes the style
 * state or adds a sprite run and reports whether it took the tag. That state, a bold count and two
 * stacks, lives in Parse's frame and is shared by reference. Runs leave here without an Advance,
 * which TextLayout.Measure must fill in before lines are broken.
 */
using System.Globalization;

namespace Stage;

/// <summary>
/// Reads text with tags into runs: &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;size=N&gt;,
/// &lt;sprite name="…"&gt;, each closed by its end tag. An unknown or broken tag is shown as it is written.
/// </summary>
internal static class RichText
{
    public static void Parse(string text, bool rich, Font regular, Font bold, float size, Color color, SpriteSheet? sheet, List<TextRun> runs)
    {
        runs.Clear();
        var boldDepth = regular == bold ? 1 : 0;
        // Slot 0 holds the base style and is never popped, which leaves 15 nested tags of each
        // kind; Tag refuses one more, so it shows as text.
        Span<Color> colors = stackalloc Color[16];
        Span<float> sizes = stackalloc float[16];
        var colorDepth = 0;
        var sizeDepth = 0;
        colors[0] = color;
        sizes[0] = size;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (rich && ch == '<')
            {
                // In "a < b <b>" the first '<' reaches to the only '>' and yields " b <b", which
                // is no tag. That '<' is then written as a character and the scan moves on by one,
                // so the real tag is still found.
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (Tag(tag, ref boldDepth, colors, ref colorDepth, sizes, ref sizeDepth, sheet, runs, regular, bold))
                    {
                        i = close;
                        continue;
                    }
                }
            }
            int codePoint = ch;
            // A surrogate pair becomes one run, so i also steps over its second half.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            // Dropped so that "\r\n" gives a single line break, from its '\n'.
            if (codePoint == '\r')
            {
                continue;
            }
            runs.Add(new TextRun
            {
                CodePoint = codePoint,
                Font = boldDepth > 0 ? bold : regular,
                Size = sizes[sizeDepth],
                Color = colors[colorDepth],
            });
        }
    }

    private static bool Tag(ReadOnlySpan<char> tag, ref int boldDepth, Span<Color> colors, ref int colorDepth, Span<float> sizes, ref int sizeDepth,
        SpriteSheet? sheet, List<TextRun> runs, Font regular, Font bold)
    {
        if (tag.SequenceEqual("b"))
        {
            boldDepth++;
            return true;
        }
        if (tag.SequenceEqual("/b"))
        {
            // An end tag with nothing open is swallowed, and the count stays at 0.
            boldDepth = Math.Max(0, boldDepth - 1);
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            colorDepth = Math.Max(0, colorDepth - 1);
            return true;
        }
        if (tag.SequenceEqual("/size"))
        {
            sizeDepth = Math.Max(0, sizeDepth - 1);
            return true;
        }
        if (tag.StartsWith("color=") && colorDepth + 1 < colors.Length)
        {
            var value = Unquote(tag[6..]);
            if (!ParseColor(value, out var c))
            {
                return false;
            }
            colors[++colorDepth] = c;
            return true;
        }
        if (tag.StartsWith("size=") && sizeDepth + 1 < sizes.Length)
        {
            var value = Unquote(tag[5..]);
            var percent = value.EndsWith("%");
            if (!float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s <= 0f)
            {
                return false;
            }
            // A percentage is taken of the enclosing size, so the depth moves only afterwards:
            // inside size 40, 50% gives 20, and another 50% within that gives 10.
            sizes[sizeDepth + 1] = percent ? sizes[sizeDepth] * s / 100f : s;
            sizeDepth++;
            return true;
        }
        if (tag.StartsWith("sprite"))
        {
            var at = tag.IndexOf("name=");
            if (at < 0)
            {
                return false;
            }
            // The closing slash goes first, because Unquote needs the quote as the last character.
            var name = Unquote(tag[(at + 5)..].Trim().TrimEnd('/').Trim());
            if (sheet is null || !sheet.TryGet(name.ToString(), out var sprite))
            {
                return false;
            }
            // White, not the current colour, so enclosing colour tags do not tint the sprite.
            runs.Add(new TextRun
            {
                Sprite = sprite,
                Font = boldDepth > 0 ? bold : regular,
                Size = sizes[sizeDepth],
                Color = Color.White,
            });
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // The length check keeps a lone quote from counting as both ends.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            return value[1..^1];
        }
        return value;
    }

    private static bool ParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // Names match in exact lower case; anything else must parse as hex.
        switch (value)
        {
            case "white":
                color = Color.White;
                return true;
            case "black":
                color = Color.Black;
                return true;
            case "red":
                color = Color.Red;
                return true;
            case "green":
                color = Color.Green;
                return true;
            case "blue":
                color = Color.Blue;
                return true;
        }
        return Color.TryParseHex(value.ToString(), out color);
    }
}
