/*
 * Turns a particle system's live particles into quads and hands them to the draw collector. The
 * first Collect of a frame that finds particles rebuilds the mesh through Build; later calls in
 * that frame reuse it, so its quads stay turned to the first camera. Build stores vertices
 * relative to _origin and Collect translates the mesh by the same _origin, so the two must change
 * together.
 */
using System.Numerics;

namespace Stage;

/// <summary>Draws the particles of the system on its object as quads in one mesh, rebuilt once a frame.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private DynamicMesh? _mesh;
    private ParticleSystem? _system;
    /// <summary>
    /// Frame of the last build; -1 equals no count from zero up, so the first Collect with
    /// particles builds.
    /// </summary>
    private int _builtFrame = -1;
    private Vector3 _origin;

    public ParticleSystemRenderer()
    {
        CastShadows = false;
        ReceiveShadows = false;
    }

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>A stretched particle's length in sizes, plus its speed times <see cref="VelocityScale"/>.</summary>
    public float LengthScale { get; set; } = 2f;

    public float VelocityScale { get; set; }

    /// <summary>The material to draw with; by default the soft dot blended over what is behind.</summary>
    public Material? Material { get; set; }

    internal override void Collect(DrawCollector collector)
    {
        _system ??= GetComponent<ParticleSystem>();
        if (_system is not { } system || system.ParticleCount == 0)
        {
            return;
        }
        _mesh ??= new DynamicMesh($"{Owner.Name} particles");
        var frame = Owner.World.Time.FrameCount;
        if (_builtFrame != frame)
        {
            // Built once a frame, facing the first camera that draws it.
            _builtFrame = frame;
            Build(system, collector.Camera.Transform);
        }
        var world = Matrix4x4.CreateTranslation(_origin);
        // Tested after the build because the bounds come from the mesh; a mesh hidden from this
        // camera may still be drawn by the next.
        if (!collector.IsVisible(_mesh.Mesh.Bounds, world))
        {
            return;
        }
        var material = Material ?? Owner.World.System<ParticleSimulationSystem>().AlphaMaterial;
        collector.Add(this, _mesh.Mesh, 0, material, world, Color.White);
    }

    private void Build(ParticleSystem system, Transform camera)
    {
        var mesh = _mesh!;
        var local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = system.Transform.LocalToWorld;
        _origin = system.Transform.Position;
        var right = camera.Right;
        var up = camera.Up;
        var eye = camera.Position;
        var particles = system.Particles;
        mesh.Begin();
        mesh.Reserve(particles.Length * 4, particles.Length * 6);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Local particles go through the whole matrix; those simulated in world space are
            // already there.
            var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var half = system.SizeOf(p) * 0.5f;
            var color = system.ColorOf(p);
            Vector3 across, along;
            if (RenderMode == ParticleRenderMode.Stretched)
            {
                var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                var speed = velocity.Length();
                // A particle almost at rest has no direction, and dividing by its speed would blow
                // up, so the camera's up stands in.
                var axis = speed > 1e-5f ? velocity / speed : up;
                // Perpendicular to both the flight and the line to the eye, so the quad turns
                // about its axis to face the camera; it is zero when the particle flies straight
                // along that line.
                var side = Vector3.Cross(axis, eye - position).SafeNormalized();
                across = (side == Vector3.Zero ? right : side) * half;
                // With size 1, LengthScale 2, speed 10 and VelocityScale 0.1 this is 1 + 0.5, half
                // of a length of 3.
                along = axis * ((half * LengthScale) + (speed * VelocityScale * 0.5f));
            }
            else
            {
                var (sin, cos) = MathF.SinCos(p.Rotation * VectorMath.Deg2Rad);
                // Turns both camera axes by one angle, keeping them perpendicular: at 90 degrees
                // across is up and along is minus right.
                across = ((right * cos) + (up * sin)) * half;
                along = ((up * cos) - (right * sin)) * half;
            }
            var centre = position - _origin;
            var a = mesh.Vertex(centre - across - along, new Vector2(0f, 0f), color);
            var b = mesh.Vertex(centre - across + along, new Vector2(0f, 1f), color);
            var c = mesh.Vertex(centre + across + along, new Vector2(1f, 1f), color);
            var d = mesh.Vertex(centre + across - along, new Vector2(1f, 0f), color);
            mesh.Quad(a, b, c, d);
        }
        mesh.End();
    }

    protected internal override void OnDestroyed() => _mesh?.Release();
}
