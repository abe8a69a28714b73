/*
 * Lays out a scene in which each shape shows one kind of tween, all looping without end. Build
 * makes the light, camera and floor, then places each shape through the Shape helper and starts
 * tweens on the transform it returns. No component here updates the shapes; once Build returns,
 * the tweens alone drive them. Most shapes share one material, and the one whose colour is
 * animated gets a copy.
 */
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>Shapes that move, spin, punch, jump, shake, change colour and travel a path, all by tweens.</summary>
public static class TweenStage
{
    public const string SceneName = "Tweens";

    private static readonly Color Floor = Color.FromHex("#FFF4DE");
    private static readonly Color Teal = Color.FromHex("#3FC1C9");
    private static readonly Color Pink = Color.FromHex("#FF5C8A");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Green = Color.FromHex("#4CD964");
    private static readonly Color Purple = Color.FromHex("#8E44AD");
    private static readonly Color Red = Color.FromHex("#E74C3C");

    private const float RowBack = 3f;
    private const float RowFront = -0.5f;

    public static void Build()
    {
        var lit = new Material(Shaders.Lit, "Vertex colour");

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -25f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 8f, -6.5f);
        camera.Transform.LocalEulerAngles = new Vector3(42f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;

        Shape("Floor", Shapes.Box(new Vector3(12f, 0.2f, 14f), Floor), lit, new Vector3(0f, -0.1f, 2f));

        // Back row: a glide, a spin and a punch.
        var glider = Shape("Glider", Shapes.Sphere(0.45f, color: Pink), lit, new Vector3(-2.6f, 0.45f, RowBack));
        glider.TweenMoveX(-1.1f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var ring = Shape("Ring", Shapes.Torus(0.5f, 0.16f, color: Gold), lit, new Vector3(0f, 0.9f, RowBack));
        ring.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // A full turn ends where it began, so starting the loop again shows no jump. The move
        // below changes only the height and can run beside it.
        ring.TweenBlendableRotateBy(new Vector3(0f, 360f, 0f), 2f).SetEase(Ease.Linear).SetLoops(-1);
        ring.TweenMoveY(1.4f, 0.8f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        var crate = Shape("Crate", Shapes.RoundedBox(new Vector3(0.9f, 0.9f, 0.9f), 0.15f, 3, Green), lit, new Vector3(2.2f, 0.45f, RowBack));
        // Join runs the turn alongside the punch, so a round is 0.5 seconds of motion and 0.5 of
        // rest. A quarter turn leaves the square crate looking the same, which hides a return to
        // the starting angle.
        new Sequence()
            .Append(crate.TweenPunchScale(new Vector3(0.35f), 0.5f, vibrato: 8, elasticity: 0.6f))
            .Join(crate.TweenLocalRotate(new Vector3(0f, 90f, 0f), 0.5f).SetRelative().SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .SetLoops(-1);

        // Front row: a jump, a shake and a colour change.
        var hopper = Shape("Hopper", Shapes.Cylinder(0.3f, 0.8f, color: Teal), lit, new Vector3(-2.6f, 0.4f, RowFront));
        hopper.TweenJump(new Vector3(-1.1f, 0.4f, RowFront), 1.2f, 2, 1.4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        var shaker = Shape("Shaker", Shapes.RoundedBox(new Vector3(0.8f, 0.8f, 0.8f), 0.1f, 2, Purple), lit, new Vector3(0.4f, 0.4f, RowFront));
        // The strength is 0 on y, so the box shakes sideways and in depth but stays at its height
        // above the floor.
        new Sequence()
            .Append(shaker.TweenShakePosition(0.6f, new Vector3(0.3f, 0f, 0.15f), vibrato: 14))
            .AppendInterval(0.6f)
            .SetLoops(-1);

        // Needs its own material: the colour tween below would otherwise tint every shape that
        // shares lit.
        var lamp = Shape("Lamp", Shapes.Sphere(0.45f), lit, new Vector3(2.2f, 0.45f, RowFront), ownMaterial: true);
        var lampMaterial = lamp.Owner.GetComponent<MeshRenderer>()!.Material!;
        lampMaterial.Color = Red;
        lampMaterial.TweenColor(Gold, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // A closed path round the back: it starts and ends on the last waypoint, where the arrow stands.
        Vector3[] path = [new(-1f, 0.3f, 5.8f), new(1f, 0.3f, 6.6f), new(2.6f, 0.3f, 5.4f), new(1f, 0.3f, 4.8f), new(-2.6f, 0.3f, 5f), new(-2.6f, 0.3f, 6.2f)];
        var marker = Shapes.Sphere(0.08f, 8, 6, Teal);
        foreach (var point in path)
        {
            Shape("Waypoint", marker, lit, point);
        }
        var arrow = Shape("Arrow", Shapes.Cone(0.25f, 0.7f, color: Red), lit, path[^1]);
        var tip = Shape("Tip", Shapes.Sphere(0.12f, 10, 8, Gold), lit, Vector3.Zero);
        // Attached to the arrow at the cone's height of 0.7, so the tip follows every later move
        // and tilt of the arrow.
        tip.SetParent(arrow, worldPositionStays: false);
        tip.LocalPosition = new Vector3(0f, 0.7f, 0f);
        // The cone points up its y axis: lay it along z so that facing forward points it along the path.
        var pivot = new SceneObject("Arrow pivot").Transform;
        // Must be set before the tween is made: the path runs from where the pivot stands, and
        // only a start on the last waypoint closes the loop.
        pivot.Position = path[^1];
        arrow.SetParent(pivot);
        arrow.LocalPosition = Vector3.Zero;
        arrow.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        pivot.TweenPath(path, 5f, PathType.CatmullRom).SetEase(Ease.Linear).SetLookAhead(0.02f).SetLoops(-1);
    }

    private static Transform Shape(string name, Mesh mesh, Material material, Vector3 position, bool ownMaterial = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // The copy starts with the same settings as the shared material but can be changed alone.
        renderer.SharedMaterial = ownMaterial ? new Material(material) : material;
        return obj.Transform;
    }
}
