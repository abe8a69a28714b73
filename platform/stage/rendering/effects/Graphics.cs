using System.Numerics;

namespace Stage;

/// <summary>Records GPU work for the current world: blits, clears, texture stamps and temporary render textures.</summary>
public static class Graphics
{
    public static GraphicsSystem System => World.Current.System<GraphicsSystem>();

    internal static GpuCommandList Recording => System.Recording;

    /// <summary>Copies the source over the whole destination, stretched; null is the camera's destination.</summary>
    public static void Blit(Texture source, RenderTexture? destination) => Recording.AddBlit(source, destination, null, 0, []);

    /// <summary>Draws the source over the whole destination through a pass of the material's shader.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material material, int pass = 0)
    {
        CheckPass(pass);
        Recording.AddBlit(source, destination, material, pass, []);
    }

    /// <summary>A blit whose shader combines four samples of the source, offset by these numbers of texels.</summary>
    public static void BlitMultiTap(Texture source, RenderTexture? destination, Material material, Vector2 tap0, Vector2 tap1, Vector2 tap2, Vector2 tap3)
    {
        Span<Vector2> taps = [tap0, tap1, tap2, tap3];
        Recording.AddBlit(source, destination, material, 0, taps);
    }

    /// <summary>Fills the colour (and the depth, when it has one) of a render texture.</summary>
    public static void ClearRenderTarget(RenderTexture target, Color color) => Recording.AddClear(target, color);

    /// <summary>
    /// Draws a texture, tinted and blended, into a rectangle of the target given in its pixels with y counted from
    /// the top, after the transform has moved the rectangle's corners.
    /// </summary>
    public static void DrawTexture(RenderTexture target, Rect pixelRect, Texture texture, Color tint, Matrix4x4 transform) =>
        Recording.AddDrawTexture(target, pixelRect, texture, tint, transform);

    public static RenderTexture GetTemporary(int width, int height, RenderTextureFormat format = RenderTextureFormat.Default, bool depth = false) =>
        System.GetTemporary(width, height, format, depth);

    public static void ReleaseTemporary(RenderTexture texture) => System.ReleaseTemporary(texture);

    private static void CheckPass(int pass)
    {
        if (pass < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pass), $"A shader pass is 0 or more, not {pass}");
        }
    }
}
