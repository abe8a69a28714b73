/*
 * Builds a scene from code that exercises clip animation, particles, a trail and a line. Build
 * lays out light, camera and floor, then calls one helper for each exhibit. The figure is a tree
 * of named objects, and FigureController's curves reach its parts by those names, so the two must
 * change together. At run time RunToggle flips the "Move" parameter that the controller's
 * transitions test, while Orbiter moves the spark that the trail follows.
 */
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>A jointed figure that idles and runs, confetti bursts, a trail behind an orbiting spark and a line.</summary>
public static class AnimationStage
{
    public const string SceneName = "Animation";

    private static readonly Color Ink = Color.FromHex("#2B2350");
    private static readonly Color FloorLight = Color.FromHex("#FFF4DE");
    private static readonly Color Teal = Color.FromHex("#3FC1C9");
    private static readonly Color Accent = Color.FromHex("#FF5C8A");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Good = Color.FromHex("#4CD964");
    private static readonly Color Skin = Color.FromHex("#FFD2B0");

    public static void Build()
    {
        // One material serves the floor and the figure's parts; their colours come from the
        // meshes.
        var lit = new Material(Shaders.Lit, "Vertex colour");

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 2.6f, -8f);
        camera.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;

        var floor = new SceneObject("Floor");
        // Half the slab's 0.2 thickness below zero, which puts its top at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.1f, 2f);
        Draw(floor, Shapes.RoundedBox(new Vector3(12f, 0.2f, 14f), 0.05f, 2, FloorLight), lit);

        Figure(lit);
        Confetti("Confetti pink", new Vector3(-2.6f, 0f, 1.5f), Accent, Gold, 0f);
        // The 1.2 second delay sets this side nearly half of the 2.5 second duration behind the
        // pink one.
        Confetti("Confetti teal", new Vector3(2.6f, 0f, 1.5f), Teal, Good, 1.2f);
        Orbit();
        Zigzag();
    }

    private static void Figure(Material lit)
    {
        var figure = new SceneObject("Figure");
        figure.Transform.Position = new Vector3(0f, 0f, 0.5f);
        figure.Transform.LocalEulerAngles = new Vector3(0f, 150f, 0f);
        // The clips address this object as "Body" and the limbs as "Body/ArmL" and so on, relative
        // to the figure that carries the Animator. Renaming or reparenting one means changing its
        // curve paths too.
        var body = new SceneObject("Body", figure);
        // The height equals the middle of the idle clip's PositionY curve, which drives this value
        // once the animation plays.
        body.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        Part(body, "Torso", Shapes.RoundedBox(new Vector3(0.7f, 0.8f, 0.4f), 0.15f, 3, Accent), new Vector3(0f, 0.4f, 0f), lit);
        Part(body, "Head", Shapes.Sphere(0.32f, 20, 14, Skin), new Vector3(0f, 1.15f, 0f), lit);
        Limb(body, "ArmL", new Vector3(-0.45f, 0.75f, 0f), 0.6f, Skin, lit);
        Limb(body, "ArmR", new Vector3(0.45f, 0.75f, 0f), 0.6f, Skin, lit);
        Limb(body, "LegL", new Vector3(-0.18f, 0.02f, 0f), 0.95f, Ink, lit);
        Limb(body, "LegR", new Vector3(0.18f, 0.02f, 0f), 0.95f, Ink, lit);

        // The animator goes on before RunToggle, whose OnCreated looks it up on the same object.
        var animator = figure.AddComponent<Animator>();
        animator.Controller = FigureController();
        figure.AddComponent<RunToggle>();
    }

    private static AnimatorController FigureController()
    {
        // Idle writes the same seven properties as Run, holding the arms' and legs' EulerX at
        // zero. A property set by only one clip would have no counterpart to blend with during a
        // transition.
        var idle = new AnimationClip("Idle") { Loop = true }
            .SetCurve("Body", AnimatedProperty.PositionY, Wave(2f, 1.1f, 0.03f))
            .SetCurve("Body/ArmL", AnimatedProperty.EulerZ, Wave(2f, -6f, 3f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerZ, Wave(2f, 6f, -3f))
            .SetCurve("Body/ArmL", AnimatedProperty.EulerX, Curve.Constant(0f, 2f, 0f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerX, Curve.Constant(0f, 2f, 0f))
            .SetCurve("Body/LegL", AnimatedProperty.EulerX, Curve.Constant(0f, 2f, 0f))
            .SetCurve("Body/LegR", AnimatedProperty.EulerX, Curve.Constant(0f, 2f, 0f));
        // An arm swings against the leg on its own side and with the opposite leg. At 0.15
        // seconds, a quarter of the period, ArmL is at 45 degrees, LegL at -40 and LegR at 40.
        var run = new AnimationClip("Run") { Loop = true }
            .SetCurve("Body", AnimatedProperty.PositionY, Wave(0.3f, 1.15f, 0.08f))
            .SetCurve("Body/ArmL", AnimatedProperty.EulerX, Wave(0.6f, 0f, 45f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerX, Wave(0.6f, 0f, -45f))
            .SetCurve("Body/ArmL", AnimatedProperty.EulerZ, Curve.Constant(0f, 0.6f, -10f))
            .SetCurve("Body/ArmR", AnimatedProperty.EulerZ, Curve.Constant(0f, 0.6f, 10f))
            .SetCurve("Body/LegL", AnimatedProperty.EulerX, Wave(0.6f, 0f, -40f))
            .SetCurve("Body/LegR", AnimatedProperty.EulerX, Wave(0.6f, 0f, 40f));

        var controller = new AnimatorController("Figure");
        // RunToggle reads and sets this parameter by the same text, so the name has to match there
        // and in both conditions below.
        controller.AddParameter("Move", AnimatorParameterType.Bool);
        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        var runState = layer.AddState("Run", run);
        // The two transitions test opposite values of "Move", so one flip leads from either state
        // to the other, over 0.3 seconds.
        idleState.AddTransition(runState).When(AnimatorConditionMode.If, "Move").Duration = 0.3f;
        runState.AddTransition(idleState).When(AnimatorConditionMode.IfNot, "Move").Duration = 0.3f;
        return controller;
    }

    /// <summary>A smooth loop around a middle value: up by the swing at a quarter, down by it at three quarters.</summary>
    private static Curve Wave(float period, float middle, float swing)
    {
        // The steepest slope of a sine with this swing and period, which shapes the curve between
        // keys. For the running arm, 45 * 2π / 0.6 is about 471 degrees a second. The middle
        // crossing uses its negative, and the last key repeats the first one's value and slope, so
        // the loop closes without a jump or a corner.
        var slope = swing * MathF.PI * 2f / period;
        return new Curve(
            new Keyframe(0f, middle, slope, slope),
            new Keyframe(period * 0.25f, middle + swing),
            new Keyframe(period * 0.5f, middle, -slope, -slope),
            new Keyframe(period * 0.75f, middle - swing),
            new Keyframe(period, middle, slope, slope));
    }

    /// <summary>
    /// Hangs a box from a joint. The named pivot sits at the joint and the shape is lowered by half
    /// its length, so its top end meets the pivot and turning the pivot swings the limb from
    /// shoulder or hip instead of about its middle.
    /// </summary>
    private static void Limb(SceneObject parent, string name, Vector3 joint, float length, Color color, Material lit)
    {
        var pivot = new SceneObject(name, parent);
        pivot.Transform.LocalPosition = joint;
        Part(pivot, name + " shape", Shapes.RoundedBox(new Vector3(0.2f, length, 0.2f), 0.09f, 3, color), new Vector3(0f, -length / 2f, 0f), lit);
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Vector3 at, Material lit)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        Draw(part, mesh, lit);
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material lit)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = lit;
    }

    private static void Confetti(string name, Vector3 at, Color a, Color b, float delay)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Duration = 2.5f;
        ps.StartDelay = delay;
        // No steady stream: the particles come from the burst at time 0, between 60 and 80 of
        // them.
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, MinMax.Between(60f, 80f)));
        ps.StartLifetime = MinMax.Between(1.8f, 2.6f);
        ps.StartSpeed = MinMax.Between(5f, 8f);
        ps.StartSize = MinMax.Between(0.12f, 0.24f);
        ps.StartColor = MinMaxColor.Between(a, b);
        ps.GravityModifier = 0.7f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape.Angle = 30f;
        ps.Shape.Radius = 0.2f;
        // Both colour keys are white, so only the alpha changes over a particle's life. It stays
        // full for 70 percent and then fades out: a particle living 2 seconds starts to fade at
        // 1.4.
        ps.ColorOverLifetime = new Gradient
        {
            ColorKeys = [new(Color.White, 0f), new(Color.White, 1f)],
            AlphaKeys = [new(1f, 0f), new(1f, 0.7f), new(0f, 1f)],
        };
    }

    private static void Orbit()
    {
        // The spark has no mesh of its own, so the trail is what shows.
        var spark = new SceneObject("Spark");
        var trail = spark.AddComponent<TrailRenderer>();
        // Orbiter turns 2.2 radians a second, so 0.8 seconds of trail covers about 1.76 radians, a
        // little over a quarter of the loop.
        trail.Time = 0.8f;
        // Full width at the start falling to nothing at the end, scaled by the multiplier below to
        // 0.25 at most.
        trail.WidthCurve = Curve.Linear(0f, 1f, 1f, 0f);
        trail.WidthMultiplier = 0.25f;
        trail.ColorGradient = Gradient.Between(Gold, Accent.WithAlpha(0f));
        trail.NumCapVertices = 4;
        spark.AddComponent<Orbiter>();
    }

    private static void Zigzag()
    {
        var line = new SceneObject("Zigzag").AddComponent<LineRenderer>();
        line.SetPositions([new(-4f, 3.6f, 5f), new(-2f, 4.4f, 5f), new(0f, 3.6f, 5f), new(2f, 4.4f, 5f), new(4f, 3.6f, 5f)]);
        line.WidthMultiplier = 0.18f;
        line.ColorGradient = Gradient.Between(Teal, Accent);
        line.NumCornerVertices = 4;
        line.NumCapVertices = 4;
    }
}

/// <summary>Space switches the figure between idling and running; left alone, it switches every few seconds.</summary>
public sealed class RunToggle : Component
{
    private const float AutoPeriod = 3f;

    private Animator? _animator;
    /// <summary>
    /// Set by the first press of Space and not cleared again, which ends the automatic switching
    /// for good.
    /// </summary>
    private bool _manual;
    /// <summary>
    /// The time since start at which the next automatic switch is due.
    /// </summary>
    private float _next = AutoPeriod;

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (_animator is null)
        {
            return;
        }
        var switchNow = Input.GetKeyDown(KeyCode.Space);
        _manual |= switchNow;
        if (!_manual && Time.TimeSinceStart >= _next)
        {
            // Stepping from the due time, not from the current one, keeps the switches at 3, 6 and
            // 9 seconds without adding up frame delays.
            _next += AutoPeriod;
            switchNow = true;
        }
        if (switchNow)
        {
            // The state is read back from the animator, so no second copy of it can drift.
            _animator.SetBool("Move", !_animator.GetBool("Move"));
        }
    }
}

/// <summary>Circles the figure at head height, bobbing, so its trail draws loops.</summary>
public sealed class Orbiter : Component
{
    protected override void OnFrame()
    {
        var t = Time.TimeSinceStart * 2.2f;
        // The position is worked out from the clock, so frame rate does not alter the path. It is
        // an ellipse around the figure at z = 0.5, 2 to either side and 1.2 in depth, taking about
        // 2.9 seconds. The doubled angle gives two rises a loop, with y between 2.0 and 2.8.
        Transform.Position = new Vector3(MathF.Cos(t) * 2f, 2.4f + (MathF.Sin(t * 2f) * 0.4f), 0.5f + (MathF.Sin(t) * 1.2f));
    }
}
