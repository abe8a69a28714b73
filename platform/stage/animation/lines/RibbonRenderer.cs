using System.Numerics;

namespace Stage;

/// <summary>What lines and trails share: width and colour along the ribbon, its corners and ends, its facing and its mesh.</summary>
public abstract class RibbonRenderer : Renderer
{
    private DynamicMesh? _mesh;
    private Vector3[] _points = new Vector3[8];
    private float[] _widths = new float[8];
    private Color[] _colors = new Color[8];
    private float[] _u = new float[8];
    private int _builtFrame = -1;
    private Vector3 _builtEye;
    private Vector3 _origin;

    protected RibbonRenderer()
    {
        CastShadows = false;
        ReceiveShadows = false;
    }

    /// <summary>The width along the ribbon, from its start (0) to its end (1), times <see cref="WidthMultiplier"/>.</summary>
    public Curve WidthCurve
    {
        get;
        set
        {
            field = value ?? throw new ArgumentNullException(nameof(value));
            MarkDirty();
        }
    } = Curve.Constant(0f, 1f, 1f);

    public float WidthMultiplier
    {
        get;
        set
        {
            field = value;
            MarkDirty();
        }
    } = 1f;

    /// <summary>The colour along the ribbon, from its start (0) to its end (1).</summary>
    public Gradient ColorGradient
    {
        get;
        set
        {
            field = value ?? throw new ArgumentNullException(nameof(value));
            MarkDirty();
        }
    } = new();

    /// <summary>Vertices that round each bend; none cuts it straight.</summary>
    public int NumCornerVertices { get; set; }

    /// <summary>Vertices that round each end; none leaves it square.</summary>
    public int NumCapVertices { get; set; }

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    /// <summary>The material to draw with; by default plain vertex colour.</summary>
    public Material? Material { get; set; }

    internal Mesh? Mesh => _mesh?.Mesh;

    /// <summary>The points to draw now, in world space; the span must stay valid until the next call.</summary>
    private protected abstract ReadOnlySpan<Vector3> WorldPoints(out bool loop);

    private protected abstract bool Changed { get; }

    private protected bool Dirty = true;

    private protected void MarkDirty() => Dirty = true;

    internal override void Collect(DrawCollector collector)
    {
        var frame = Owner.World.Time.FrameCount;
        if (_builtFrame != frame)
        {
            _builtFrame = frame;
            var eye = collector.Camera.Transform.Position;
            // A ribbon that faces the camera turns with it; one that lies in a plane is built only when it changes.
            if (Dirty || Changed || (Alignment == LineAlignment.View && eye != _builtEye))
            {
                Dirty = false;
                _builtEye = eye;
                Build(eye);
            }
        }
        if (_mesh is null || _mesh.VertexCount == 0)
        {
            return;
        }
        var world = Matrix4x4.CreateTranslation(_origin);
        if (!collector.IsVisible(_mesh.Mesh.Bounds, world))
        {
            return;
        }
        collector.Add(this, _mesh.Mesh, 0, Material ?? Owner.World.System<LineSystem>().DefaultMaterial, world, Color.White);
    }

    private void Build(Vector3 eye)
    {
        _mesh ??= new DynamicMesh($"{Owner.Name} ribbon");
        var world = WorldPoints(out var loop);
        var n = world.Length;
        if (_points.Length < n)
        {
            var size = Math.Max(n, _points.Length * 2);
            _points = new Vector3[size];
            _widths = new float[size];
            _colors = new Color[size];
            _u = new float[size];
        }
        _origin = n > 0 ? world[0] : Transform.Position;
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0)
            {
                total += Vector3.Distance(world[i], world[i - 1]);
            }
            _points[i] = world[i] - _origin;
            _u[i] = total;
        }
        var closing = loop && n > 1 ? Vector3.Distance(world[n - 1], world[0]) : 0f;
        var length = total + closing;
        for (var i = 0; i < n; i++)
        {
            var t = length > 0f ? _u[i] / length : 0f;
            _widths[i] = WidthCurve.Evaluate(t) * WidthMultiplier;
            _colors[i] = ColorGradient.Evaluate(t);
            _u[i] = TextureMode == LineTextureMode.Tile ? _u[i] : t;
        }
        var normal = Alignment == LineAlignment.TransformZ ? Transform.Forward : Vector3.Zero;
        StripBuilder.Build(_mesh, _points.AsSpan(0, n), _widths.AsSpan(0, n), _colors.AsSpan(0, n), _u.AsSpan(0, n),
            loop, NumCornerVertices, NumCapVertices, eye - _origin, normal);
    }

    protected internal override void OnDestroyed() => _mesh?.Release();
}
