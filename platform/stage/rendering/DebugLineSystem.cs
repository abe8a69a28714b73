using System.Numerics;

namespace Stage;

/// <summary>
/// Lines in world space that code draws while it is being developed, each shown in every camera's view until its
/// time runs out and then forgotten. A line of no duration shows in the frame it was drawn in.
/// </summary>
public sealed class DebugLineSystem : EngineSystem
{
    // On screen a line is this many of the phone's pixels wide, however far it lies.
    private const float WidthPixels = 3f;

    private readonly List<Line> _lines = [];
    private readonly List<DynamicMesh> _meshes = [];
    private int _meshesUsed;
    private int _lastFrame = -1;
    private Material? _material;

    /// <summary>The lines still due.</summary>
    public int Count => _lines.Count;

    private Material LineMaterial => _material ??= new Material(Shaders.Sprite, "Debug line")
    {
        Blend = BlendMode.Alpha,
        Cull = CullMode.Off,
        DepthWrite = false,
        RenderQueue = Material.TransparentQueue + 1000,
    };

    /// <summary>Shows a line from <paramref name="start"/> to <paramref name="end"/> for the given seconds of game time.</summary>
    public void Add(Vector3 start, Vector3 end, Color color, float duration)
    {
        _lines.Add(new Line(start, end, color, World.Time.Time + Math.Max(0f, duration)));
    }

    // Forgets the lines whose time is up, in place, so that a frame allocates nothing for them.
    protected internal override void Layout()
    {
        var now = World.Time.Time;
        var kept = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Until >= now)
            {
                _lines[kept++] = _lines[i];
            }
        }
        _lines.RemoveRange(kept, _lines.Count - kept);
    }

    /// <summary>Adds this frame's lines to a camera's view, as strips that face the camera.</summary>
    internal void Collect(DrawCollector collector)
    {
        if (_lines.Count == 0)
        {
            return;
        }
        var frame = World.Time.FrameCount;
        if (frame != _lastFrame)
        {
            _lastFrame = frame;
            _meshesUsed = 0;
        }
        if (_meshesUsed == _meshes.Count)
        {
            _meshes.Add(new DynamicMesh("Debug lines"));
        }
        var mesh = _meshes[_meshesUsed++];
        var camera = collector.Camera;
        var eye = camera.Transform.Position;
        var pixelHeight = MathF.Max(1f, camera.PixelHeight);
        // The world's size of one pixel, at a unit's distance for a perspective camera, or anywhere for an orthographic one.
        var pixel = camera.Orthographic
            ? 2f * camera.OrthographicSize / pixelHeight
            : 2f * MathF.Tan(camera.FieldOfView * VectorMath.Deg2Rad * 0.5f) / pixelHeight;
        mesh.Begin();
        foreach (var line in _lines)
        {
            var along = line.End - line.Start;
            var middle = (line.Start + line.End) * 0.5f;
            var toEye = camera.Orthographic ? -camera.Transform.Forward : eye - middle;
            var side = Vector3.Cross(along, toEye).SafeNormalized();
            var halfStart = side * (0.5f * WidthPixels * pixel * (camera.Orthographic ? 1f : Vector3.Distance(eye, line.Start)));
            var halfEnd = side * (0.5f * WidthPixels * pixel * (camera.Orthographic ? 1f : Vector3.Distance(eye, line.End)));
            var a = mesh.Vertex(line.Start - halfStart, Vector2.Zero, line.Color);
            var b = mesh.Vertex(line.Start + halfStart, Vector2.Zero, line.Color);
            var c = mesh.Vertex(line.End + halfEnd, Vector2.Zero, line.Color);
            var d = mesh.Vertex(line.End - halfEnd, Vector2.Zero, line.Color);
            mesh.Quad(a, b, c, d);
        }
        mesh.End();
        collector.AddOverlay(mesh.Mesh, LineMaterial);
    }

    protected internal override void Shutdown()
    {
        foreach (var mesh in _meshes)
        {
            mesh.Release();
        }
        _meshes.Clear();
        _lines.Clear();
    }

    private readonly record struct Line(Vector3 Start, Vector3 End, Color Color, float Until);
}
