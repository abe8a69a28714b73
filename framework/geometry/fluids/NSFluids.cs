/*
 * Runs a fluid simulation by passing a few textures through compute kernels in a fixed order. Init
 * copies the shader and allocates the buffers, and ManualUpdate does nothing until that has
 * happened. A step reads the velocity from V1, uses V2, V3, P1 and P2 as working space, and leaves
 * the new velocity in V1 for the next step. The dye alternates between two colour textures, with
 * m_ColorRT1 holding the current one. InjectDyeAt only records a request, which the next completed
 * step consumes.
 */
using System.Numerics;
using Orvane.Programming.Imaging;
using Stage;

namespace Orvane.NavierStokesFluids;

/// <summary>
/// A two-dimensional incompressible fluid on the GPU by the stable-fluids method, carrying a dye colour through
/// its velocity into a colour texture. Each <see cref="ManualUpdate"/> runs one step; on a camera it also shows
/// the dye as the camera's picture.
/// </summary>
public class NSFluids : ImageEffect
{
    public const int MinimumResolution = 8;

    // Where no dye lands: far outside the grid.
    private static readonly Vector2 FarAway = new(10000000f, 10000000f);

    public int m_Resolution = 512;
    public int m_JacobiIterations = 20;
    public float m_Viscosity = 0.000001f;
    public float m_Force = 300f;
    public float m_RotationSpeed = 45f;
    public float m_Exponent = 200f;
    public Texture? m_ObstacleTexture;
    public Color m_DyeColor = new(1f, 0f, 0f, 1f);
    public ComputeShader? m_ComputeShader;
    public string m_Shader = FluidShaders.Display;
    public Vector2 m_NextInput;
    public Vector2 m_PreviousInput;
    public bool m_AddFluid;

    // Without a mask nothing blocks the fluid; an unbound mask would read as white, an obstacle everywhere.
    private static Texture2D? s_NoObstacles;

    private ComputeShader? m_ComputeShaderSheet;
    private Material? m_ShaderSheet;
    private Vector2 m_Direction = Vector2.UnitX;
    private float m_CurrentForce;
    private float m_DxSquared;
    private VFB? m_VFB;
    private RenderTexture? m_ColorRT1;
    private RenderTexture? m_ColorRT2;

    public RenderTexture? ColorRT => m_ColorRT1;

    /// <summary>
    /// Rounded up to a multiple of 8, so that whole thread groups cover the grid: 512 stays 512,
    /// 513 becomes 520, and anything below 8 becomes 8.
    /// </summary>
    public int ResolutionX => (Math.Max(m_Resolution, MinimumResolution) + 7) / 8 * 8;

    public int ResolutionY => ResolutionX;

    /// <summary>
    /// One group for every eight cells along a side: 64 at a resolution of 512.
    /// </summary>
    public int ThreadCountX => (Math.Max(m_Resolution, MinimumResolution) + 7) / 8;

    public int ThreadCountY => ThreadCountX;

    public Vector2 Direction => m_Direction;

    public float CurrentForce => m_CurrentForce;

    public float DxSquared => m_DxSquared;

    public VFB? Buffers => m_VFB;

    /// <summary>This component's own copy of the compute shader, made by <see cref="Init"/>.</summary>
    public ComputeShader? ComputeShaderSheet => m_ComputeShaderSheet;

    public Material? ShaderSheet => m_ShaderSheet;

    public bool IsInitialized => m_VFB is not null;

    protected override void OnFirstFrame() => Init();

    protected override void OnDestroyed() => Clear();

    /// <summary>
    /// Allocates without releasing earlier buffers, so Clear has to come before a second call, as
    /// it does in Reset.
    /// </summary>
    public void Init()
    {
        m_Resolution = Math.Max(m_Resolution, MinimumResolution);
        m_ComputeShaderSheet = new ComputeShader(m_ComputeShader ?? FluidShaders.CreateComputeShader());
        var obstacles = m_ObstacleTexture ?? NoObstacles;
        // Textures are bound per kernel, so each needs the mask. The loop depends on the kernel
        // indices being consecutive from Advect to Jacobi2.
        for (var k = Kernels.Advect; k <= Kernels.Jacobi2; k++)
        {
            m_ComputeShaderSheet.SetTexture(k, "Obstacles", obstacles);
        }
        m_ShaderSheet = new Material(m_Shader, $"{Name} fluid display");
        m_ShaderSheet.SetTexture("_Obstacles", obstacles);

        m_VFB = new VFB
        {
            V1 = AllocateBuffer(2),
            V2 = AllocateBuffer(2),
            V3 = AllocateBuffer(2),
            P1 = AllocateBuffer(1),
            P2 = AllocateBuffer(1),
        };
        // The dye uses the requested resolution itself, while the simulation buffers use the
        // rounded one: 513 against 520.
        m_ColorRT1 = AllocateBuffer(4, m_Resolution, m_Resolution);
        m_ColorRT2 = AllocateBuffer(4, m_Resolution, m_Resolution);
        ShowColor();
    }

    public void Clear()
    {
        m_ShaderSheet = null;
        if (m_VFB is { } v)
        {
            DiscardBuffer(v.V1);
            DiscardBuffer(v.V2);
            DiscardBuffer(v.V3);
            DiscardBuffer(v.P1);
            DiscardBuffer(v.P2);
        }
        // IsInitialized and the guard in ManualUpdate both go by this field, so clearing it stops
        // further steps.
        m_VFB = null;
        DiscardBuffer(m_ColorRT1);
        DiscardBuffer(m_ColorRT2);
        m_ColorRT1 = null;
        m_ColorRT2 = null;
    }

    /// <summary>Throws the fluid away and starts again from rest.</summary>
    public void Reset()
    {
        Clear();
        Init();
    }

    /// <summary>
    /// Holds for one step. Of several calls before that step, only the last position counts.
    /// </summary>
    public void InjectDyeAt(Vector2 pos)
    {
        m_AddFluid = true;
        m_NextInput = pos;
    }

    /// <summary>A render texture for the simulation, cleared: one half-float channel, or four; a size of 0 is the simulation's own.</summary>
    public RenderTexture AllocateBuffer(int componentCount, int width = 0, int height = 0)
    {
        if (width == 0)
        {
            width = ResolutionX;
        }
        if (height == 0)
        {
            height = ResolutionY;
        }
        var format = componentCount == 1 ? RenderTextureFormat.RHalf : RenderTextureFormat.ARGBHalf;
        var rt = new RenderTexture(width, height, $"{Name} fluid buffer", depth: false, format);
        // The simulation reads some buffers before it first writes them, so they must start from
        // known contents.
        ImagingTools.ClearRT(rt);
        return rt;
    }

    public void DiscardBuffer(RenderTexture? rt) => rt?.Release();

    /// <summary>One step of the simulation over the frame's time.</summary>
    public void ManualUpdate()
    {
        var dt = Time.DeltaTime;
        // A step of no time moves nothing, and its diffusion weight would divide by zero.
        if (m_VFB is not { } v || m_ComputeShaderSheet is not { } cs || m_ShaderSheet is not { } display || dt <= 0f)
        {
            return;
        }
        var input = m_NextInput;
        cs.SetFloat("Time", Time.TimeSinceStart);
        cs.SetFloat("DeltaTime", dt);

        Vector4 forceVector;
        float dxTarget, easing;
        if (m_AddFluid)
        {
            m_CurrentForce = Lerp(m_CurrentForce, m_Force, MathF.Pow(0.1f, dt));
            var f = m_CurrentForce * (input + m_Direction);
            forceVector = new Vector4(f.X, f.Y, 0f, 0f);
            // The squared width of one cell when the grid is 1 wide: at 512 it is 1/262144, about
            // 0.0000038.
            var step = 1f / ResolutionX;
            dxTarget = step * step;
            easing = MathF.Pow(0.1f, dt);
        }
        else
        {
            // Dropped at once rather than eased, so the next injection builds up from zero.
            m_CurrentForce = 0f;
            forceVector = Vector4.Zero;
            dxTarget = 0f;
            easing = MathF.Pow(0.4f, dt);
        }
        m_DxSquared = Lerp(m_DxSquared, dxTarget, easing);

        // Advection reads last step's velocity from V1 and writes to V2, after which V1 is free.
        cs.SetTexture(Kernels.Advect, "U_in", v.V1);
        cs.SetTexture(Kernels.Advect, "W_out", v.V2);
        Dispatch(cs, Kernels.Advect);

        // Weights for the diffusion solve. A squared cell width of 0.0000038, a step of 0.02 and a
        // viscosity of 0.000001 give an Alpha of about 190 and a Beta 4 higher.
        var alpha = m_DxSquared / (dt * m_Viscosity);
        cs.SetFloat("Alpha", alpha);
        cs.SetFloat("Beta", alpha + 4f);
        // The solve needs the advected velocity unchanged as its right-hand side, while V2 and V3
        // are overwritten in turn.
        Graphics.Blit(v.V2!, v.V1);
        cs.SetTexture(Kernels.Jacobi2, "B2_in", v.V1);
        for (var i = 0; i < 20; i++)
        {
            // Input and output swap between the two dispatches, so that no kernel reads the
            // texture it writes. Each round ends in V2, where the force kernel expects the result.
            cs.SetTexture(Kernels.Jacobi2, "X2_in", v.V2);
            cs.SetTexture(Kernels.Jacobi2, "X2_out", v.V3);
            Dispatch(cs, Kernels.Jacobi2);
            cs.SetTexture(Kernels.Jacobi2, "X2_in", v.V3);
            cs.SetTexture(Kernels.Jacobi2, "X2_out", v.V2);
            Dispatch(cs, Kernels.Jacobi2);
        }

        cs.SetVector("ForceOrigin", new Vector4(input.X, input.Y, 0f, 0f));
        cs.SetFloat("ForceExponent", m_Exponent);
        cs.SetTexture(Kernels.Force, "W_in", v.V2);
        cs.SetTexture(Kernels.Force, "W_out", v.V3);
        // Turns on every step, with or without dye. The force vector was computed above from the
        // old direction, so the turn takes effect in the next step.
        m_Direction = m_Direction.Rotate(m_RotationSpeed * dt);
        cs.SetVector("ForceVector", forceVector);
        Dispatch(cs, Kernels.Force);

        // V2 is reused for the divergence. V3 must stay as it is from here on, because PFinish
        // still needs the velocity with the force applied.
        cs.SetTexture(Kernels.PSetup, "W_in", v.V3);
        cs.SetTexture(Kernels.PSetup, "DivW_out", v.V2);
        cs.SetTexture(Kernels.PSetup, "P_out", v.P1);
        Dispatch(cs, Kernels.PSetup);

        // Both solvers read the same Alpha and Beta, so the diffusion weights have to be replaced
        // before the pressure solve and not earlier.
        cs.SetFloat("Alpha", -m_DxSquared);
        cs.SetFloat("Beta", 4f);
        cs.SetTexture(Kernels.Jacobi1, "B1_in", v.V2);
        // Each round makes two sweeps and ends in P1, which PFinish reads. With 0 iterations the
        // pressure stays as PSetup left it.
        for (var i = 0; i < m_JacobiIterations; i++)
        {
            cs.SetTexture(Kernels.Jacobi1, "X1_in", v.P1);
            cs.SetTexture(Kernels.Jacobi1, "X1_out", v.P2);
            Dispatch(cs, Kernels.Jacobi1);
            cs.SetTexture(Kernels.Jacobi1, "X1_in", v.P2);
            cs.SetTexture(Kernels.Jacobi1, "X1_out", v.P1);
            Dispatch(cs, Kernels.Jacobi1);
        }

        cs.SetTexture(Kernels.PFinish, "W_in", v.V3);
        cs.SetTexture(Kernels.PFinish, "P_in", v.P1);
        // Closes the cycle: the next step's advection starts from V1, and the dye pass below uses
        // it too.
        cs.SetTexture(Kernels.PFinish, "U_out", v.V1);
        Dispatch(cs, Kernels.PFinish);

        // The pass has to run on every step to carry the dye, so without a request the splat is
        // moved off the grid instead of being skipped.
        var origin = m_AddFluid ? input : input + FarAway;
        display.SetVector("_ForceOrigin", new Vector4(origin.X, origin.Y, 0f, 0f));
        display.SetFloat("_ForceExponent", m_Exponent);
        display.SetTexture("_VelocityField", v.V1);
        display.SetColor("_DyeColor", m_DyeColor);
        // Reads the current dye and writes the other texture. The swap below then makes the result
        // m_ColorRT1, which ColorRT, OnRenderImage and the next step use.
        Graphics.Blit(m_ColorRT1!, m_ColorRT2, display, 0);

        m_PreviousInput = input;
        // Reset only now, because both the force and the dye origin above depend on it.
        m_AddFluid = false;
        (m_ColorRT1, m_ColorRT2) = (m_ColorRT2, m_ColorRT1);
        ShowColor();
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        // Before Init and after Clear there is no dye to show, and nothing is drawn to the
        // destination.
        if (m_ColorRT1 is { } color && m_ShaderSheet is { } display)
        {
            Graphics.Blit(color, destination, display, 1);
        }
    }

    /// <summary>
    /// Built on first use and then shared by all instances: a single black pixel, which stands for
    /// no obstacle.
    /// </summary>
    private static Texture2D NoObstacles
    {
        get
        {
            if (s_NoObstacles is null)
            {
                s_NoObstacles = new Texture2D(1, 1, "No obstacles", mipmaps: false);
                s_NoObstacles.SetPixel(0, 0, new Color32(0, 0, 0));
                s_NoObstacles.Apply();
            }
            return s_NoObstacles;
        }
    }

    private void Dispatch(ComputeShader cs, int kernel) => cs.Dispatch(kernel, ThreadCountX, ThreadCountY, 1);

    // The renderer on this object shows the current dye, which changes place with the next one every step.
    private void ShowColor()
    {
        if (GetComponent<MeshRenderer>()?.SharedMaterial is { } material)
        {
            material.MainTexture = m_ColorRT1;
        }
    }

    /// <summary>
    /// The weight is clamped, so the result stays between a and b.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
