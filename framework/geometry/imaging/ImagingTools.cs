/*
 * Turns texture pixels into float grids, derives gradients and outlines from them, and paints or
 * clears textures. The gradient methods work in two stages: a grayscale or single-channel grid is
 * read first, then GradientOf takes the Sobel magnitude at each cell. The two border finders read
 * alpha directly and count a neighbour only when it is fully opaque. No state is kept between
 * calls: results come back as new arrays or lists, while the fill, brush and clear methods change
 * the texture they are given.
 */
using System.Numerics;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.Programming.Imaging;

/// <summary>
/// Textures as intensity grids, Sobel gradients, the border pixels of a sprite's opaque area, filling textures,
/// stamping a brush into a render texture and clearing render textures. Grids are indexed [x, y].
/// </summary>
public static class ImagingTools
{
    /// <summary>A colour channel.</summary>
    public enum Channel
    {
        R = 0,
        G = 1,
        B = 2,
        A = 3,
    }

    public static readonly Color ColorBlackAlpha0 = new(0f, 0f, 0f, 0f);
    public static readonly Color ColorWhiteAlpha0 = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// The weights add up to 0, so a flat area gives no derivative, and the positive ones add up to
    /// 4, so a clean step from 0 to 1 gives 4. Only the reference is readonly: writing to an
    /// element would change every later gradient.
    /// </summary>
    public static readonly float[,] c_HorizontalSobelMask = { { -1f, 0f, 1f }, { -2f, 0f, 2f }, { -1f, 0f, 1f } };
    public static readonly float[,] c_VerticalSobelMask = { { -1f, -2f, -1f }, { 0f, 0f, 0f }, { 1f, 2f, 1f } };

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0; alpha plays no part.
    /// </summary>
    public static float Grayscale(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    public static void ComputeIntensityFromTexture(Texture2D texture, out float[,] textureIntensity) =>
        ComputeIntensityFromTexture(texture, out textureIntensity, new IntRect(0, 0, texture.Width, texture.Height));

    /// <summary>The grayscale of the block of pixels under the rectangle, indexed from its corner.</summary>
    public static void ComputeIntensityFromTexture(Texture2D texture, out float[,] textureIntensity, IntRect lookupRect)
    {
        // The rectangle has to lie inside the texture, as nothing clips it here: an x past the
        // width would address a pixel of the next row. The result starts at [0, 0] whatever the
        // rectangle's corner is.
        textureIntensity = new float[lookupRect.width, lookupRect.height];
        for (var y = 0; y < lookupRect.height; y++)
        {
            for (var x = 0; x < lookupRect.width; x++)
            {
                textureIntensity[x, y] = Grayscale(Pixel(texture, lookupRect.x + x, lookupRect.y + y));
            }
        }
    }

    /// <summary>One channel of every pixel, in pixel order (index y × width + x).</summary>
    public static void ComputeChannelIntensityFromTexture(Texture2D texture, Channel c, out float[] textureIntensity)
    {
        var pixels = texture.Pixels;
        textureIntensity = new float[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            textureIntensity[i] = ChannelOf(pixels[i], c);
        }
    }

    public static void ComputeChannelIntensityFromTexture(Texture2D texture, Channel c, out float[,] grid)
    {
        // Holds the same values as the flat overload, but indexed [x, y], the layout GradientOf
        // needs.
        grid = new float[texture.Width, texture.Height];
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                grid[x, y] = ChannelOf(Pixel(texture, x, y), c);
            }
        }
    }

    public static void FillTextureWithColor(Texture2D texture, Color color, bool apply = true)
    {
        // SetPixelsFloat gets one colour per pixel, so the array matches the texture's area. With
        // apply false, the call to Apply is left to the caller.
        var colors = new Color[texture.Width * texture.Height];
        colors.Populate(color);
        texture.SetPixelsFloat(colors);
        if (apply)
        {
            texture.Apply();
        }
    }

    /// <summary>
    /// Marks the opaque pixels that touch transparency diagonally, and those on the texture's edge whose diagonal
    /// neighbours are all opaque.
    /// </summary>
    public static void GetTextureBordersAsMask(Texture2D texture, out bool[,] mask)
    {
        int w = texture.Width, h = texture.Height;
        mask = new bool[w, h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Any alpha above 0 makes a pixel a candidate, so half-transparent pixels can be
                // marked too.
                if (Alpha(texture, x, y) <= 0f)
                {
                    continue;
                }
                // k counts the diagonal neighbours inside the texture and s the opaque ones among
                // them.
                int k = 0, s = 0;
                for (var dy = -1; dy <= 1; dy += 2)
                {
                    for (var dx = -1; dx <= 1; dx += 2)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx >= 0 && ny >= 0 && nx < w && ny < h)
                        {
                            k++;
                            // The cast cuts off the fraction, so only alpha 255 adds 1; 254 / 255
                            // becomes 0.
                            s += (int)Alpha(texture, nx, ny);
                        }
                    }
                }
                // Away from the edge k is 4: with s = 4 the pixel is interior and stays unmarked,
                // with s from 1 to 3 it is marked, and with s = 0 it is not. A corner pixel has k
                // = 1, so s = 1 sends it to the edge test, which marks it.
                mask[x, y] = s == k ? IsOnEdge(x, y, w, h) : s > 0;
            }
        }
    }

    /// <summary>The pixels, bottom row first, whose 3 × 3 block is not wholly opaque or that lie on the edge.</summary>
    public static List<Vector2Int> GetBorderPixels(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        var found = new List<Vector2Int>();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Here the block includes the pixel itself, so k is 9 inside the texture, 6 along
                // an edge and 4 in a corner of a texture at least 2 × 2. The pixel's own alpha is
                // not tested first, so transparent pixels are listed as well.
                int k = 0, s = 0;
                for (var ny = System.Math.Max(0, y - 1); ny <= System.Math.Min(h - 1, y + 1); ny++)
                {
                    for (var nx = System.Math.Max(0, x - 1); nx <= System.Math.Min(w - 1, x + 1); nx++)
                    {
                        k++;
                        s += (int)Alpha(texture, nx, ny);
                    }
                }
                if (s != k || IsOnEdge(x, y, w, h))
                {
                    found.Add(new Vector2Int(x, y));
                }
            }
        }
        return found;
    }

    /// <summary>The Sobel derivatives at (x, y); 0 on the outermost rows and columns.</summary>
    public static void ComputeSobelDerivativeAtPixel(float[,] intensity, int x, int y, out float gx, out float gy)
    {
        // The 3 × 3 window needs a neighbour on each side, so x runs from 1 to width − 2 and y
        // likewise. A grid narrower than 3 in either direction therefore gives 0 everywhere.
        if (x > 0 && x < intensity.GetLength(0) - 1 && y > 0 && y < intensity.GetLength(1) - 1)
        {
            var window = intensity.ComputeWindowCenteredAtPoint(3, 3, x, y);
            gx = window.Convolute(c_HorizontalSobelMask, ArrayExtensions.ConvolutionMethod.ZeroOutOfBounds, 1, 1);
            gy = window.Convolute(c_VerticalSobelMask, ArrayExtensions.ConvolutionMethod.ZeroOutOfBounds, 1, 1);
        }
        else
        {
            gx = 0f;
            gy = 0f;
        }
    }

    public static float ComputeSobelDerivativeAtPixel(float[,] intensity, int x, int y)
    {
        ComputeSobelDerivativeAtPixel(intensity, x, y, out var gx, out var gy);
        // The length of the (gx, gy) vector: derivatives of 3 and 4 give 5. It is not scaled back
        // to 0..1.
        return MathF.Sqrt((gx * gx) + (gy * gy));
    }

    public static void ComputeTextureGradient(Texture2D texture, out float[,] gradient)
    {
        ComputeIntensityFromTexture(texture, out var intensity);
        gradient = GradientOf(intensity);
    }

    public static void ComputeTextureChannelGradient(Texture2D texture, Channel c, out float[,] gradient)
    {
        ComputeChannelIntensityFromTexture(texture, c, out float[,] intensity);
        gradient = GradientOf(intensity);
    }

    /// <summary>Stamps the brush, tinted and turned by the angle about the uv point, into the render texture.</summary>
    public static void DrawBrushAtUV(RenderTexture rt, Texture brush, Vector2 uv, float brushSize, Color color, float angle = 0f)
    {
        var c = MathF.Cos(angle * Matrix3.Deg2Rad);
        var s = MathF.Sin(angle * Matrix3.Deg2Rad);
        float w = rt.Width, h = rt.Height;
        // A rotation turns about the origin, so this adds what brings the uv point back. On a 100
        // × 100 target with uv (0.5, 0.5) and 90 degrees, the rotation takes (50, 50) to (−50,
        // 50), and the translation (100, 0) returns it to (50, 50).
        var translation = new Vector3((uv.X - ((uv.X * c) - (uv.Y * s))) * w, (uv.Y - ((uv.Y * c) + (uv.X * s))) * h, 0f);
        // Numerics matrices apply from left to right: rotation first, then translation. Swapped,
        // the translation would be rotated too and the brush would land elsewhere.
        var transform = Matrix4x4.CreateRotationZ(angle * Matrix3.Deg2Rad) * Matrix4x4.CreateTranslation(translation);
        // The brush size is in pixels of the target, and the square is centred on the uv point.
        var rect = new Rect((uv.X * w) - (brushSize / 2f), (uv.Y * h) - (brushSize / 2f), brushSize, brushSize);
        Graphics.DrawTexture(rt, rect, brush, color, transform);
    }

    /// <summary>Clears the render texture's colour and depth to transparent black.</summary>
    public static void ClearRT(RenderTexture rt) => Graphics.ClearRenderTarget(rt, ColorBlackAlpha0);

    private static float[,] GradientOf(float[,] intensity)
    {
        // Writes to a new grid, because each cell's neighbours must still hold their intensities
        // when their own turn comes.
        var gradient = new float[intensity.GetLength(0), intensity.GetLength(1)];
        for (var x = 0; x < gradient.GetLength(0); x++)
        {
            for (var y = 0; y < gradient.GetLength(1); y++)
            {
                gradient[x, y] = ComputeSobelDerivativeAtPixel(intensity, x, y);
            }
        }
        return gradient;
    }

    private static bool IsOnEdge(int x, int y, int w, int h) => x == 0 || y == 0 || x == w - 1 || y == h - 1;

    private static Color Pixel(Texture2D texture, int x, int y) => texture.Pixels[(y * texture.Width) + x];

    private static float Alpha(Texture2D texture, int x, int y) => texture.Pixels[(y * texture.Width) + x].A / 255f;

    /// <summary>
    /// Any value other than R, G or B reads alpha.
    /// </summary>
    private static float ChannelOf(Color color, Channel c) => c switch
    {
        Channel.R => color.R,
        Channel.G => color.G,
        Channel.B => color.B,
        _ => color.A,
    };
}
