using System.Numerics;
using SkiaSharp;

namespace Stage;

/// <summary>
/// A typeface for interface text: metrics in units of the font size, and glyphs drawn once each, on first use,
/// as distance fields into the interface atlas.
/// </summary>
public sealed class Font : Asset
{
    /// <summary>The size glyph pictures are drawn at, in atlas pixels to the font size.</summary>
    public const float PictureSize = 56f;

    /// <summary>How far, in atlas pixels, the distance field reaches beyond a glyph's edge; it bounds outline widths.</summary>
    public const float Spread = 10f;

    private static Font? s_medium;
    private static Font? s_bold;
    private readonly SKTypeface _typeface;
    private readonly SKFont _font;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly InterfaceAtlas _atlas;

    public Font(byte[] fontFile, string name, InterfaceAtlas? atlas = null)
    {
        Name = name;
        using var data = SKData.CreateCopy(fontFile);
        _typeface = SKTypeface.FromData(data) ?? throw new ArgumentException($"{name} is not a font file", nameof(fontFile));
        _font = new SKFont(_typeface, PictureSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        _atlas = atlas ?? InterfaceAtlas.Shared;
        var m = _font.Metrics;
        Ascent = -m.Ascent / PictureSize;
        Descent = m.Descent / PictureSize;
        LineHeight = (-m.Ascent + m.Descent + m.Leading) / PictureSize;
    }

    /// <summary>Inter Medium, the interface's plain weight.</summary>
    public static Font Medium => s_medium ??= new Font(InterTypeface.Read(InterTypeface.MediumFile), "Inter Medium");

    /// <summary>Inter Bold.</summary>
    public static Font Bold => s_bold ??= new Font(InterTypeface.Read(InterTypeface.BoldFile), "Inter Bold");

    public Texture2D Texture => _atlas.Texture;

    /// <summary>Height above the baseline, per unit of font size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, per unit of font size.</summary>
    public float Descent { get; }

    /// <summary>Baseline to baseline, per unit of font size.</summary>
    public float LineHeight { get; }

    /// <summary>The glyph of a character, drawn into the atlas the first time it is asked for.</summary>
    public Glyph GetGlyph(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
        {
            return glyph;
        }
        glyph = Make(codePoint);
        _glyphs[codePoint] = glyph;
        return glyph;
    }

    /// <summary>Whether the glyph of a character has been drawn already.</summary>
    internal bool HasGlyph(int codePoint) => _glyphs.ContainsKey(codePoint);

    private Glyph Make(int codePoint)
    {
        var id = _typeface.GetGlyph(codePoint);
        if (id == 0 && codePoint != '?')
        {
            var fallback = GetGlyph('?');
            return fallback;
        }
        var advance = _font.GetGlyphWidths([id])[0] / PictureSize;
        using var path = _font.GetGlyphPath(id);
        if (path is null || path.IsEmpty)
        {
            return new Glyph(advance, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, false);
        }
        var bounds = path.Bounds;
        var pad = (int)MathF.Ceiling(Spread) + 1;
        var left = (int)MathF.Floor(bounds.Left) - pad;
        var top = (int)MathF.Floor(bounds.Top) - pad;
        var width = (int)MathF.Ceiling(bounds.Right) + pad - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + pad - top;
        if (!_atlas.TryAllocate(width, height, out var ax, out var ay))
        {
            return new Glyph(advance, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, false);
        }

        var coverage = new byte[width * height];
        using (var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul)))
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
            canvas.Flush();
            var row = bitmap.RowBytes;
            var bytes = bitmap.GetPixelSpan();
            for (var y = 0; y < height; y++)
            {
                bytes.Slice(y * row, width).CopyTo(coverage.AsSpan(y * width, width));
            }
        }
        var field = new byte[width * height];
        DistanceField.Build(coverage, width, height, Spread, field);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color32(255, 255, 255, field[i]);
        }
        _atlas.Write(ax, ay, width, height, pixels);

        // Skia's y runs down from the baseline; ours runs up.
        var min = new Vector2(left / PictureSize, -(top + height) / PictureSize);
        var max = new Vector2((left + width) / PictureSize, -top / PictureSize);
        var size = (float)InterfaceAtlas.Size;
        return new Glyph(advance, min, max, new Vector2(ax / size, ay / size), new Vector2((ax + width) / size, (ay + height) / size), true);
    }

    protected override void OnReleased()
    {
        _font.Dispose();
        _typeface.Dispose();
    }
}
