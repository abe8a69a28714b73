/*
 * Builds the levels as object trees, each under a root object that is returned to the template
 * that asked for it. PathLevel samples a curve at even steps and lays road, shelves and coins
 * along the samples, while HallLevel places rows by distance on an open floor. Both finish by
 * calling FinishLine and Runner, and Runner also attaches the component that points the camera at
 * the new runner. Coins and finish confetti get their particles from Sparkle.
 */
using System.Numerics;
using Orvane.BezierCurve;
using Orvane.RunnerTemplate;
using Stage;
using static Orvane.Samples.Reference.ReferenceKit;

namespace Orvane.Samples.Reference;

/// <summary>
/// The reference game's hand-made levels: two aisles whose runner follows a winding path while the player slides
/// it sideways, and an open hall where it runs straight on while the player steers it to the finish.
/// </summary>
internal static class ReferenceLevels
{
    private const float PathSpeed = 7f;
    private const float HallSpeed = 6f;
    private const float HallRotationSpeed = 220f;
    private const float HallLength = 70f;
    private const float HallFinishWidth = 30f;
    private const float CoinSpacing = 4f;
    /// <summary>
    /// A road tile is 1.05 long, so at this spacing neighbours overlap by 0.05 and no gap opens on
    /// the straights.
    /// </summary>
    private const float TileSpacing = 1f;

    /// <summary>
    /// Builds a new array on each read, but a level's objects are made only when its template runs.
    /// The curves have 7 and 10 points, both 3n + 1, the layout of joined cubic segments; keep to
    /// that count when adding a bend.
    /// </summary>
    public static ObjectTemplate[] All =>
    [
        new("Level Winding Aisle", () => PathLevel("Winding Aisle", [new(0f, 0f, 0f), new(0f, 0f, 12f), new(6f, 0f, 18f), new(6f, 0f, 30f), new(6f, 0f, 42f), new(-4f, 0f, 46f), new(-4f, 0f, 60f)])),
        new("Level Open Hall", HallLevel),
        new("Level Long Aisle", () => PathLevel("Long Aisle", [new(0f, 0f, 0f), new(0f, 0f, 10f), new(-6f, 0f, 14f), new(-6f, 0f, 26f), new(-6f, 0f, 38f), new(6f, 0f, 40f), new(6f, 0f, 54f), new(6f, 0f, 66f), new(0f, 0f, 70f), new(0f, 0f, 84f)])),
    ];

    private static SceneObject PathLevel(string name, Vector3[] curvePoints)
    {
        var level = new SceneObject(name);
        // The floor is 0.2 thick, so its top lies at -0.2, level with the underside of the road.
        // Being 200 long, it spans z from -20 to 180.
        Place("Floor", level, new Vector3(0f, -0.3f, 80f), FloorMesh);

        var pathObject = new SceneObject("Path", level);
        var path = pathObject.AddComponent<BezierPath>();
        path.UseWorldSpace = false;
        path.DisplayControlPoints = false;
        // Drops whatever points the new curve holds, so that the level's own points are the whole
        // path.
        path.Curve.Points.Clear();
        path.Curve.Points.AddRange(curvePoints);

        var points = path.Curve.CalculateEvenlySpacedPoints(TileSpacing, 10f);
        for (var i = 0; i < points.Length; i++)
        {
            // Clamping the neighbours makes the first and last tile use a one-sided direction
            // instead of reading outside the array.
            var next = points[Math.Min(i + 1, points.Length - 1)];
            var previous = points[Math.Max(i - 1, 0)];
            var along = next - previous;
            // X goes first so that 0 degrees faces +Z: a direction of (1, 0, 1) gives 45.
            var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
            Place("Road", level, points[i] + new Vector3(0f, -RoadThickness / 2f, 0f), RoadTile, yaw);
            if (i > 0 && i % 9 == 0)
            {
                // The direction turned a quarter to the right: (0, 0, 1) becomes (1, 0, 0). The
                // next line falls back to X for a zero length, which would otherwise normalize to
                // NaN. Shelf centres end up 2.5 + 1.2 = 3.7 from the middle, leaving 0.6 between
                // road edge and shelf.
                var side = new Vector3(along.Z, 0f, -along.X);
                side = side.LengthSquared() > 0f ? Vector3.Normalize(side) : Vector3.UnitX;
                Place("Shelf", level, points[i] + (side * (RoadWidth / 2f + 1.2f)) + new Vector3(0f, 1.2f, 0f), ShelfMesh, yaw);
                Place("Shelf", level, points[i] - (side * (RoadWidth / 2f + 1.2f)) + new Vector3(0f, 1.2f, 0f), ShelfMesh, yaw);
            }
        }
        var spacing = (int)(CoinSpacing / TileSpacing);
        // Stopping one spacing short of either end keeps coins off the start and finish, and keeps
        // i - 1 and i + 1 inside the array.
        for (var i = spacing; i < points.Length - spacing; i += spacing)
        {
            // Cycles through centre, right and left: i = 4 gives 0, i = 8 gives 1.4 and i = 12
            // gives -1.4.
            var offset = (i / spacing % 3 - 1) * 1.4f;
            var along = points[i + 1] - points[i - 1];
            var side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X));
            CoinAt(level, points[i] + (side * offset) + new Vector3(0f, CoinHeight, 0f));
        }
        var end = points[^1];
        // Needs at least two sampled points. The line faces along the final step and sits half a
        // unit beyond the last point.
        var last = points[^1] - points[^2];
        FinishLine(level, end + Vector3.Normalize(last) * 0.5f, MathF.Atan2(last.X, last.Z) * 180f / MathF.PI, FinishSize.X);

        var runner = Runner(level, points[0], ControlType.TRANSLATION_CONTROL, PathSpeed);
        runner.m_Path = path;
        return level;
    }

    private static SceneObject HallLevel()
    {
        var level = new SceneObject("Open Hall");
        Place("Floor", level, new Vector3(0f, -0.3f, 80f), FloorMesh);
        // Rows run from z = 8 to 64, the last multiple of 8 below the hall length.
        for (var z = 8f; z < HallLength; z += 8f)
        {
            // Alternates sides: z = 8 gives x = -7 and z = 16 gives 7. The two coins lie on the
            // opposite side at 0.4 of that distance, so the first pair is at x = 2.8 and the
            // player has to weave.
            var x = (z / 8f % 2f == 0f ? 1f : -1f) * 7f;
            Place("Shelf", level, new Vector3(x, 1.2f, z), ShelfMesh);
            CoinAt(level, new Vector3(-x * 0.4f, CoinHeight, z));
            CoinAt(level, new Vector3(-x * 0.4f, CoinHeight, z + 2f));
        }
        FinishLine(level, new Vector3(0f, 0f, HallLength), 0f, HallFinishWidth);
        var runner = Runner(level, Vector3.Zero, ControlType.ROTATION_CONTROL, HallSpeed);
        runner.m_RotationSpeed = HallRotationSpeed;
        return level;
    }

    private static RunnerBehaviour Runner(SceneObject level, Vector3 start, ControlType control, float speed)
    {
        var root = new SceneObject("Runner", level);
        root.Transform.LocalPosition = start;
        var pawn = new SceneObject("Pawn", root);
        var body = new SceneObject("Body", pawn);
        body.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        Draw(body, BodyMesh);
        var head = new SceneObject("Head", pawn);
        head.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        Draw(head, HeadMesh);
        var collider = pawn.AddComponent<SphereCollider>();
        // A radius of 0.72 plus the coin trigger's 0.525 reaches about 1.24 sideways. A runner in
        // the middle of the road therefore misses the coins set 1.4 to the side.
        collider.Radius = PawnRadius * 1.6f;
        collider.Center = new Vector3(0f, 0.7f, 0f);
        var physics = pawn.AddComponent<Body>();
        // Movement comes from code, and forces or gravity must not push the pawn.
        physics.IsKinematic = true;
        physics.UseGravity = false;

        var runner = root.AddComponent<RunnerBehaviour>();
        runner.m_ControlType = control;
        runner.m_ForwardSpeed = speed;
        runner.m_RunnerPawn = pawn;
        // Half the road less the pawn's radius, -2.05 to 2.05, so the body stays on the road.
        runner.m_TranslationClampedValue = new Vector2(-(RoadWidth / 2f) + PawnRadius, (RoadWidth / 2f) - PawnRadius);
        // The camera gets the root as its target, so a shift of the pawn within the root does not
        // shift that target.
        level.AddComponent<FollowRunner>().Runner = root.Transform;
        return runner;
    }

    private static void CoinAt(SceneObject level, Vector3 position)
    {
        var coin = new SceneObject("Coin", level);
        coin.Transform.LocalPosition = position;
        var mesh = new SceneObject("Mesh", coin);
        // Stands the flat cylinder on edge, facing along Z.
        mesh.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Draw(mesh, CoinMesh);
        var trigger = coin.AddComponent<SphereCollider>();
        trigger.Radius = CoinRadius * 1.5f;
        trigger.IsTrigger = true;
        var behaviour = coin.AddComponent<CoinBehaviour>();
        behaviour.m_Mesh = mesh;
        behaviour.m_CollectedRotationSpeed = 360f;
        behaviour.m_DestroyParticle = Sparkle(coin, 14, 0.4f, Coin, Coin);
    }

    private static void FinishLine(SceneObject level, Vector3 position, float yaw, float width)
    {
        var line = new SceneObject("Finish Line", level);
        line.Transform.LocalPosition = position;
        line.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var stripe = new SceneObject("Stripe", line);
        // Scales the stripe child alone, so the trigger and confetti keep their own sizes. The
        // hall's width of 30 gives a factor of 5.
        stripe.Transform.LocalScale = new Vector3(width / FinishSize.X, 1f, 1f);
        Draw(stripe, FinishMesh);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(width, 3f, 1.2f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        trigger.IsTrigger = true;
        var confetti = new SceneObject("FX_Confettis", line);
        confetti.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        confetti.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // Sparkle turns this off, so it is set afterwards. With the object then made inactive,
        // activating it is what sets off the burst.
        Sparkle(confetti, 120, 1.2f, ConfettiA, ConfettiB).PlayOnEnable = true;
        confetti.SetActive(false);
        line.AddComponent<FinishLineBehaviour>().FX_Confettis = confetti;
    }

    /// <summary>
    /// Emits a single burst and no steady stream. A count of 120 gives 96 to 120 particles, and a
    /// size of 1.2 gives pieces of 0.12 to 0.3. World space lets them fly on independently of the
    /// owner's movement.
    /// </summary>
    private static ParticleSystem Sparkle(SceneObject owner, int count, float size, Color a, Color b)
    {
        var ps = owner.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Looping = false;
        ps.Duration = 1f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, MinMax.Between(count * 0.8f, count)));
        ps.StartLifetime = MinMax.Between(0.8f, 1.6f);
        ps.StartSpeed = MinMax.Between(4f, 8f);
        ps.StartSize = MinMax.Between(size * 0.1f, size * 0.25f);
        ps.StartColor = MinMaxColor.Between(a, b);
        ps.GravityModifier = 0.8f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape.Angle = 35f;
        ps.Shape.Radius = 0.3f;
        return ps;
    }
}
