/*
 * Checks what graphics calls leave behind in a frame's command lists: compute dispatches, blits,
 * clears, texture stamps and camera image effects. Small components issue the calls while a frame
 * runs; after Step the tests read World.Drawing.LastFrame. Free-standing commands are found in its
 * Commands, and those of image effects in the Effects of a view. Nothing here looks at pixels.
 */
using System.Numerics;

namespace Stage.Tests.Effects;

public sealed class GraphicsTests : EngineTest
{
    /// <summary>
    /// Notes the textures it is handed, then records one blit with its own material, so a test can
    /// follow the chain from effect to effect.
    /// </summary>
    private sealed class Tint : ImageEffect
    {
        public Material Look { get; } = new("Tint");

        public List<(RenderTexture Source, RenderTexture? Destination)> Calls { get; } = [];

        public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            Calls.Add((source, destination));
            Graphics.Blit(source, destination, Look);
        }
    }

    private sealed class Broken : ImageEffect
    {
        public override void OnRenderImage(RenderTexture source, RenderTexture? destination) => throw new InvalidOperationException("lens cracked");
    }

    /// <summary>
    /// Runs a test's delegate within the frame, so that its graphics calls belong to that frame.
    /// With Work null it does nothing.
    /// </summary>
    private sealed class Stepper : Component
    {
        public Action? Work { get; set; }

        protected internal override void OnFrame() => Work?.Invoke();
    }

    private SceneObject CameraObject()
    {
        var obj = new SceneObject("Camera");
        obj.AddComponent<Camera>();
        return obj;
    }

    [Fact]
    public void Commands_keep_the_bindings_and_values_they_were_recorded_with()
    {
        var kernels = new ComputeShader("Kernels", "Add", "Copy");
        var a = new RenderTexture(8, 8, "A", depth: false, RenderTextureFormat.RHalf);
        var b = new RenderTexture(8, 8, "B", depth: false, RenderTextureFormat.RHalf);
        var material = new Material("Look");
        new SceneObject("Stepper").AddComponent<Stepper>().Work = () =>
        {
            kernels.SetFloat("Gain", 2f);
            kernels.SetTexture(1, "Out", a);
            kernels.Dispatch(1, 3, 4);
            // Changes the value and the texture after the first dispatch was recorded; that
            // dispatch must keep 2 and texture a, while the next one gets 5 and b.
            kernels.SetFloat("Gain", 5f);
            kernels.SetTexture(1, "Out", b);
            kernels.Dispatch(1, 3, 4);
            material.SetFloat("_Glow", 1f);
            Graphics.Blit(a, b, material, 2);
            // Comes after the blit, so the blit must still hold 1.
            material.SetFloat("_Glow", 9f);
        };
        Step();
        var list = World.Drawing.LastFrame.Commands;
        // Two dispatches and a blit; setting values records no command.
        Assert.Equal(3, list.Count);
        Assert.Equal(("Kernels", "Copy", 1, 3, 4), (list[0].Shader, list[0].Kernel, list[0].Pass, list[0].GroupsX, list[0].GroupsY));
        Assert.Same(a, list.BoundTexture(list[0], "Out"));
        Assert.Same(b, list.BoundTexture(list[1], "Out"));
        Assert.Equal([2f, 5f], new[] { list.FindParameter(list[0], "Gain")!.Value.Float, list.FindParameter(list[1], "Gain")!.Value.Float });
        Assert.Equal(("Look", 2, 1f), (list[2].Shader, list[2].Pass, list.FindParameter(list[2], "_Glow")!.Value.Float));
        // The list also supplies the frame time as a parameter, here 1/60 s, compared to five
        // decimals.
        Assert.Equal(1f / 60f, list.FindParameter(list[2], GpuCommandList.DeltaTimeParameter)!.Value.Float, 5);
    }

    [Fact]
    public void A_frame_holds_only_the_work_recorded_since_the_last_one()
    {
        var target = new RenderTexture(4, 4);
        var stepper = new SceneObject("Stepper").AddComponent<Stepper>();
        stepper.Work = () => Graphics.ClearRenderTarget(target, Color.Red);
        Step();
        Assert.Equal(GpuCommandKind.Clear, Assert.Single(World.Drawing.LastFrame.Commands.Commands).Kind);
        // With no work left, the next frame's list must be empty rather than repeat the clear.
        stepper.Work = null;
        Step();
        Assert.Equal(0, World.Drawing.LastFrame.Commands.Count);
    }

    [Fact]
    public void Bad_kernels_and_groups_are_refused_with_a_reason()
    {
        var kernels = new ComputeShader("Kernels", "Only");
        // With a single kernel, 0 is the one valid index, and the message names that range.
        Assert.Contains("kernels 0 to 0", Assert.Throws<ArgumentOutOfRangeException>(() => kernels.Dispatch(1, 1, 1)).Message, StringComparison.Ordinal);
        // The fourth argument is the group count along z, where 2 is refused.
        Assert.Contains("exactly one along z", Assert.Throws<ArgumentOutOfRangeException>(() => kernels.Dispatch(0, 1, 1, 2)).Message, StringComparison.Ordinal);
        // A compute shader needs at least one kernel name.
        Assert.Throws<ArgumentException>(() => new ComputeShader("Empty"));
    }

    [Fact]
    public void Image_effects_chain_from_the_cameras_picture_to_its_destination_and_reuse_their_textures()
    {
        var camera = CameraObject();
        var first = camera.AddComponent<Tint>();
        var second = camera.AddComponent<Tint>();
        Step();
        var view = World.Drawing.LastFrame.Views[0];
        var source = view.EffectSource!;
        Assert.Equal((Screen.Width, Screen.Height), (source.Width, source.Height));
        Assert.True(source.HasDepth);
        // The first effect reads the camera's picture and writes a texture that the second reads.
        // The last one gets a null destination, which stands for the camera's own.
        Assert.Same(source, first.Calls[0].Source);
        Assert.NotNull(first.Calls[0].Destination);
        Assert.Same(first.Calls[0].Destination, second.Calls[0].Source);
        Assert.Null(second.Calls[0].Destination);
        Assert.Equal(2, view.Effects.Count);

        // The count is taken after a frame with both effects; three more frames must not raise it,
        // so the textures between effects are reused.
        var made = Graphics.System.TemporaryCount;
        Step(3);
        Assert.Equal(made, Graphics.System.TemporaryCount);

        second.Enabled = false;
        first.Enabled = false;
        Step();
        // With no enabled effect, the view has no effect source at all.
        Assert.Null(World.Drawing.LastFrame.Views[0].EffectSource);
    }

    [Fact]
    public void A_failing_effect_is_logged_and_the_picture_passes_through()
    {
        ExpectError("lens cracked");
        var camera = CameraObject();
        camera.AddComponent<Broken>();
        // The last frame is the second one with the failing effect, so the fallback must hold
        // beyond the first failure.
        Step(2);
        var view = World.Drawing.LastFrame.Views[0];
        var pass = Assert.Single(view.Effects.Commands);
        // The fallback is one plain blit: no shader, and a null target for the camera's
        // destination.
        Assert.Equal((GpuCommandKind.Blit, null, null), (pass.Kind, pass.Shader, pass.Target));
        Assert.Same(view.EffectSource, pass.Source);
    }

    [Fact]
    public void Texture_stamps_record_their_rectangle_and_transform()
    {
        var target = new RenderTexture(64, 32);
        var brush = new Texture2D(4, 4);
        new SceneObject("Stepper").AddComponent<Stepper>().Work = () =>
            Graphics.DrawTexture(target, new Rect(1f, 2f, 3f, 4f), brush, Color.Green, Matrix4x4.CreateTranslation(5f, 0f, 0f));
        Step();
        var stamp = Assert.Single(World.Drawing.LastFrame.Commands.Commands);
        Assert.Equal((GpuCommandKind.DrawTexture, new Rect(1f, 2f, 3f, 4f), Color.Green), (stamp.Kind, stamp.Rect, stamp.Color));
        Assert.Same(brush, stamp.Source);
        // System.Numerics keeps the x translation of a matrix in M41.
        Assert.Equal(5f, stamp.Transform.M41);
    }
}
