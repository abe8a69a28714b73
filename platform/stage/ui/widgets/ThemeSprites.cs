using System.Numerics;
using SkiaSharp;

namespace Stage;

/// <summary>The sprites of the themed look, drawn once into the interface atlas on first use.</summary>
public static class ThemeSprites
{
    private static Sprite? s_rounded;
    private static Sprite? s_panel;
    private static Sprite? s_pill;
    private static Sprite? s_field;
    private static Sprite? s_ring;
    private static Sprite? s_shadow;

    /// <summary>A white rounded box to tint, for faces and lips.</summary>
    public static Sprite Rounded => s_rounded ??= VectorSprite.RoundedRect("theme rounded", (int)Theme.Radius, Color.White);

    public static Sprite Panel => s_panel ??= VectorSprite.RoundedRect("theme panel", (int)Theme.PanelRadius, Color.White);

    /// <summary>Round ends at any length: tracks, fills and circles.</summary>
    public static Sprite Pill => s_pill ??= VectorSprite.RoundedRect("theme pill", 48, Color.White);

    /// <summary>A white box with an ink border, for fields.</summary>
    public static Sprite Field => s_field ??= VectorSprite.RoundedRect("theme field", 32, Color.White, Theme.Ink, Theme.BorderWidth + 1f);

    /// <summary>A white circle with an ink border, for knobs and handles.</summary>
    public static Sprite Ring => s_ring ??= VectorSprite.RoundedRect("theme ring", 48, Color.White, Theme.Ink, Theme.BorderWidth + 1f);

    /// <summary>A soft, blurred rounded box to lay under panels.</summary>
    public static Sprite SoftShadow => s_shadow ??= Blurred("theme shadow", (int)Theme.PanelRadius, 18, Theme.Shade);

    private static Sprite Blurred(string name, int radius, int blur, Color color)
    {
        var reach = radius + (blur * 2);
        var size = (reach * 2) + 4;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.5f))
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 255), MaskFilter = filter })
        {
            canvas.Clear(SKColors.Transparent);
            var inset = blur * 2f;
            canvas.DrawRoundRect(new SKRect(inset, inset, size - inset, size - inset), radius, radius, paint);
            canvas.Flush();
        }
        var pixels = new Color32[size * size];
        var bytes = bitmap.GetPixelSpan();
        var row = bitmap.RowBytes;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Premultiplied: the coverage scales the whole tint.
                var a = bytes[(y * row) + (x * 4) + 3] / 255f;
                pixels[(y * size) + x] = (Color32)new Color(color.R * color.A * a, color.G * color.A * a, color.B * color.A * a, color.A * a);
            }
        }
        var atlas = InterfaceAtlas.Shared;
        if (!atlas.TryAllocate(size, size, out var ax, out var ay))
        {
            return new Sprite(atlas.Texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f, name);
        }
        atlas.Write(ax, ay, size, size, pixels);
        var border = reach + 1;
        return new Sprite(atlas.Texture, new Rect(ax, ay, size, size), new Vector2(0.5f, 0.5f), 100f, name) { Border = new Vector4(border, border, border, border) };
    }
}
