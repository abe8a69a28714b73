/*
 * Checks how text is wrapped, aligned, sized and turned into mesh vertices. Label makes a centred
 * text at size 40, and tests change its properties and then read line counts and widths or take
 * the mesh from RebuiltMesh. No test calls Step: measurements are read directly or after
 * UpdateLayout. Several numbers rely on four vertices per glyph, in drawing order.
 */
using System.Numerics;

namespace Stage.Tests.Interface;

public sealed class TextTests : InterfaceTest
{
    private const string Sentence = "Évitez les sodas, les frites et les beignets ! Déjà prêt ? Ça commence.";

    private Text Label(string value, float width, float height = 600f)
    {
        // The pivot is the centre, so x in the mesh runs from -width / 2 to width / 2, such as
        // -400 to 400 for a width of 800.
        var rect = Ui.Object("Label", Root).Place(new Vector2(0.5f, 0.5f), new Vector2(width, height));
        var text = rect.Owner.AddComponent<Text>();
        text.FontSize = 40f;
        text.Value = value;
        return text;
    }

    private static (float MinX, float MaxX) GlyphSpan(Text text)
    {
        var mesh = text.RebuiltMesh();
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var v in mesh.Vertices)
        {
            min = MathF.Min(min, v.Position.X);
            max = MathF.Max(max, v.Position.X);
        }
        return (min, max);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_into_lines_no_wider_than_the_rectangle()
    {
        var text = Label(Sentence, 10000f);
        // At 10000 wide nothing wraps, so this is the whole sentence's length, used below to
        // derive widths that force breaks.
        var oneLine = text.PreferredWidth;
        Assert.Equal(1, text.LineCount);
        Assert.InRange(oneLine, 1000f, 1800f);

        foreach (var width in new[] { oneLine * 0.6f, oneLine * 0.3f, 200f })
        {
            text.RectTransform.SizeDelta = new Vector2(width, 600f);
            var lines = text.LineCount;
            // A lower bound, as breaking at spaces wastes room: at 0.3 of the length, 1 / 0.3
            // rounds up to at least 4 lines.
            Assert.True(lines >= (int)MathF.Ceiling(oneLine / width), $"{lines} lines at {width}");
            var total = 0f;
            for (var i = 0; i < lines; i++)
            {
                Assert.InRange(text.GetLineWidth(i), 1f, width);
                total += text.GetLineWidth(i);
            }
            // What the wrap took out are the spaces at the breaks.
            Assert.InRange(total, oneLine - (lines * 15f), oneLine);
        }
    }

    [Fact]
    public void Hard_breaks_start_new_lines_and_the_preferred_height_counts_them()
    {
        var text = Label("Un\nDeux\n\nQuatre", 800f);
        // The empty line between the two breaks counts too.
        Assert.Equal(4, text.LineCount);
        Assert.Equal(4f * Font.Medium.LineHeight * 40f, text.PreferredHeight, 2);
    }

    /// <summary>
    /// A null side is not checked; when both are null, the line's middle is compared with 0
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -400f, null)]
    [InlineData(TextAnchor.MiddleCenter, null, null)]
    [InlineData(TextAnchor.LowerRight, null, 400f)]
    public void Alignment_puts_the_line_against_its_side_or_in_the_middle(TextAnchor anchor, float? left, float? right)
    {
        var text = Label("Déjà prêt", 800f);
        text.Alignment = anchor;
        var (min, max) = GlyphSpan(text);
        // Glyph quads reach past the drawn letter by the font's spread, scaled here from picture
        // size to size 40, with 4 units of slack.
        var pad = Font.Spread / Font.PictureSize * 40f + 4f;
        if (left is { } l)
        {
            Assert.InRange(min, l - pad, l + 2f);
        }
        if (right is { } r)
        {
            Assert.InRange(max, r - 2f, r + pad);
        }
        if (left is null && right is null)
        {
            // Side bearings differ a little from letter to letter.
            Assert.InRange((min + max) / 2f, -2f, 2f);
        }
    }

    [Fact]
    public void Justified_lines_reach_both_edges_except_the_last()
    {
        var text = Label(Sentence, 500f);
        text.Justify = true;
        text.UpdateLayout();
        Assert.True(text.LineCount >= 3);
        var (min, max) = GlyphSpan(text);
        // The span covers all lines together, so it shows that the edges are reached but does not
        // test the last line by itself.
        Assert.InRange(max - min, 500f, 500f + (2f * Font.Spread / Font.PictureSize * 40f) + 2f);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_with_words_whole()
    {
        var text = Label(Sentence, 600f, 200f);
        text.AutoSize = true;
        text.MinSize = 10f;
        text.MaxSize = 120f;
        text.UpdateLayout();
        var size = text.ShownSize;
        Assert.InRange(size, 15f, 60f);
        Assert.True(text.LineCount * Font.Medium.LineHeight * size <= 200.5f);

        var bigger = Label(Sentence, 600f, 200f);
        // The same text just 2 units larger must overflow the 200 high box, which shows that the
        // chosen size is close to the largest that fits.
        bigger.FontSize = size + 2f;
        Assert.True(bigger.PreferredHeight > 200f || bigger.LineCount * Font.Medium.LineHeight * bigger.FontSize > 200f);

        text.Value = "Oui";
        text.UpdateLayout();
        // One short word would fit at a larger size, so MaxSize is the limit.
        Assert.Equal(120f, text.ShownSize, 2);
    }

    [Fact]
    public void Every_accented_letter_of_the_five_languages_has_a_picture()
    {
        const string Letters = "àâäçéèêëîïôöùûüÿœæÀÂÄÇÉÈÊËÎÏÔÖÙÛÜŒÆßẞñÑáíóúÁÍÓÚ¿¡ìòÌÒ€";
        foreach (var font in new[] { Font.Medium, Font.Bold })
        {
            foreach (var ch in Letters)
            {
                Assert.True(font.GetGlyph(ch).HasPicture, $"{font.Name} draws no {ch}");
            }
        }
        // The accent sits above the letter it is on.
        Assert.True(Font.Medium.GetGlyph('É').Max.Y > Font.Medium.GetGlyph('E').Max.Y + 0.1f);
    }

    [Fact]
    public void Rich_tags_set_weight_colour_size_and_sprites_and_unknown_tags_show_as_written()
    {
        var plain = Label("Promo", 2000f).PreferredWidth;
        var bold = Label("<b>Promo</b>", 2000f).PreferredWidth;
        Assert.True(bold > plain);
        var big = Label("<size=80>Promo</size>", 2000f).PreferredWidth;
        // 80 is twice Label's size of 40, so the width doubles, compared to the nearest whole
        // unit.
        Assert.Equal(plain * 2f, big, 0);
        // The unknown tag is measured as ordinary characters, which makes the line much wider than
        // the word alone.
        Assert.True(Label("<blink>Promo", 2000f).PreferredWidth > plain * 1.5f);

        var coloured = Label("a<color=#FF0000>b</color>c", 2000f);
        var mesh = coloured.RebuiltMesh();
        // Three glyphs of four vertices: b starts at 4 and c at 8, where the colour is back to
        // white after the closing tag.
        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal(Color.Red, mesh.Vertices[4].Color);
        Assert.Equal(Color.White, mesh.Vertices[8].Color);

        var coin = Sprite.Whole(new Texture2D(8, 8, "coin"));
        var withSprite = Label("Gagne <sprite name=\"coin\"> !", 2000f);
        withSprite.SpriteSheet = new SpriteSheet().Add("coin", coin);
        var parts = withSprite.RebuiltMesh().Parts;
        Assert.Contains(parts, p => p.Texture == coin.Texture);
        // Text follows the sprite, so the last part returns to the text's own texture.
        Assert.Equal(withSprite.MainTexture, parts[^1].Texture);
    }

    [Fact]
    public void An_outline_is_drawn_under_every_glyph_with_a_lower_edge()
    {
        var text = Label("Ok", 800f);
        text.OutlineWidth = 6f;
        var mesh = text.RebuiltMesh();
        // Two glyphs of four vertices are drawn twice: the outline fills 0 to 7, and the letters
        // start at 8 so that they cover it.
        Assert.Equal(16, mesh.VertexCount);
        Assert.True(mesh.Vertices[0].Edge < mesh.Vertices[8].Edge);
        Assert.Equal(text.OutlineColor, mesh.Vertices[0].Color);
        Assert.Equal(0.5f, mesh.Vertices[8].Edge);
    }
}
