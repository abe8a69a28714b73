using SkiaSharp;

namespace Stage.Phone;

/// <summary>Encodes a texture's pixels as a file image, as the phone's share sheet takes it.</summary>
public static class ImageEncoding
{
    public const int DefaultJpgQuality = 75;

    /// <summary>The texture as JPG bytes; its rows count from the bottom, an image's from the top.</summary>
    public static byte[] EncodeToJpg(Texture2D texture, int quality = DefaultJpgQuality)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, texture.Height - 1 - y);
                bitmap.SetPixel(x, y, new SKColor(c.R, c.G, c.B, c.A));
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }
}
