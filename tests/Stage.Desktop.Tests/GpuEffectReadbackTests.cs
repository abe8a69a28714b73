using System.Numerics;
using Orvane.NavierStokesFluids;
using Orvane.Programming.Imaging;
using SDL;

namespace Stage.Desktop.Tests;

/// <summary>Drawing and the GPU effects on real OpenGL: pictures and buffers are read back after real steps.</summary>
[Collection(WindowPictures.Collection)]
public sealed class GpuEffectReadbackTests
{
    private const int Resolution = 64;
    private static readonly Vector2 Inlet = new(-0.25f, 0f);

    private static float[] Channel(float[] rgba, int channel)
    {
        var values = new float[rgba.Length / 4];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = rgba[(i * 4) + channel];
        }
        return values;
    }

    /// <summary>The root mean square of the central-difference divergence over the inner cells.</summary>
    private static float Divergence(float[] velocity, int size)
    {
        var sum = 0.0;
        var count = 0;
        for (var y = 2; y < size - 2; y++)
        {
            for (var x = 2; x < size - 2; x++)
            {
                var du = velocity[((y * size) + x + 1) * 4] - velocity[((y * size) + x - 1) * 4];
                var dv = velocity[((((y + 1) * size) + x) * 4) + 1] - velocity[((((y - 1) * size) + x) * 4) + 1];
                var d = 0.5 * (du + dv) * size;
                sum += d * d;
                count++;
            }
        }
        return (float)Math.Sqrt(sum / count);
    }

    private static (Vector2 Centre, float Mass) DyeCentre(float[] rgba, int size)
    {
        var red = Channel(rgba, 0);
        var centre = Vector2.Zero;
        var mass = 0f;
        for (var i = 0; i < red.Length; i++)
        {
            var p = new Vector2(((i % size) + 0.5f) / size, ((i / size) + 0.5f) / size) - new Vector2(0.5f);
            centre += p * red[i];
            mass += red[i];
        }
        return (centre / mass, mass);
    }

    [Fact]
    public void Dye_moves_with_the_flow_and_the_projection_reduces_the_divergence() => OnRealOpenGl((host, renderer) =>
    {
        var fluids = new SceneObject("Fluid").AddComponent<NSFluids>();
        fluids.m_Resolution = Resolution;
        host.Step();
        for (var i = 0; i < 30; i++)
        {
            fluids.InjectDyeAt(Inlet);
            fluids.ManualUpdate();
            host.Step();
        }

        var buffers = fluids.Buffers!;
        var before = Divergence(renderer.ReadRenderTexture(buffers.V3!), Resolution);
        var after = Divergence(renderer.ReadRenderTexture(buffers.V1!), Resolution);
        Assert.True(before > 0.05f, $"the force made no divergence ({before})");
        Assert.True(after < before * 0.75f, $"divergence {before} before the projection and {after} after it");

        // Then the dye drifts on with the flow that is left.
        var (injected, mass) = DyeCentre(renderer.ReadRenderTexture(fluids.ColorRT!), Resolution);
        for (var i = 0; i < 15; i++)
        {
            fluids.ManualUpdate();
            host.Step();
        }
        var (drifted, kept) = DyeCentre(renderer.ReadRenderTexture(fluids.ColorRT!), Resolution);
        Assert.True(mass > 5f, $"hardly any dye ({mass})");
        Assert.True(injected.X - Inlet.X > 0.02f, $"the dye did not flow downstream of the inlet: its centre is {injected}");
        Assert.True(drifted.X - injected.X > 0.01f, $"the dye stopped: from {injected} to {drifted}");
        Assert.True(kept > mass * 0.8f, $"dye was lost: {mass} then {kept}");
    });

    [Fact]
    public void A_brush_stamp_lands_where_its_uv_counts_from_the_top() => OnRealOpenGl((host, renderer) =>
    {
        const int Size = 32;
        var canvas = new RenderTexture(Size, Size, "Canvas", depth: false);
        var brush = new Texture2D(4, 4, "Brush", mipmaps: false);
        Array.Fill(brush.Pixels, new Color32(255, 255, 255));
        brush.Apply();
        ImagingTools.ClearRT(canvas);
        ImagingTools.DrawBrushAtUV(canvas, brush, new Vector2(0.25f, 0.25f), 8f, Color.Red);
        host.Step();
        var pixels = renderer.ReadRenderTexture(canvas);
        float Red(int x, int rowFromBottom) => pixels[((rowFromBottom * Size) + x) * 4];
        Assert.Equal(1f, Red(8, Size - 8), 2);
        Assert.Equal(0f, Red(8, 8), 2);
        Assert.Equal(0f, Red(24, Size - 8), 2);
    });

    [Fact]
    public void A_material_moves_its_texture_by_its_offset_and_the_window_keeps_the_picture_through_a_swap() => OnRealOpenGl((host, renderer) =>
    {
        // A quad that fills a flat view, textured half red and half blue.
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var texture = new Texture2D(2, 1, "Halves", mipmaps: false) { Filter = FilterMode.Point, Wrap = WrapMode.Repeat };
        texture.SetPixels([new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255)]);
        texture.Apply();
        var material = new Material(Shaders.Unlit) { MainTexture = texture, Cull = CullMode.Off };
        var quad = new SceneObject("Quad").AddComponent<MeshRenderer>();
        quad.Mesh = Shapes.Quad(new Vector2(40f, 40f));
        quad.SharedMaterial = material;

        // The left and right quarters of the middle row, as the window shows them.
        (byte Red, byte Blue) At(byte[] rgb, float across)
        {
            var o = ((160 * 180) + (int)(across * 180)) * 3;
            return (rgb[o], rgb[o + 2]);
        }
        host.Step();
        var plain = renderer.ReadWindow();
        Assert.True(At(plain, 0.25f).Red > 200 && At(plain, 0.75f).Blue > 200, "the texture is not drawn as it stands");

        // Half the texture's width along: the halves change sides.
        material.SetVector(Material.MainTextureScaleOffsetProperty, new Vector4(1f, 1f, 0.5f, 0f));
        host.Step();
        var moved = renderer.ReadWindow();
        Assert.True(At(moved, 0.25f).Blue > 200 && At(moved, 0.75f).Red > 200, "the offset does not move the texture");

        // After a swap the window's back buffer is undefined; reading it draws the last picture there again.
        renderer.Swapped();
        Assert.Equal(moved, renderer.ReadWindow());
    });

    [Fact]
    public void A_texture_changed_in_some_rows_sends_those_rows_and_keeps_the_rest_as_last_sent() => OnRealOpenGl((host, renderer) =>
    {
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var red = new Color32(255, 0, 0, 255);
        var texture = new Texture2D(1, 2, "Rows", mipmaps: false) { Filter = FilterMode.Point };
        texture.SetPixels([red, red]);
        texture.Apply();
        var quad = new SceneObject("Quad").AddComponent<MeshRenderer>();
        quad.Mesh = Shapes.Quad(new Vector2(40f, 40f));
        quad.SharedMaterial = new Material(Shaders.Unlit) { MainTexture = texture, Cull = CullMode.Off };
        Color32 At(byte[] rgb, int row)
        {
            var o = ((row * 180) + 90) * 3;
            return new Color32(rgb[o], rgb[o + 1], rgb[o + 2], 255);
        }
        host.Step();
        Assert.Equal(red, At(renderer.ReadWindow(), 240));

        // Both rows change, but only the upper one is sent: the lower one shows as it was last sent.
        texture.SetPixel(0, 0, new Color32(0, 0, 255, 255));
        texture.SetPixel(0, 1, new Color32(0, 255, 0, 255));
        texture.Apply(1, 1);
        host.Step();
        var picture = renderer.ReadWindow();
        Assert.Equal(new Color32(0, 255, 0, 255), At(picture, 80));
        Assert.Equal(red, At(picture, 240));

        texture.Apply();
        host.Step();
        Assert.Equal(new Color32(0, 0, 255, 255), At(renderer.ReadWindow(), 240));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.Apply(1, 2));
    });

    [Fact]
    public void Each_batch_of_one_mesh_draws_its_own_instances_wherever_it_starts_in_the_instance_buffer() => OnRealOpenGl((host, renderer) =>
    {
        // Three looks on one quad, two quads each, one above the other: three batches of two instances, the second
        // and third starting further along the instance buffer.
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Clear = ClearMode.SolidColor;
        camera.Background = Color.Black;
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var quad = Shapes.Quad(new Vector2(0.8f, 0.8f));
        Color[] looks = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)];
        float[] columns = [-1.6f, 0f, 1.6f];
        for (var i = 0; i < looks.Length; i++)
        {
            var material = new Material(Shaders.Unlit) { Color = looks[i], Cull = CullMode.Off };
            foreach (var y in (ReadOnlySpan<float>)[-2f, 2f])
            {
                var quadRenderer = new SceneObject($"Quad {i}").AddComponent<MeshRenderer>();
                quadRenderer.Mesh = quad;
                quadRenderer.SharedMaterial = material;
                quadRenderer.Transform.Position = new Vector3(columns[i], y, 0f);
            }
        }
        host.Step();
        var rgb = renderer.ReadWindow();

        // The view is ten units high over 320 rows and 180 columns: each quad's middle, above and below.
        foreach (var row in (ReadOnlySpan<int>)[160 - 64, 160 + 64])
        {
            for (var i = 0; i < looks.Length; i++)
            {
                var o = ((row * 180) + (int)MathF.Round(90f + (columns[i] * 32f))) * 3;
                Assert.True(
                    Math.Abs(rgb[o] - (looks[i].R * 255f)) < 40 && Math.Abs(rgb[o + 1] - (looks[i].G * 255f)) < 40 && Math.Abs(rgb[o + 2] - (looks[i].B * 255f)) < 40,
                    $"row {row}, look {i}: drew ({rgb[o]}, {rgb[o + 1]}, {rgb[o + 2]})");
            }
        }
    });

    [Fact]
    public void A_material_handed_to_the_shared_context_is_readied_there_first_then_here_and_draws_with_its_texture() => ReadyingAheadOnRealOpenGl((host, renderer, ahead, _) =>
    {
        var texture = new Texture2D(1, 1, "Green", mipmaps: false) { Filter = FilterMode.Point };
        texture.SetPixels([new Color32(0, 255, 0, 255)]);
        texture.Apply();
        var material = new Material(Shaders.Unlit) { MainTexture = texture, Cull = CullMode.Off };

        // The first frame hands it over with its texture put up; the frames after it wait for the worker.
        ReadyAhead(host, ahead, material);

        // Readied here too, it draws with the texture the shared context drew with.
        host.Step();
        var quad = new SceneObject("Quad").AddComponent<MeshRenderer>();
        quad.Mesh = Shapes.Quad(new Vector2(40f, 40f));
        quad.SharedMaterial = material;
        host.Step();
        var rgb = renderer.ReadWindow();
        var o = ((160 * 180) + 90) * 3;
        Assert.True(rgb[o] < 40 && rgb[o + 1] > 200 && rgb[o + 2] < 40, $"drew ({rgb[o]}, {rgb[o + 1]}, {rgb[o + 2]})");
    });

    [Fact]
    public void A_world_canvas_readied_ahead_draws_through_the_depth_test_behind_what_is_nearer() => ReadyingAheadOnRealOpenGl((host, renderer, ahead, camera) =>
    {
        // A red canvas eight units across, a unit behind a green quad four units across.
        var canvas = Ui.OverlayCanvas("Sign");
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.Owner.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 400f);
        canvas.Transform.Position = new Vector3(0f, 0f, 1f);
        canvas.Transform.LocalScale = new Vector3(0.02f, 0.02f, 0.02f);
        Ui.Object("Red", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 400f)).Owner.AddComponent<Image>().Color = new Color(1f, 0f, 0f);
        host.Step();

        // A scene to come hands the interface's textures over with its material; the world canvas's way of
        // drawing waits for the worker, as the material does.
        var material = new Material(Shaders.Unlit) { Color = new Color(0f, 1f, 0f), Cull = CullMode.Off };
        ReadyAhead(host, ahead, material);
        var quad = new SceneObject("Quad").AddComponent<MeshRenderer>();
        quad.Mesh = Shapes.Quad(new Vector2(4f, 4f));
        quad.SharedMaterial = material;
        host.Step();
        host.Step();

        // Ten units over 320 rows: the quad spans 64 rows each side of the middle, the canvas 128.
        var rgb = renderer.ReadWindow();
        foreach (var (row, red, green) in new[] { (160, false, true), (160 - 96, true, false), (160 + 96, true, false), (4, false, false) })
        {
            var o = ((row * 180) + 90) * 3;
            Assert.True((rgb[o] > 200) == red && (rgb[o + 1] > 200) == green && rgb[o + 2] < 40, $"row {row}: drew ({rgb[o]}, {rgb[o + 1]}, {rgb[o + 2]})");
        }
    });

    [Fact]
    public void A_debug_line_across_the_view_is_drawn_in_its_colour_and_gone_once_its_time_is_up() => OnRealOpenGl((host, renderer) =>
    {
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        host.World.System<DebugLineSystem>().Add(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), new Color(1f, 0f, 0f), 0.25f);

        // A line a few of the phone's pixels wide is under one of this small window's, so it tints the middle rows
        // red rather than covering them: their green falls well below that of the sky a little above.
        int Green(byte[] rgb, int row) => rgb[(((row * 180) + 90) * 3) + 1];
        bool Tinted(byte[] rgb) => Math.Min(Green(rgb, 159), Green(rgb, 160)) < Green(rgb, 140) - 30;
        host.Step();
        var drawn = renderer.ReadWindow();
        Assert.True(Tinted(drawn), "the line is not drawn where it lies");
        Assert.InRange(Green(drawn, 150), Green(drawn, 140) - 5, 255);
        host.Run(0.5);
        Assert.False(Tinted(renderer.ReadWindow()), "the line outlived its time");
    });

    // With a renderer readying ahead on a shared context, and an orthographic camera on black, ten units high.
    private static void ReadyingAheadOnRealOpenGl(Action<HeadlessHost, GlRenderer, ReadyingAhead, Camera> test) => OnRealOpenGl((host, renderer, window) =>
    {
        using var ahead = ReadyingAhead.Start(window, host.World.Settings.ScreenWidth, host.World.Settings.ScreenHeight);
        Assert.NotNull(ahead);
        renderer.Ahead = ahead;
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Clear = ClearMode.SolidColor;
        camera.Background = Color.Black;
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        test(host, renderer, ahead, camera);
        renderer.Ahead = null;
    });

    // Hands a material over as a scene to come does and steps until the shared context has readied it.
    private static void ReadyAhead(HeadlessHost host, ReadyingAhead ahead, Material material)
    {
        host.World.Drawing.Prepare(material);
        host.Step();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!ahead.HasReadied(material))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "the shared context never readied the material");
            host.Step();
            Thread.Sleep(10);
        }
    }

    private static void OnRealOpenGl(Action<HeadlessHost, GlRenderer> test) => OnRealOpenGl((host, renderer, _) => test(host, renderer));

    private static void OnRealOpenGl(Action<HeadlessHost, GlRenderer, SdlWindow> test)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            SDL3.SDL_SetHint("SDL_VIDEO_DRIVER", "offscreen");
        }
        var errors = new List<string>();
        void Record(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Message);
            }
        }
        Log.Logged += Record;
        var data = Directory.CreateTempSubdirectory("gpu-readback-").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineSettings { DataFolder = data });
            var world = host.World;
            using var window = SdlWindow.Open("GPU read-back", 180, 320, world.Settings.ScreenWidth, world.Settings.ScreenHeight);
            using var renderer = new GlRenderer(window.Gl, world.Settings.ScreenWidth, world.Settings.ScreenHeight);
            renderer.SetWindowSize(180, 320);
            world.Presenting += renderer.Draw;
            test(host, renderer, window);
            world.Presenting -= renderer.Draw;
        }
        finally
        {
            Log.Logged -= Record;
            Directory.Delete(data, recursive: true);
        }
        Assert.Empty(errors);
    }
}
