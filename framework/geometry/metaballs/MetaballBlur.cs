using System.Numerics;
using Stage;

namespace Orvane.Rendering.Metaballs;

/// <summary>
/// A camera image effect that blurs the picture at a quarter of its size with a four-tap cone, then cuts the blur
/// at half coverage over the background colour, so that shapes drawn close together melt into one.
/// </summary>
public class MetaballBlur : ImageEffect
{
    public const string DefaultShader = "MetaballBlur";
    public const string BackColorProperty = "_BackColor";

    private static Material? m_Material;

    public int iterations = 3;
    public float blurSpread = 0.6f;
    public string? blurShader = DefaultShader;

    /// <summary>What lies behind the shapes; the camera clears to it with no alpha.</summary>
    public Color backColor = Color.Black;

    /// <summary>The material shared by every blur, made on first use.</summary>
    public Material material
    {
        get
        {
            m_Material ??= new Material(blurShader ?? DefaultShader, "Metaball blur");
            return m_Material;
        }
    }

    protected override void OnFirstFrame()
    {
        if (blurShader is null || !Graphics.System.IsSupported(blurShader))
        {
            Enabled = false;
        }
    }

    protected override void OnDisabled() => m_Material = null;

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        var mat = material;
        mat.SetColor(BackColorProperty, backColor);
        var w = Math.Max(1, source.Width / 4);
        var h = Math.Max(1, source.Height / 4);
        var buffer = Graphics.GetTemporary(w, h);
        DownSample4x(source, buffer);
        for (var i = 0; i < iterations; i++)
        {
            var next = Graphics.GetTemporary(w, h);
            FourTapCone(buffer, next, i);
            Graphics.ReleaseTemporary(buffer);
            buffer = next;
        }
        Graphics.Blit(buffer, destination, mat, 1);
        Graphics.ReleaseTemporary(buffer);
    }

    /// <summary>The tap offset of a blur iteration, in texels.</summary>
    public float TapOffset(int iteration) => (blurSpread * iteration) + 0.5f;

    private void FourTapCone(RenderTexture source, RenderTexture destination, int iteration)
    {
        var o = TapOffset(iteration);
        Graphics.BlitMultiTap(source, destination, material, new Vector2(-o, -o), new Vector2(-o, o), new Vector2(o, o), new Vector2(o, -o));
    }

    private void DownSample4x(RenderTexture source, RenderTexture destination) =>
        Graphics.BlitMultiTap(source, destination, material, new Vector2(-1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f), new Vector2(1f, -1f));
}
