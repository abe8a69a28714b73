using System.Numerics;

namespace Stage;

/// <summary>
/// One GPU command as recorded: what it draws from and into, and where its bindings and values lie in the
/// list that holds it. A null target inside a camera's effects means the camera's own destination.
/// </summary>
public struct GpuCommand
{
    public GpuCommandKind Kind;
    public Texture? Source;
    public RenderTexture? Target;

    /// <summary>The shader file of a blit or a kernel; null for a plain copy.</summary>
    public string? Shader;

    /// <summary>The pass of a blit's shader, or the kernel's index.</summary>
    public int Pass;

    /// <summary>The kernel's name, which selects its code in the shader file.</summary>
    public string? Kernel;

    public int GroupsX;
    public int GroupsY;
    public Color Color;

    /// <summary>Four tap offsets in source texels, for a multi-tap blit.</summary>
    public Vector2 Tap0, Tap1, Tap2, Tap3;
    public bool HasTaps;

    /// <summary>The rectangle a texture is drawn into, in the target's pixels counted from the top.</summary>
    public Rect Rect;
    public Matrix4x4 Transform;

    public int FirstBinding;
    public int BindingCount;
    public int FirstParameter;
    public int ParameterCount;
}
