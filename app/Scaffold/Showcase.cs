using System.Numerics;
using Stage;

namespace AisleRoyale.App.Scaffold;

/// <summary>A stand-in scene until the real showcase arrives: a camera, the sun, a floor and a turning cube.</summary>
public static class Showcase
{
    private static readonly Color Accent = Color.FromHex("#FF5C8A");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color FloorTile = Color.FromHex("#FFF4DE");
    private static readonly Color Shelving = Color.FromHex("#3FC1C9");

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 4.5f, -7f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 2f));

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = VectorMath.Euler(50f, -30f, 0f);

        var cube = BoxMesh.Make();
        Place("Floor", cube, FloorTile, new Vector3(0f, -0.05f, 4f), new Vector3(8f, 0.1f, 16f), 0f);
        Place("Cart", cube, Accent, new Vector3(0f, 0.75f, 1f), new Vector3(1.5f, 1.5f, 1.5f), 30f).AddComponent<Turning>();
        Place("Coin", cube, Gold, new Vector3(-2f, 0.5f, 3f), Vector3.One, 10f).AddComponent<Turning>();
        for (var i = 0; i < 6; i++)
        {
            Place($"Shelf {i}", cube, Shelving, new Vector3(3.2f, 1f, i * 2.5f), new Vector3(1f, 2f, 2f), 0f);
            Place($"Shelf {i}b", cube, Shelving, new Vector3(-3.2f, 1f, i * 2.5f), new Vector3(1f, 2f, 2f), 0f);
        }
    }

    private static SceneObject Place(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, float yaw)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.Rotation = VectorMath.Euler(0f, yaw, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(Shaders.Lit, name) { Color = color };
        return obj;
    }

    /// <summary>Turns its object about the vertical axis.</summary>
    private sealed class Turning : Component
    {
        private const float DegreesPerSecond = 45f;

        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
    }
}
