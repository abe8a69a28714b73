using System.Numerics;
using brightfen.VLX.Content;

namespace Stage.Desktop.Tests;

/// <summary>
/// The sun's shadows as the real renderer draws them and the window shows them: the showpieces' plinth on a floor
/// under the previews' high sun, which grazes the plinth's rounded shaft and throws its shadow across the floor.
/// </summary>
[Collection(WindowPictures.Collection)]
public sealed class ShadowPictureTests
{
    private const int Width = 540;
    private const int Height = 960;
    // The plinth's shaft: its radius, and a height on it just under the overhang of the plinth's top.
    private const float ShaftRadius = 0.82f;
    private const float UnderTheTop = 0.84f;
    private const float PlinthHeight = 1.2f;

    [Fact]
    public void A_shaft_the_sun_grazes_shades_smoothly_and_its_shadow_fades_in_at_the_edge_without_steps()
    {
        var data = Directory.CreateTempSubdirectory("shadow-picture-").FullName;
        using var host = new HeadlessHost(new EngineSettings { DataFolder = data });
        host.World.Scenes.Add("Plinth", Plinth);
        using var window = new WindowPictures(host.World, Width, Height);
        host.World.Scenes.Load("Plinth");
        host.Step();
        var picture = window.Take();
        var view = Assert.Single(host.World.Drawing.LastFrame.Views);
        Assert.True(view.Shadows);

        // The shaft's side, where the sun comes in at every angle from square on to grazing: no streak of the
        // plinth shadowing itself, only the smooth change of its shading.
        var camera = Camera.Main!;
        var side = Pixel(camera, new Vector3(0f, UnderTheTop, -ShaftRadius));
        var rough = 0;
        for (var y = side.Y - 25; y <= side.Y + 25; y++)
        {
            for (var x = side.X - 120; x <= side.X + 120; x++)
            {
                var across = Math.Abs(Light(picture, x - 1, y) - (2 * Light(picture, x, y)) + Light(picture, x + 1, y));
                var down = Math.Abs(Light(picture, x, y - 1) - (2 * Light(picture, x, y)) + Light(picture, x, y + 1));
                rough += Math.Max(across, down) > 9 ? 1 : 0;
            }
        }
        Assert.True(rough == 0, $"{rough} pixels of the shaft break its smooth shading");

        // Across the shadow on the floor, halfway along it: from the lit floor into the shadow's middle the floor
        // darkens steadily over a soft edge, with no pixel lighter than the one before it.
        camera.Transform.Position = new Vector3(-0.6f, 7f, 1.2f);
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        host.Step();
        picture = window.Take();
        var sun = host.World.FindFirst<Light>()!.Transform.Forward;
        var tip = new Vector3(0f, PlinthHeight, 0f) + (sun * (PlinthHeight / -sun.Y));
        var middle = (tip * 0.5f) + (Vector3.Normalize(new Vector3(sun.X, 0f, sun.Z)) * ShaftRadius);
        var outward = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(sun.X, 0f, sun.Z)));
        var start = Pixel(camera, middle + (outward * (ShaftRadius * 1.8f)));
        var end = Pixel(camera, middle);
        var steps = Math.Max(Math.Abs(end.X - start.X), Math.Abs(end.Y - start.Y));
        var profile = new int[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            profile[i] = Light(picture, start.X + ((end.X - start.X) * i / steps), start.Y + ((end.Y - start.Y) * i / steps));
        }
        Assert.True(profile[0] - profile[^1] > 40, $"no shadow falls on the floor ({profile[0]} lit, {profile[^1]} in the shadow)");
        var brightening = profile.Zip(profile.Skip(1), (a, b) => b - a).Max();
        Assert.True(brightening <= 2, $"the shadow's edge lightens by {brightening} from one pixel to the next: {string.Join(' ', profile)}");
        var edge = profile.Count(l => l < profile[0] - 4 && l > profile[^1] + 4);
        Assert.True(edge >= 6, $"the shadow's edge is {edge} pixels wide: {string.Join(' ', profile)}");
        Directory.Delete(data, recursive: true);
    }

    private static void Plinth()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0f, 1.5f, -3.4f);
        camera.Transform.LocalEulerAngles = new Vector3(14f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;
        var lit = new Material(Shaders.Lit, "Vertex colour");
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = Shapes.Box(new Vector3(30f, 0.2f, 30f), Palette.FloorDark);
        floor.SharedMaterial = lit;
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        var plinth = new SceneObject("Plinth").AddComponent<MeshRenderer>();
        plinth.Mesh = Models.Plinth();
        plinth.SharedMaterial = lit;
    }

    // Where a point of the world shows in the picture, rows counted from the top.
    private static (int X, int Y) Pixel(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var scale = Width / camera.PixelRect.Width;
        return ((int)(screen.X * scale), Height - 1 - (int)(screen.Y * scale));
    }

    // A pixel's lightness: the sum of its three channels.
    private static int Light(byte[] rgb, int x, int y)
    {
        var i = ((y * Width) + x) * 3;
        return rgb[i] + rgb[i + 1] + rgb[i + 2];
    }
}
