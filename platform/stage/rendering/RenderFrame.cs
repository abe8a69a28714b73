using System.Numerics;

namespace Stage;

/// <summary>One draw of a sub-mesh with a material at a place in the world.</summary>
public struct DrawCommand
{
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public Matrix4x4 World;

    /// <summary>Multiplies the material's colour; sprites carry their colour here.</summary>
    public Color Tint;

    /// <summary>The world matrix turns space inside out (negative scale), so the winding flips.</summary>
    public bool Mirrored;

    public bool ReceiveShadows;

    /// <summary>Distance along the camera's view, for sorting transparent draws.</summary>
    public float Depth;

    public int SortingOrder;
}

/// <summary>What the sun and the sky contribute to a frame.</summary>
public struct FrameLighting
{
    public bool HasSun;

    /// <summary>The direction the sunlight travels, a unit vector.</summary>
    public Vector3 SunDirection;
    public Color SunColor;
    public float SunIntensity;
    public Color AmbientSky;
    public Color AmbientGround;
    public Color SkyTop;
    public Color SkyHorizon;
    public bool Fog;
    public Color FogColor;
    public float FogStart;
    public float FogEnd;
}

/// <summary>What one camera sees this frame, ready for the back end.</summary>
public sealed class CameraView
{
    public Camera Camera { get; internal set; } = null!;

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Vector3 Position { get; internal set; }

    /// <summary>The camera's rectangle as fractions of its target.</summary>
    public Rect Viewport { get; internal set; }

    public ClearMode Clear { get; internal set; }

    public Color Background { get; internal set; }

    public RenderTexture? Target { get; internal set; }

    public List<DrawCommand> Opaque { get; } = [];

    /// <summary>Sorted: render queue, then sorting order, then back to front.</summary>
    public List<DrawCommand> Transparent { get; } = [];

    public bool Shadows { get; internal set; }

    public float ShadowStrength { get; internal set; }

    /// <summary>How far from the camera shadows reach; they fade out over the last quarter of it.</summary>
    public float ShadowDistance { get; internal set; }

    /// <summary>World to the shadow map's clip space.</summary>
    public Matrix4x4 ShadowViewProjection { get; internal set; }

    /// <summary>Everything that casts a shadow into this view, visible or not.</summary>
    public List<DrawCommand> ShadowCasters { get; } = [];

    /// <summary>Where the view draws when image effects rework it; null draws straight to the target.</summary>
    public RenderTexture? EffectSource { get; internal set; }

    /// <summary>The image effects' commands, run after the view is drawn.</summary>
    public GpuCommandList Effects { get; } = new();

    internal void Reset()
    {
        Opaque.Clear();
        Transparent.Clear();
        ShadowCasters.Clear();
        Target = null;
        EffectSource = null;
        Effects.Clear();
    }
}

/// <summary>The draw list of one frame: lighting and what each camera sees, in the order they draw.</summary>
public sealed class RenderFrame
{
    /// <summary>The size of the square shadow map that shadow matrices are fitted to.</summary>
    public const int ShadowMapSize = 768;

    public int FrameNumber { get; internal set; }

    public FrameLighting Lighting;

    public List<CameraView> Views { get; } = [];

    /// <summary>GPU work recorded during the frame, run before the views draw.</summary>
    public GpuCommandList Commands { get; } = new();

    /// <summary>The interface's root canvases, overlays in rising sorting order; they draw after the world.</summary>
    public List<CanvasDraw> Canvases { get; } = [];

    /// <summary>
    /// Materials to make ready before they are first drawn: a software back end builds a material's pixel program
    /// the first time it draws it, which would stall that frame in the middle of play.
    /// </summary>
    public List<Material> Preparing { get; } = [];

    /// <summary>Meshes to upload before they are first drawn, so that the frame that first shows many of them need not.</summary>
    public List<Mesh> PreparingMeshes { get; } = [];
}
