/*
 * Builds a fixed demo world in code: fog, a sun, a gliding camera, a tiled aisle with shelves, and
 * turning props. Build makes one material and hands it to Scenery, which merges all that stands
 * still into a single mesh, and to Props, which makes one object per item over four shared meshes.
 * From then on Spin and Glide move things: each notes its position in OnCreated and sets every
 * frame's place as an offset from it, so an object must be positioned before that runs.
 */
using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>A lit, shadowed scene of moving shapes that shows the engine drawing until the game's scenes arrive.</summary>
public static class Showcase
{
    public const string SceneName = "Showcase";

    private static readonly Color FloorLight = Color.FromHex("#FFF4DE");
    private static readonly Color FloorDark = Color.FromHex("#FBE6C4");
    private static readonly Color ShelfTeal = Color.FromHex("#3FC1C9");
    private static readonly Color ShelfWhite = Color.FromHex("#FFFFFF");
    private static readonly Color Accent = Color.FromHex("#FF5C8A");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Good = Color.FromHex("#4CD964");
    private static readonly Color Bad = Color.FromHex("#8E44AD");
    private static readonly Color BadRed = Color.FromHex("#E74C3C");

    private const float AisleWidth = 8f;
    private const float AisleLength = 66f;
    private const float TileSize = 2f;

    public static void Build()
    {
        var env = World.Current.Drawing.Environment;
        env.Fog = true;
        env.FogStart = 25f;
        env.FogEnd = 70f;

        // Scenery and Props both draw with this one material, so colours are put into the meshes,
        // and a change to the material reaches both.
        var lit = new Material(Shaders.Lit, "Vertex colour");

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 8.5f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(31f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.AddComponent<Glide>().Speed = 3f;

        Scenery(lit);
        Props(lit);
    }

    private static void Scenery(Material lit)
    {
        var builder = new MeshBuilder();
        var tile = Shapes.Box(new Vector3(TileSize - 0.04f, 0.2f, TileSize - 0.04f));
        for (var z = -10f; z < AisleLength; z += TileSize)
        {
            for (var x = -AisleWidth / 2f; x < AisleWidth / 2f; x += TileSize)
            {
                // Rounds down rather than toward zero, so the pattern runs on unbroken below zero.
                // An odd negative sum leaves -1, not 1, hence the test against 0: x = -4, z = -10
                // gives -2 - 5 = -7, remainder -1, a dark tile.
                var even = ((int)MathF.Floor(x / TileSize) + (int)MathF.Floor(z / TileSize)) % 2 == 0;
                builder.Add(tile, Matrix4x4.CreateTranslation(x + (TileSize / 2f), -0.1f, z + (TileSize / 2f)), even ? FloorLight : FloorDark);
            }
        }
        var shelfBody = Shapes.RoundedBox(new Vector3(1.2f, 3.2f, 5.6f), 0.18f, 2);
        var shelfBoard = Shapes.RoundedBox(new Vector3(1.3f, 0.12f, 5.7f), 0.05f, 2);
        var jar = Shapes.Lathe([new(0f, 0f), new(0.22f, 0f), new(0.25f, 0.08f), new(0.25f, 0.45f), new(0.16f, 0.55f), new(0.16f, 0.62f), new(0f, 0.62f)], 8);
        Color[] stock = [Accent, Gold, Good, ShelfTeal, BadRed];
        var n = 0;
        for (var z = 0f; z < AisleLength; z += 6f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Gives x = -4.7 or 4.7; subtracting a multiple of side below then shifts boards
                // and jars toward the middle on either side.
                var x = side * ((AisleWidth / 2f) + 0.7f);
                builder.Add(shelfBody, Matrix4x4.CreateTranslation(x, 1.6f, z + 3f), ShelfTeal);
                for (var level = 0; level < 3; level++)
                {
                    var y = 0.6f + (level * 1.0f);
                    builder.Add(shelfBoard, Matrix4x4.CreateTranslation(x - (side * 0.1f), y, z + 3f), ShelfWhite);
                    for (var k = 0; k < 3; k++)
                    {
                        // n counts jars across the whole aisle. With five colours, steps of 7 move
                        // two places on, so the first board gets indices 0, 2, 4 and the next,
                        // with n = 3 to 5 and level 1, gets 2, 4, 1.
                        var color = stock[(n++ * 7 + level) % stock.Length];
                        builder.Add(jar, Matrix4x4.CreateTranslation(x - (side * 0.35f), y + 0.06f, z + 1.3f + (k * 1.7f)), color);
                    }
                }
            }
        }
        var floor = new SceneObject("Aisle");
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("Aisle scenery");
        // Only this renderer uses the merged mesh, so it can own it; the meshes in Props are
        // shared by several renderers and are not marked so.
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = lit;
    }

    private static void Props(Material lit)
    {
        var apple = Shapes.Sphere(0.4f, 20, 14, color: BadRed);
        var ring = Shapes.Torus(0.45f, 0.14f, 28, 12, color: Gold);
        var bottle = Shapes.Lathe([new(0f, 0f), new(0.3f, 0f), new(0.32f, 0.1f), new(0.32f, 0.75f), new(0.12f, 1.0f), new(0.1f, 1.25f), new(0f, 1.25f)], 20, color: Bad);
        var crate = Shapes.RoundedBox(new Vector3(0.8f, 0.8f, 0.8f), 0.15f, 3, color: Good);
        Mesh[] meshes = [apple, ring, bottle, crate];
        for (var i = 0; i < 24; i++)
        {
            var item = new SceneObject($"Item {i}");
            item.Transform.Position = new Vector3(((i % 3) - 1) * 2.5f, 0.6f, 4f + (i * 3.2f));
            var r = item.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % meshes.Length];
            r.SharedMaterial = lit;
            var spin = item.AddComponent<Spin>();
            // Uses the same remainder of 4 as the mesh choice, so speed goes with shape: apples
            // turn at 90 degrees a second, rings 110, bottles 130 and crates 150.
            spin.DegreesPerSecond = 90f + (i % 4 * 20f);
            spin.BobHeight = 0.25f;
            spin.Phase = i * 0.7f;
        }
        // A mirrored copy must look the same as the original, right side out.
        var mirrored = new SceneObject("Mirrored crate");
        mirrored.Transform.Position = new Vector3(2.5f, 0.6f, 1.5f);
        // A negative scale on one axis reverses the winding of the triangles, which back-face
        // culling has to allow for.
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var mr = mirrored.AddComponent<MeshRenderer>();
        mr.Mesh = crate;
        mr.SharedMaterial = lit;
    }
}

/// <summary>Turns its object about the vertical axis and bobs it up and down.</summary>
public sealed class Spin : Component
{
    private Vector3 _rest;

    public float DegreesPerSecond { get; set; } = 90f;

    public float BobHeight { get; set; }

    public float Phase { get; set; }

    protected override void OnCreated() => _rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        var bob = MathF.Sin((Time.TimeSinceStart * 3f) + Phase) * BobHeight;
        // Set from the rest position, not added to the last one, so the bob cannot drift; any
        // other move of the object is overwritten here.
        Transform.LocalPosition = _rest + new Vector3(0f, bob, 0f);
    }
}

/// <summary>Moves the camera slowly down the aisle and back.</summary>
public sealed class Glide : Component
{
    private Vector3 _start;

    public float Speed { get; set; } = 3f;

    protected override void OnCreated() => _start = Transform.Position;

    protected override void OnFrame()
    {
        // A triangle wave: travel falls from 30 to 0 and climbs back. At speed 3 the offset is 0
        // at the start, 30 after 10 seconds and 0 again after 20. Speed must not be negative, or
        // the offset leaves the range 0 to 30.
        var travel = MathF.Abs(((Time.TimeSinceStart * Speed) % 60f) - 30f);
        Transform.Position = _start + new Vector3(0f, 0f, 30f - travel);
    }
}
