/*
 * Checks a fluid simulation and a metaball blur by reading the GPU commands recorded for the last
 * frame; no pixels are computed. Fluid tests build the object through Fluid, inject dye, run a
 * frame, then inspect dispatches, blits and their bound parameters. Injected dye counts for the
 * next frame only, so the order of injection and frame matters. The blur tests read the effect
 * commands of a camera's view instead.
 */
using System.Numerics;
using Orvane.NavierStokesFluids;
using Orvane.Rendering.Metaballs;
using Stage;

namespace Orvane.Tests.Geometry;

/// <summary>The GPU effects' logic headless: the commands they record for the back end, frame by frame.</summary>
public sealed class FluidTests
{
    private static (NSFluids Fluids, NSFluidsControls Controls) Fluid(int resolution)
    {
        var obj = new SceneObject("Fluid");
        // Inactive until the resolution and the controls' reference are set, since the buffers are
        // sized from that resolution.
        obj.SetActive(false);
        var fluids = obj.AddComponent<NSFluids>();
        fluids.m_Resolution = resolution;
        var controls = obj.AddComponent<NSFluidsControls>();
        controls.m_NsFluids = fluids;
        obj.SetActive(true);
        return (fluids, controls);
    }

    private static List<GpuCommand> Recorded(World world, GpuCommandKind kind) =>
        world.Drawing.LastFrame.Commands.Commands.Where(c => c.Kind == kind).ToList();

    [Fact]
    public void Buffers_are_rounded_up_to_whole_groups_of_eight_and_the_dye_keeps_its_size()
    {
        using var t = new TestWorld();
        var (fluids, _) = Fluid(100);
        t.Frame();
        var v = fluids.Buffers!;
        // 100 is not a multiple of 8, so it rises to 104, which is 13 groups. The dye texture is
        // not dispatched over and stays at 100.
        Assert.Equal((104, 104, RenderTextureFormat.ARGBHalf), (v.V1!.Width, v.V1.Height, v.V1.Format));
        Assert.Equal((104, RenderTextureFormat.RHalf), (v.P2!.Width, v.P2.Format));
        Assert.Equal((100, 100), (fluids.ColorRT!.Width, fluids.ColorRT.Height));
        Assert.Equal(13, fluids.ThreadCountX);
        // A size left at 0 is the simulation's own, on each axis apart.
        var narrow = fluids.AllocateBuffer(1, 40);
        Assert.Equal((40, 104), (narrow.Width, narrow.Height));
        fluids.DiscardBuffer(narrow);

        var tiny = Fluid(3).Fluids;
        t.Frame();
        // The field itself is raised from 3 to 8, not just the size derived from it.
        Assert.Equal(8, tiny.m_Resolution);
        Assert.Equal(8, tiny.ResolutionX);
    }

    [Fact]
    public void A_step_runs_the_stable_fluids_passes_in_order_over_ping_pong_buffers()
    {
        using var t = new TestWorld();
        var (fluids, _) = Fluid(64);
        // The first frame lets the simulation start, so the next one records an ordinary step.
        t.Frame();
        fluids.InjectDyeAt(new Vector2(0.1f, -0.2f));
        t.Frame();
        var list = t.World.Drawing.LastFrame.Commands;
        var dispatches = Recorded(t.World, GpuCommandKind.Dispatch);
        // One Advect, 40 Jacobi2, Force, PSetup and PFinish make 44; pressure adds two Jacobi1
        // passes per iteration.
        Assert.Equal(44 + (2 * fluids.m_JacobiIterations), dispatches.Count);
        Assert.All(dispatches, d => Assert.Equal((8, 8), (d.GroupsX, d.GroupsY)));
        Assert.Equal(
            ["Advect", .. Enumerable.Repeat("Jacobi2", 40), "Force", "PSetup", .. Enumerable.Repeat("Jacobi1", 40), "PFinish"],
            dispatches.Select(d => d.Kernel));

        var v = fluids.Buffers!;
        Assert.Same(v.V2, list.BoundTexture(dispatches[0], "W_out"));
        // Diffusion alternates between V3 and V2. An even number of passes ends in V2, and reading
        // and writing one texture in the same pass is avoided.
        Assert.Same(v.V3, list.BoundTexture(dispatches[1], "X2_out"));
        Assert.Same(v.V2, list.BoundTexture(dispatches[2], "X2_out"));
        Assert.Same(v.P1, list.BoundTexture(dispatches[42], "P_out"));
        Assert.Same(v.V1, list.BoundTexture(dispatches[^1], "U_out"));
        // Index 50 falls within the pressure passes, 43 to 82. Alpha = −dx² and beta = 4 are the
        // Jacobi weights for a Poisson equation on a four-neighbour grid.
        Assert.Equal(-fluids.DxSquared, list.FindParameter(dispatches[50], "Alpha")!.Value.Float);
        Assert.Equal(4f, list.FindParameter(dispatches[50], "Beta")!.Value.Float);

        var blits = Recorded(t.World, GpuCommandKind.Blit);
        Assert.Equal(2, blits.Count);
        // The first blit has no shader and is a plain copy; only the second draws with the display
        // shader.
        Assert.Null(blits[0].Shader);
        Assert.Equal((FluidShaders.Display, 0), (blits[1].Shader, blits[1].Pass));
        Assert.Equal(new Vector4(0.1f, -0.2f, 0f, 0f), list.FindParameter(blits[1], "_ForceOrigin")!.Value.Value);
        // The dye was drawn into the other buffer, which is now the current one.
        Assert.Same(fluids.ColorRT, blits[1].Target);
    }

    [Fact]
    public void The_force_eases_in_while_dye_goes_in_and_the_direction_turns()
    {
        using var t = new TestWorld();
        var (fluids, _) = Fluid(16);
        t.Frame();
        var start = MathF.Atan2(fluids.Direction.Y, fluids.Direction.X) * 180f / MathF.PI;
        for (var i = 0; i < 10; i++)
        {
            // Repeated before each frame, because a single frame without input resets the force.
            fluids.InjectDyeAt(Vector2.Zero);
            t.World.Frame(0.1);
        }
        // Ten steps of 0.1 s: the force has eased most of the way to 300, and the direction turned 45 degrees.
        var expected = 0f;
        for (var i = 0; i < 10; i++)
        {
            // Each step closes 0.1^0.1, about 0.794, of the remaining gap: 238.3 after the first,
            // 287.3 after the second.
            expected += (300f - expected) * MathF.Pow(0.1f, 0.1f);
        }
        Assert.Equal(expected, fluids.CurrentForce, 2);
        // Ten frames of 0.1 s make one second, so the direction turns 4.5 degrees per frame. The
        // plain subtraction holds only while the angle does not cross the 180 degree wrap of
        // Atan2.
        Assert.Equal(45f, (MathF.Atan2(fluids.Direction.Y, fluids.Direction.X) * 180f / MathF.PI) - start, 2);
        Assert.True(fluids.DxSquared > 0f);

        // No dye is injected here, so the force drops straight to zero rather than easing out, and
        // the origin moves far off the image.
        t.World.Frame(0.1);
        Assert.Equal(0f, fluids.CurrentForce);
        var display = Recorded(t.World, GpuCommandKind.Blit)[^1];
        var origin = t.World.Drawing.LastFrame.Commands.FindParameter(display, "_ForceOrigin")!.Value.Value;
        Assert.True(origin.X > 1e6f && origin.Y > 1e6f, "no dye lands without input");
    }

    [Fact]
    public void The_blur_works_at_a_quarter_size_with_spreading_taps_and_cuts_into_the_camera()
    {
        using var t = new TestWorld();
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        var blur = camera.AddComponent<MetaballBlur>();
        t.Frame(2);
        var view = t.World.Drawing.LastFrame.Views[0];
        Assert.NotNull(view.EffectSource);
        var blits = view.Effects.Commands;
        // One reduction to a quarter size, three blur passes and one final draw.
        Assert.Equal(5, blits.Count);
        Assert.Equal((view.EffectSource!.Width / 4, view.EffectSource.Height / 4), (blits[0].Target!.Width, blits[0].Target!.Height));
        Assert.Equal(new Vector2(-1f, -1f), blits[0].Tap0);
        // The tap offset grows by 0.6 per pass, starting from 0.5.
        Assert.Equal([0.5f, 1.1f, 1.7f], blits.Skip(1).Take(3).Select(b => MathF.Round(b.Tap2.X, 4)));
        // A null target stands for the camera's own output.
        Assert.Equal((null, 1), (blits[4].Target, blits[4].Pass));
        Assert.NotSame(blits[1].Target, blits[1].Source);

        var temporaries = Graphics.System.TemporaryCount;
        t.Frame(3);
        // A count that stays level over three more frames shows that each frame returns the
        // temporary textures it takes.
        Assert.Equal(temporaries, Graphics.System.TemporaryCount);
        Assert.True(blur.Enabled);
    }

    [Fact]
    public void The_blur_switches_itself_off_when_its_shader_cannot_run()
    {
        using var t = new TestWorld();
        // Marked before the component exists, so the blur meets the unsupported shader when it
        // starts.
        Graphics.System.MarkUnsupported(MetaballBlur.DefaultShader);
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        var blur = camera.AddComponent<MetaballBlur>();
        t.Frame(2);
        Assert.False(blur.Enabled);
        Assert.Null(t.World.Drawing.LastFrame.Views[0].EffectSource);
    }
}
