/*
 * Builds two scenes: a Bezier path with marks along it, and a pair of spawners that share one toy
 * template. BuildBezier hands the path to BezierCurveDemo, which places the marks on its first
 * frame, and adds the anchor models itself. BuildSpawner defines how a toy is made, then sets up
 * one spawner that drops toys at its own place and one that parents them to a turning seat.
 */
using System.Numerics;
using Orvane.BezierCurve;
using Stage;

namespace Orvane.Demos;

/// <summary>A Bezier path marked at even spacing, and a spawner of coloured toys.</summary>
public static class GeometryDemoScenes
{
    public const string BezierScene = "DEMO_BezierCurve";
    public const string SpawnerScene = "DEMO_ColoredComponentSpawner";

    private const float ToyScatter = 0.5f;
    private const float ToyHalfHeight = 0.3f;

    private static readonly Color Marks = Color.FromHex("#FF5C8A");
    private static readonly Color Anchors = Color.FromHex("#3FC1C9");
    private static readonly Color[] Toys = [Color.FromHex("#FF5C8A"), Color.FromHex("#FFC83D"), Color.FromHex("#4CD964"), Color.FromHex("#3FC1C9"), Color.FromHex("#8E44AD")];

    public static void BuildBezier()
    {
        DemoScene.Stage3D(new Vector3(0f, 9f, -7.5f), 48f);
        var obj = new SceneObject("Path");
        // Held inactive until the curve, spacing and material are set, so that the components
        // start with their final values.
        obj.SetActive(false);
        var path = obj.AddComponent<BezierPath>();
        // Seven points form two cubic segments: 0, 3 and 6 are anchors and the rest are handles.
        // Points 2 and 4 mirror each other about point 3, which keeps the path smooth there; move
        // them together.
        path.Curve.m_Points = [new(-2.6f, 0.4f, -1f), new(-2f, 0.4f, 4.5f), new(-0.7f, 0.4f, 4.5f), new(0f, 0.4f, 1.5f), new(0.7f, 0.4f, -1.5f), new(2f, 0.4f, -1.5f), new(2.6f, 0.4f, 4f)];
        var demo = obj.AddComponent<BezierCurveDemo>();
        demo.m_Spacing = 0.35f;
        demo.m_MarkMaterial = DemoScene.Paint(Marks, "DEMO_Marks");
        obj.SetActive(true);
        var anchor = Shapes.RoundedBox(new Vector3(0.35f, 0.35f, 0.35f), 0.08f, 2);
        var anchorPaint = DemoScene.Paint(Anchors, "DEMO_Anchors");
        // Steps by three to visit the anchors and skip the two handles between them: 0, 3, 6.
        for (var i = 0; i < path.Curve.NumPoints; i += 3)
        {
            DemoScene.Model("Anchor", anchor, anchorPaint, path.Curve[i]);
        }
        var canvas = DemoScene.Screen();
        DemoScene.Caption(canvas, "Evenly spaced points along a Bezier path", "Pink spheres every 0.35 units between the teal anchors; nothing to press");
    }

    public static void BuildSpawner()
    {
        var lit = DemoScene.Stage3D(new Vector3(0f, 8f, -8f), 40f);
        // Captured by the template's factory, so both spawners advance the same count. With five
        // colours, the sixth toy takes the first colour again.
        var count = 0;
        var toy = new ObjectTemplate("DEMO_ColoredToy", () =>
        {
            var obj = new SceneObject("DEMO_ColoredToy");
            // The cube sits a little off its root, so that copies made at one spot lie side by side.
            var cube = new SceneObject("Cube", obj);
            // The height is half the cube's 0.6 side, which rests its underside on the root's
            // level.
            cube.Transform.LocalPosition = new Vector3(RandomSource.Range(-ToyScatter, ToyScatter), ToyHalfHeight, RandomSource.Range(-ToyScatter, ToyScatter));
            var renderer = cube.AddComponent<MeshRenderer>();
            // The colour goes into the mesh, so each toy gets a mesh of its own while the material
            // is shared.
            renderer.Mesh = Shapes.RoundedBox(new Vector3(0.6f, 0.6f, 0.6f), 0.15f, 3, Toys[count++ % Toys.Length]);
            renderer.OwnsMesh = true;
            renderer.SharedMaterial = lit;
            return obj;
        });

        var free = DemoScene.Model("Free spawner", Shapes.Cone(0.4f, 0.9f), DemoScene.Paint(Theme.Teal, "DEMO_Spawner"), new Vector3(2.4f, 0f, 0f));
        free.AddComponent<DemoSpin>().m_DegreesPerSecond = 45f;
        var freeSpawner = free.AddComponent<DEMO_ColoredComponentSpawner>();
        // With no spawn root set, copies take the cone's position at the moment of the key press,
        // and the key stays at the default Space.
        freeSpawner.m_ObjectToSpawn = toy;

        var table = DemoScene.Model("Turntable", Shapes.Cylinder(1.6f, 0.2f), DemoScene.Paint(Color.FromHex("#E3DCF5"), "DEMO_Turntable"), new Vector3(0f, 0.1f, 4.6f));
        table.AddComponent<Orvane.PhysicsTools.Rotator>();
        var seat = new SceneObject("Seat", table);
        // Off the table's axis, so that toys parented to the seat travel in a circle instead of
        // turning on the spot.
        seat.Transform.LocalPosition = new Vector3(0.6f, 0.1f, 0f);
        var rooted = new SceneObject("Rooted spawner").AddComponent<DEMO_ColoredComponentSpawner>();
        // Differs from the default Space, so that one key press does not fire both spawners.
        rooted.m_SpawnKey = KeyCode.Return;
        rooted.m_ObjectToSpawn = toy;
        rooted.m_SpawnRoot = seat.Transform;

        var canvas = DemoScene.Screen();
        DemoScene.Caption(canvas, "A spawner copies a coloured toy on a key", "Space drops a toy where the circling cone is · Enter puts one on the turntable, which carries it round");
    }
}
