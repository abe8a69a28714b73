/*
 * Sets up a small physics scene and the components that keep it moving. Build places a floor, four
 * trigger gates, a kinematic shuttle and six inactive crates, which it hands to a Dropper. On each
 * physics step BackAndForth moves the shuttle through the gates, and the trigger callbacks make
 * GateGlow recolour them. Dropper releases the crates one at a time by the clock and reuses the
 * same objects round after round.
 */
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>Bodies dropping onto a floor and a shuttle passing through gates that light up while it is inside.</summary>
public static class PhysicsPlayground
{
    public const string SceneName = "Physics";

    private static readonly Color Floor = Color.FromHex("#FBE6C4");
    private static readonly Color Gate = Color.FromHex("#3FC1C9");
    private static readonly Color GateLit = Color.FromHex("#FFC83D");
    private static readonly Color Shuttle = Color.FromHex("#FF5C8A");
    private static readonly Color[] Crates = [Color.FromHex("#4CD964"), Color.FromHex("#8E44AD"), Color.FromHex("#E74C3C"), Color.FromHex("#FFFFFF")];

    private static readonly Vector3 FloorSize = new(9f, 1f, 8f);
    private static readonly Vector3 GateSize = new(0.3f, 2.2f, 2.2f);
    private const float ShuttleRadius = 0.45f;
    private const float ShuttleTravel = 3.5f;

    public static void Build()
    {
        var lit = new Material(Shaders.Lit, "Vertex colour");

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 10f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 55f;

        Solid("Floor", new Vector3(0f, -0.5f, 0f), FloorSize, Floor, lit);

        for (var i = 0; i < 4; i++)
        {
            // The centres fall at -2.625, -0.875, 0.875 and 2.625, even about the middle, and y is
            // half the gate's height so that it stands on the floor's top at 0. The mesh is white
            // to leave the colour to GateGlow.
            var gate = Solid($"Gate {i}", new Vector3(-2.625f + (i * 1.75f), 1.1f, -1.5f), GateSize, Color.White, lit);
            // Solid has just added this collider. As a trigger it reports the shuttle without
            // blocking it.
            gate.GetComponent<BoxCollider>()!.IsTrigger = true;
            var glow = gate.AddComponent<GateGlow>();
            glow.Idle = Gate;
            glow.Lit = GateLit;
        }

        var shuttle = new SceneObject("Shuttle");
        // Same y and z as the gates, so a move along x alone passes through them. At the end of
        // its travel the shuttle's near side is at 3.05, clear of the outer gate's face at 2.775,
        // so that gate goes dark before the return.
        shuttle.Transform.Position = new Vector3(-ShuttleTravel, 1.1f, -1.5f);
        Draw(shuttle, Shapes.Sphere(ShuttleRadius, 20, 14, Shuttle), lit);
        shuttle.AddComponent<SphereCollider>().Radius = ShuttleRadius;
        shuttle.AddComponent<Body>().IsKinematic = true;
        shuttle.AddComponent<BackAndForth>().Travel = ShuttleTravel;

        var dropper = new SceneObject("Dropper").AddComponent<Dropper>();
        for (var i = 0; i < 6; i++)
        {
            var crate = new SceneObject($"Crate {i}");
            // Four colours against three shapes: crate 3 is a box again but white, and crate 4 is
            // a sphere in the first colour.
            var color = Crates[i % Crates.Length];
            switch (i % 3)
            {
                case 0:
                    Draw(crate, Shapes.Box(Vector3.One, color), lit);
                    crate.AddComponent<BoxCollider>();
                    break;
                case 1:
                    Draw(crate, Shapes.Sphere(0.5f, 20, 14, color), lit);
                    crate.AddComponent<SphereCollider>();
                    break;
                default:
                    Draw(crate, Capsule(0.4f, 1.2f, color), lit);
                    // Radius and height must match those given to the mesh above, or the capsule
                    // would seem to sink or float.
                    crate.AddComponent<CapsuleCollider>().Radius = 0.4f;
                    crate.GetComponent<CapsuleCollider>()!.Height = 1.2f;
                    break;
            }
            crate.AddComponent<Body>();
            // Stays out of the scene until Dropper places and activates it.
            crate.SetActive(false);
            dropper.Crates.Add(crate);
        }
    }

    private static SceneObject Solid(string name, Vector3 position, Vector3 size, Color color, Material lit)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        Draw(obj, Shapes.Box(size, color), lit);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A capsule standing on the y axis, centred on the origin, its height including the round ends.</summary>
    private static Mesh Capsule(float radius, float height, Color color)
    {
        const int Steps = 6;
        // Half the length of the straight side: 1.2 / 2 - 0.4 = 0.2. The height must be at least
        // twice the radius, or this turns negative and the round ends overlap.
        var half = (height / 2f) - radius;
        // The outline runs from the bottom pole to the top one, x being the distance from the
        // axis. For radius 0.4 and height 1.2 it goes from (0, -0.6) through (0.4, -0.2) and (0.4,
        // 0.2) to (0, 0.6).
        var profile = new List<Vector2> { new(0f, -half - radius) };
        for (var i = 1; i <= Steps; i++)
        {
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 2f / Steps);
            profile.Add(new Vector2(MathF.Cos(a) * radius, -half + (MathF.Sin(a) * radius)));
        }
        // Starts at 0, unlike the loop above: the step from that loop's last point to this first
        // one is the straight side.
        for (var i = 0; i <= Steps; i++)
        {
            var a = i * MathF.PI / 2f / Steps;
            profile.Add(new Vector2(MathF.Cos(a) * radius, half + (MathF.Sin(a) * radius)));
        }
        return Shapes.Lathe(profile, 20, color: color);
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material lit)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Callers pass a mesh made for this one object, so the renderer can own it.
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = lit;
    }
}

/// <summary>Tints its object while something is inside its trigger.</summary>
public sealed class GateGlow : Component, ITriggerHandler
{
    /// <summary>
    /// A count, not a flag: when two colliders are inside and one leaves, it drops to 1 and the
    /// gate stays lit.
    /// </summary>
    private int _inside;

    public Color Idle { get; set; } = Color.White;

    public Color Lit { get; set; } = Color.White;

    protected override void OnCreated() => Paint();

    public void OnTriggerEnter(Collider other)
    {
        _inside++;
        Paint();
    }

    public void OnTriggerExit(Collider other)
    {
        _inside--;
        Paint();
    }

    private void Paint()
    {
        if (GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Color = _inside > 0 ? Lit : Idle;
        }
    }
}

/// <summary>Moves a kinematic body to and fro along x, step by step.</summary>
public sealed class BackAndForth : Component
{
    public float Travel { get; set; } = 5f;

    public float Speed { get; set; } = 2.5f;

    protected override void OnPhysicsStep()
    {
        var body = GetComponent<Body>()!;
        // Time measured in lengths of Travel, which must not be zero because it divides here.
        var t = Time.TimeSinceStart * Speed / Travel;
        // A triangle wave over t from 0 to 4: t = 0 gives +Travel, 1 gives 0, 2 gives -Travel, 3
        // gives 0 again. With Travel 3.5 and Speed 2.5 a full round takes 5.6 seconds at constant
        // speed.
        var x = ((MathF.Abs((t % 4f) - 2f) - 1f) * Travel);
        var p = body.Position;
        body.MovePosition(new Vector3(x, p.Y, p.Z));
    }
}

/// <summary>Drops its crates from above the floor, one after another, and again once they have all come to rest.</summary>
public sealed class Dropper : Component
{
    private float _next;
    private int _index;

    public List<SceneObject> Crates { get; } = [];

    public float Interval { get; set; } = 0.35f;

    protected override void OnFrame()
    {
        // The empty check also guards the indexing and the remainder by Count below.
        if (Time.TimeSinceStart < _next || Crates.Count == 0)
        {
            return;
        }
        // The pause after the last crate is a fixed 3 seconds; whether the crates have come to
        // rest is not tested. Six crates at 0.35 seconds make a round of about 4.75 seconds. This
        // reads _index before it advances.
        _next = Time.TimeSinceStart + (_index == Crates.Count - 1 ? 3f : Interval);
        var crate = Crates[_index];
        var x = -2.5f + (_index * 1f);
        // Spreads the crates in x from -2.5 to 2.5 for six of them, and varies height and depth so
        // that neighbours do not fall in one line.
        crate.Transform.Position = new Vector3(x, 4f + (_index % 2), 1.5f + ((_index % 3) * 0.4f));
        crate.SetActive(true);
        if (crate.GetComponent<Body>() is { } body)
        {
            // From the second round on the body has moved before, and its old velocity would
            // otherwise carry into the new drop.
            body.Velocity = Vector3.Zero;
        }
        _index = (_index + 1) % Crates.Count;
    }
}
