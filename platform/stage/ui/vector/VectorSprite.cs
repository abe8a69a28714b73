using System.Numerics;
using SkiaSharp;

namespace Stage;

/// <summary>
/// Draws vector shapes once into the interface atlas and returns them as sprites: icons from path data, rounded
/// panels with borders for nine-slicing, and words set in the interface's typeface. Pixels are premultiplied.
/// </summary>
public static class VectorSprite
{
    /// <summary>Shapes drawn in a square view box of the given size, scaled to a sprite of <paramref name="pixels"/> on a side.</summary>
    public static Sprite FromShapes(string name, float viewBox, int pixels, params ReadOnlySpan<VectorShape> shapes)
    {
        var scale = pixels / viewBox;
        using var surface = new Picture(pixels, pixels);
        surface.Canvas.Scale(scale);
        foreach (var shape in shapes)
        {
            using var path = SKPath.ParseSvgPathData(shape.PathData) ?? throw new FormatException($"Bad path data in {name}: {shape.PathData}");
            // Inner outlines cut holes, as in a gear.
            path.FillType = SKPathFillType.EvenOdd;
            // Overlapping filled parts merge into one outline, so the stroke runs only round the whole.
            using var simple = shape.Fill.A > 0f ? path.Simplify() ?? path : null;
            Paint(surface.Canvas, simple ?? path, shape.Fill, shape.Stroke, shape.StrokeWidth);
        }
        return surface.ToSprite(name, Vector4.Zero);
    }

    /// <summary>A rounded rectangle with an optional border, its corners marked as the slicing border.</summary>
    public static Sprite RoundedRect(string name, int radius, Color fill, Color border = default, float borderWidth = 0f)
    {
        var size = (radius * 2) + 4;
        using var surface = new Picture(size, size);
        var inset = borderWidth / 2f;
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(inset, inset, size - inset, size - inset), radius - inset, radius - inset);
        Paint(surface.Canvas, path, fill, border, borderWidth);
        var b = radius + 1;
        return surface.ToSprite(name, new Vector4(b, b, b, b));
    }

    private static void Paint(SKCanvas canvas, SKPath path, Color fill, Color stroke, float strokeWidth)
    {
        if (fill.A > 0f)
        {
            using var fillPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ToSk(fill) };
            canvas.DrawPath(path, fillPaint);
        }
        if (strokeWidth > 0f && stroke.A > 0f)
        {
            using var strokePaint = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                Color = ToSk(stroke),
                StrokeWidth = strokeWidth,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
            };
            canvas.DrawPath(path, strokePaint);
        }
    }

    private static SKColor ToSk(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>A premultiplied drawing surface that ends up in the atlas.</summary>
    private sealed class Picture : IDisposable
    {
        private readonly SKBitmap _bitmap;

        public Picture(int width, int height)
        {
            _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Canvas = new SKCanvas(_bitmap);
            Canvas.Clear(SKColors.Transparent);
        }

        public SKCanvas Canvas { get; }

        public Sprite ToSprite(string name, Vector4 border)
        {
            Canvas.Flush();
            var w = _bitmap.Width;
            var h = _bitmap.Height;
            var atlas = InterfaceAtlas.Shared;
            var pixels = new Color32[w * h];
            var bytes = _bitmap.GetPixelSpan();
            var row = _bitmap.RowBytes;
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var o = (y * row) + (x * 4);
                    pixels[(y * w) + x] = new Color32(bytes[o], bytes[o + 1], bytes[o + 2], bytes[o + 3]);
                }
            }
            if (!atlas.TryAllocate(w, h, out var ax, out var ay))
            {
                return new Sprite(atlas.Texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f, name);
            }
            atlas.Write(ax, ay, w, h, pixels);
            return new Sprite(atlas.Texture, new Rect(ax, ay, w, h), new Vector2(0.5f, 0.5f), 100f, name) { Border = border };
        }

        public void Dispose()
        {
            Canvas.Dispose();
            _bitmap.Dispose();
        }
    }
}
