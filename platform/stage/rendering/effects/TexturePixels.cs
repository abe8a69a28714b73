namespace Stage;

/// <summary>A readable texture's pixels as float colours, rows from the bottom.</summary>
public static class TexturePixels
{
    /// <summary>Sets every pixel from float colours (clamped to 0–1); call Apply afterwards.</summary>
    public static void SetPixelsFloat(this Texture2D texture, ReadOnlySpan<Color> colors)
    {
        var target = texture.Pixels;
        if (colors.Length != target.Length)
        {
            throw new ArgumentException($"{texture.Name} has {target.Length} pixels, not {colors.Length}", nameof(colors));
        }
        var opaque = texture.Format == TextureFormat.Rgb24;
        for (var i = 0; i < target.Length; i++)
        {
            var c = (Color32)colors[i];
            target[i] = opaque ? c with { A = 255 } : c;
        }
    }

    public static void SetPixelFloat(this Texture2D texture, int x, int y, Color color)
    {
        var c = (Color32)color;
        texture.SetPixel(x, y, texture.Format == TextureFormat.Rgb24 ? c with { A = 255 } : c);
    }
}
