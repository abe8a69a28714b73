/*
 * Turns registered cameras and renderers into one reused frame of per-camera draw lists.
 * BuildFrame recycles the previous frame's views, takes the lighting once, hands over the queued
 * materials and meshes, then collects a view for each camera in depth order. Collect fills a view
 * through the shared DrawCollector, which must be begun for that view before a renderer adds to
 * it, and sorts the lists last. Sprite quads and materials are cached here, so draws of the same
 * sprite or texture share them.
 */
using System.Numerics;

namespace Stage;

/// <summary>Keeps the world's cameras, renderers and sun, and turns them into a draw list once a frame.</summary>
public sealed class DrawingSystem : EngineSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    /// <summary>
    /// Views from past frames, reset and waiting for reuse. Collect makes a new one only when this
    /// is empty, so the pool grows to the largest number of cameras drawn at once.
    /// </summary>
    private readonly List<CameraView> _viewPool = [];
    /// <summary>
    /// The same object is refilled on each build, so a caller that keeps it sees its contents
    /// replaced by the next BuildFrame.
    /// </summary>
    private readonly RenderFrame _frame = new();
    private readonly List<Material> _toPrepare = [];
    private readonly List<Mesh> _meshesToPrepare = [];
    private readonly DrawCollector _collector;
    private readonly Dictionary<Sprite, Mesh> _spriteQuads = [];
    private readonly Dictionary<Texture, Material> _spriteMaterials = [];
    private readonly Comparison<DrawCommand> _backToFront = CompareTransparent;
    private readonly Comparison<DrawCommand> _frontToBack = CompareOpaque;
    private readonly Comparison<Camera> _byDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    /// <summary>
    /// A sorted copy, which leaves _cameras in the registration order that MainCamera searches.
    /// </summary>
    private readonly List<Camera> _sortedCameras = [];

    internal DrawingSystem(World world)
    {
        World = world;
        _collector = new DrawCollector(this);
    }

    public override int Order => 1000;

    public SceneEnvironment Environment { get; } = new();

    /// <summary>The scene's sun: the first enabled light.</summary>
    public Light? Sun { get; internal set; }

    /// <summary>
    /// The first registered camera whose owner has the main camera tag, or null if there is none.
    /// The search runs on each read, so a changed tag counts at once.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
            {
                if (c.Owner.Tag == Tags.MainCamera)
                {
                    return c;
                }
            }
            return null;
        }
    }

    /// <summary>The draw list of the frame most recently built.</summary>
    public RenderFrame LastFrame => _frame;

    /// <summary>Asks the back end to have a material ready before it is first drawn, in the next frame that draws.</summary>
    public void Prepare(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        // Held until the next BuildFrame moves it into the frame. Asking twice before then lists
        // the material twice.
        _toPrepare.Add(material);
    }

    /// <summary>Asks the back end to upload a mesh before it is first drawn, in a frame that has the time.</summary>
    public void Prepare(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _meshesToPrepare.Add(mesh);
    }

    internal void Register(Camera camera) => _cameras.Add(camera);

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(Renderer renderer) => _renderers.Add(renderer);

    internal void Unregister(Renderer renderer) => _renderers.Remove(renderer);

    /// <summary>
    /// Builds the sprite's quad on first use and returns that same mesh afterwards; Shutdown
    /// releases it.
    /// </summary>
    internal Mesh QuadFor(Sprite sprite)
    {
        if (_spriteQuads.TryGetValue(sprite, out var mesh))
        {
            return mesh;
        }
        var size = sprite.WorldSize;
        // Puts the pivot at the local origin: a 2 by 1 sprite with pivot (0.5, 0.5) runs from (-1,
        // -0.5) to (1, 0.5).
        var min = -sprite.Pivot * size;
        var max = min + size;
        var (uvMin, uvMax) = sprite.UvRect;
        mesh = new Mesh($"{sprite.Name} quad")
        {
            Vertices = [new(min.X, min.Y, 0f), new(min.X, max.Y, 0f), new(max.X, max.Y, 0f), new(max.X, min.Y, 0f)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [uvMin, new(uvMin.X, uvMax.Y), uvMax, new(uvMax.X, uvMin.Y)],
            Colors = [Color.White, Color.White, Color.White, Color.White],
        };
        // Must follow the vertices, because SetTriangles checks the indices against them and
        // computes the bounds used for culling.
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        _spriteQuads[sprite] = mesh;
        return mesh;
    }

    internal Material SpriteMaterialFor(Texture texture)
    {
        if (!_spriteMaterials.TryGetValue(texture, out var material))
        {
            // Setting Blend to Alpha also raises the render queue to 3000, which sends sprites to
            // the transparent list, where SortingOrder counts. With culling off, a mirrored sprite
            // still shows.
            material = new Material(Shaders.Sprite, $"Sprite {texture.Name}")
            {
                Blend = BlendMode.Alpha,
                Cull = CullMode.Off,
                DepthWrite = false,
                MainTexture = texture,
            };
            _spriteMaterials[texture] = material;
        }
        return material;
    }

    /// <summary>Builds this frame's draw list. It reuses its lists, so a steady scene allocates nothing.</summary>
    public RenderFrame BuildFrame()
    {
        var frame = _frame;
        frame.FrameNumber = World.Time.FrameCount;
        // Views go back to the pool before the list is cleared; otherwise they would be lost and
        // allocated anew each frame.
        foreach (var view in frame.Views)
        {
            view.Reset();
            _viewPool.Add(view);
        }
        frame.Views.Clear();
        frame.Lighting = Lighting();
        frame.Commands.Clear();
        frame.Preparing.Clear();
        frame.Preparing.AddRange(_toPrepare);
        _toPrepare.Clear();
        frame.PreparingMeshes.Clear();
        frame.PreparingMeshes.AddRange(_meshesToPrepare);
        _meshesToPrepare.Clear();
        var graphics = World.GetSystem<GraphicsSystem>();
        graphics?.Flush(frame.Commands);

        _sortedCameras.Clear();
        _sortedCameras.AddRange(_cameras);
        _sortedCameras.Sort(_byDepth);
        foreach (var camera in _sortedCameras)
        {
            var view = Collect(camera, frame.Lighting);
            // Runs once the view's lists are complete and sorted.
            graphics?.RunImageEffects(camera, view);
            frame.Views.Add(view);
        }
        return frame;
    }

    private CameraView Collect(Camera camera, in FrameLighting lighting)
    {
        CameraView view;
        if (_viewPool.Count > 0)
        {
            view = _viewPool[^1];
            _viewPool.RemoveAt(_viewPool.Count - 1);
        }
        else
        {
            view = new CameraView();
        }
        view.Camera = camera;
        view.View = camera.WorldToCamera;
        view.Projection = camera.Projection;
        view.Position = camera.Transform.Position;
        view.Viewport = camera.Viewport;
        view.Clear = camera.Clear;
        view.Background = camera.Background;
        view.Target = camera.TargetTexture;

        var sun = Sun;
        // Orthographic cameras get no shadows: FitShadow sizes its sphere from a field of view.
        var shadows = lighting.HasSun && sun is { Shadows: true } && !camera.Orthographic;
        view.Shadows = shadows;
        view.ShadowStrength = sun?.ShadowStrength ?? 0f;
        view.ShadowDistance = shadows ? MathF.Min(camera.FarClip, sun!.ShadowDistance) : 0f;
        view.ShadowViewProjection = shadows ? FitShadow(camera, lighting.SunDirection, sun!.ShadowDistance) : Matrix4x4.Identity;

        // Vectors are rows here, so the view matrix comes first in the product. Begin also sets
        // the frustums and camera position that the renderers' draws are tested against.
        _collector.Begin(view, view.View * view.Projection, shadows, view.ShadowViewProjection);
        var mask = camera.CullingMask;
        foreach (var renderer in _renderers)
        {
            // Layer 3 tests bit 8 of the mask. A renderer skipped here adds no shadow caster to
            // this view either.
            if (!renderer.Visible || (mask & (1 << renderer.Owner.Layer)) == 0)
            {
                continue;
            }
            renderer.Collect(_collector);
        }
        // Comes before the sorting, so that whatever it adds takes its place by queue and order.
        World.GetSystem<DebugLineSystem>()?.Collect(_collector);
        // Near things first, so that the depth test spares the shading of whatever they hide.
        view.Opaque.Sort(_frontToBack);
        view.Transparent.Sort(_backToFront);
        return view;
    }

    private FrameLighting Lighting()
    {
        var env = Environment;
        var sun = Sun;
        // Without a sun, the light is black with zero intensity and points straight down, so the
        // direction is still a usable unit vector.
        return new FrameLighting
        {
            HasSun = sun is not null,
            SunDirection = sun?.Transform.Forward ?? -Vector3.UnitY,
            SunColor = sun?.Color ?? Color.Black,
            SunIntensity = sun?.Intensity ?? 0f,
            AmbientSky = env.AmbientSky,
            AmbientGround = env.AmbientGround,
            SkyTop = env.SkyTop,
            SkyHorizon = env.SkyHorizon,
            Fog = env.Fog,
            FogColor = env.FogColor,
            FogStart = env.FogStart,
            FogEnd = env.FogEnd,
        };
    }

    /// <summary>
    /// An orthographic light view around the sphere that holds the camera's view up to the shadow distance.
    /// A sphere keeps its size as the camera turns, and its centre snaps to whole shadow-map texels, so
    /// shadow edges do not crawl as the camera moves.
    /// </summary>
    internal static Matrix4x4 FitShadow(Camera camera, Vector3 sunDirection, float distance)
    {
        // Far must exceed near, since the sphere's centre is found by dividing by their difference
        // and clamping between them.
        var near = camera.NearClip;
        var far = MathF.Min(camera.FarClip, distance);
        var tanY = MathF.Tan(camera.FieldOfView * VectorMath.Deg2Rad * 0.5f);
        var tanX = tanY * camera.Aspect;
        // The smallest sphere through the far rectangle's corners and the near point, along the view axis.
        var farHalfDiagonalSq = ((tanX * far) * (tanX * far)) + ((tanY * far) * (tanY * far));
        // Solves for the point on the axis equally far from the near point and the far corners.
        // With near 1, far 45, a 60 degree field of view and aspect 1, the centre is about 38.3
        // and the radius 37.3. In wide views the clamp stops it at the far plane, where the radius
        // is the far half diagonal.
        var centreZ = Math.Clamp(((far * far) + farHalfDiagonalSq - (near * near)) / (2f * (far - near)), near, far);
        var offset = far - centreZ;
        var radius = MathF.Sqrt((offset * offset) + farHalfDiagonalSq);
        var centre = camera.Transform.Position + (camera.Transform.Forward * centreZ);

        var dir = sunDirection.SafeNormalized();
        // Within about 8 degrees of vertical, Y is too nearly parallel to the light to fix its
        // roll, so Z serves instead.
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var lightRotation = VectorMath.LookRotation(dir, up);
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(lightRotation));

        var texel = 2f * radius / RenderFrame.ShadowMapSize;
        var c = Vector3.Transform(centre, toLight);
        // Snapping is done in light space, where X and Y run along the map's axes. With a texel of
        // 0.05, 1.23 becomes 1.20.
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;

        const float BehindMargin = 40f;
        // Moves depth zero to 40 units on the sun's side of the sphere, so casters standing
        // between it and the sun still fall inside the map.
        var view = toLight * Matrix4x4.CreateTranslation(-c.X, -c.Y, -(c.Z - radius - BehindMargin));
        var depth = (2f * radius) + BehindMargin;
        // Maps X and Y from ±radius to ±1, and depth from 0..depth to -1..1, the range Frustum
        // tests. For radius 30, depth is 100 and the sphere begins at 40, which maps to -0.2.
        var projection = new Matrix4x4(
            1f / radius, 0f, 0f, 0f,
            0f, 1f / radius, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -1f, 1f);
        return view * projection;
    }

    private static int CompareOpaque(DrawCommand a, DrawCommand b)
    {
        var queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        return queue != 0 ? queue : a.Depth.CompareTo(b.Depth);
    }

    /// <summary>
    /// Queue first, then sorting order, and only then distance with the farther first: at equal
    /// order, depth 10 draws before depth 4.
    /// </summary>
    private static int CompareTransparent(DrawCommand a, DrawCommand b)
    {
        var queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (queue != 0)
        {
            return queue;
        }
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : b.Depth.CompareTo(a.Depth);
    }

    /// <summary>
    /// Releasing a quad queues its back-end handle, if it has one, for the back end to free.
    /// </summary>
    protected internal override void Shutdown()
    {
        foreach (var mesh in _spriteQuads.Values)
        {
            mesh.Release();
        }
        _spriteQuads.Clear();
    }
}
