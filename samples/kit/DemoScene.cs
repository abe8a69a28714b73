using System.Numerics;
using Stage;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// The common set of a demonstration: a sunny sky, a tiled floor, a camera, and a card at the bottom of the screen
/// that says what the scene shows and which keys work.
/// </summary>
public static class DemoScene
{
    public static readonly Color FloorLight = Color.FromHex("#FFF4DE");
    public static readonly Color FloorDark = Color.FromHex("#FBE6C4");

    private const float TileSize = 2f;
    private const float FloorHalfWidth = 8f;
    private const float FloorNear = -6f;
    private const float FloorFar = 30f;
    private const float CaptionWidth = 1000f;
    private const float CaptionHeight = 250f;
    private const float CaptionMargin = 40f;

    /// <summary>Sun, sky, fog, a tiled floor and a camera looking down at the origin; returns the shared lit material.</summary>
    public static Material Stage3D(Vector3 cameraPosition, float cameraPitch, float fieldOfView = 60f, float floorHeight = 0f)
    {
        var env = World.Current.Drawing.Environment;
        env.Fog = true;
        env.FogStart = 20f;
        env.FogEnd = 45f;
        var lit = new Material(Shaders.Lit, "Vertex colour");
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = cameraPosition;
        camera.Transform.LocalEulerAngles = new Vector3(cameraPitch, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = fieldOfView;
        camera.AddComponent<AudioListener>();
        Floor(lit, floorHeight);
        return lit;
    }

    /// <summary>A camera with only the sky behind an interface.</summary>
    public static void StageFlat()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioListener>();
    }

    public static Canvas Screen(string name = "Demo screen")
    {
        var canvas = Ui.OverlayCanvas(name);
        return canvas;
    }

    /// <summary>The card at the bottom: a bold line on what the scene shows and a line on its keys.</summary>
    public static Text Caption(Canvas canvas, string shows, string keys)
    {
        var card = Widgets.Panel(canvas.Owner, new Vector2(CaptionWidth, CaptionHeight), "Caption");
        card.ParentRect!.Place(new Vector2(0.5f, 0f), new Vector2(CaptionWidth, CaptionHeight), new Vector2(0f, CaptionMargin));
        var what = Widgets.Label(card.Owner, shows, Theme.BodySize, CaptionWidth - 80f);
        what.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CaptionWidth - 80f, 90f), new Vector2(0f, -30f));
        var how = Widgets.Body(card.Owner, keys, Theme.BodySize * 0.8f, CaptionWidth - 80f);
        how.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CaptionWidth - 80f, 110f), new Vector2(0f, 25f));
        how.Wrap = true;
        return how;
    }

    /// <summary>A small card at the top left for values an editor would show in its inspector.</summary>
    public static Text Readout(Canvas canvas, float height = 200f)
    {
        var card = Widgets.Panel(canvas.Owner, new Vector2(620f, height), "Readout");
        card.ParentRect!.Place(new Vector2(0f, 1f), new Vector2(620f, height), new Vector2(CaptionMargin, -CaptionMargin));
        var text = Widgets.Body(card.Owner, string.Empty, Theme.BodySize * 0.8f, 560f);
        text.RectTransform.Stretch(30f, 15f, 30f, 15f);
        text.Wrap = true;
        return text;
    }

    public static SceneObject Model(string name, Mesh mesh, Material material, Vector3 at, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }

    public static Material Paint(Color color, string name) => new(Shaders.Lit, name) { Color = color };

    private static void Floor(Material lit, float height)
    {
        var builder = new MeshBuilder();
        var tile = Shapes.Box(new Vector3(TileSize - 0.04f, 0.2f, TileSize - 0.04f));
        var row = 0;
        for (var z = FloorNear; z < FloorFar; z += TileSize, row++)
        {
            var column = 0;
            for (var x = -FloorHalfWidth; x < FloorHalfWidth; x += TileSize, column++)
            {
                builder.Add(tile, Matrix4x4.CreateTranslation(x + (TileSize / 2f), -0.1f, z + (TileSize / 2f)), (row + column) % 2 == 0 ? FloorLight : FloorDark);
            }
        }
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, height, 0f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("Demo floor");
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = lit;
    }
}
