using System.Numerics;
using AisleRoyale.App;
using brightfen.VLX.Content;

namespace Stage.Desktop.Tests;

/// <summary>The loading screen's first picture, drawn by the real renderer and read back pixel by pixel.</summary>
[Collection(WindowPictures.Collection)]
public sealed class LoadingScreenPictureTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void The_sky_eases_down_to_the_floor_without_an_edge_and_the_bar_stands_on_one_colour()
    {
        var data = Directory.CreateTempSubdirectory("loading-picture-").FullName;
        using var host = new HeadlessHost(new EngineSettings { DataFolder = data, ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources") });
        Orvane.FrameworkResources.Register(host.World);
        SceneList.Register(host.World);
        using var window = new WindowPictures(host.World, Width, Height);
        host.World.Scenes.Load(LoadingSceneRecipe.SceneName);
        host.Step();
        var picture = window.Take();

        // A column at the side, clear of the title, the cart and the bar, from the top of the sky to the floor.
        var x = Width / 20;
        var steepest = 0;
        for (var y = 1; y < Height; y++)
        {
            steepest = Math.Max(steepest, Difference(picture, x, y - 1, x, y));
        }
        Assert.True(steepest <= 3, $"the backdrop jumps by {steepest} levels from one row to the next");
        Assert.True(Difference(picture, x, 0, x, Height - 1) > 60, "the backdrop is one flat colour");

        // The bar, found where the screen lays it out, has the same colour above, below and on either side of it.
        var bar = PixelBox(host.World.FindAll<RectTransform>().Single(r => r.Owner.Name == "Bar"));
        const int Gap = 6;
        var around = new[]
        {
            (bar.Left - Gap, bar.Top - Gap), (bar.Right + Gap, bar.Top - Gap),
            (bar.Left - Gap, bar.Bottom + Gap), (bar.Right + Gap, bar.Bottom + Gap),
        };
        foreach (var (ax, ay) in around)
        {
            var d = Difference(picture, around[0].Item1, around[0].Item2, ax, ay);
            Assert.True(d <= 2, $"the backdrop round the bar differs by {d} levels between its corners");
        }
        Directory.Delete(data, recursive: true);
    }

    // The bar's rectangle in the picture's pixels, rows counted from the top.
    private static (int Left, int Top, int Right, int Bottom) PixelBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var scale = Width / 1080f;
        var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3])) * scale;
        var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3])) * scale;
        return ((int)min.X, Height - (int)max.Y, (int)max.X, Height - (int)min.Y);
    }

    // The largest difference of one colour channel between two pixels.
    private static int Difference(byte[] rgb, int x0, int y0, int x1, int y1)
    {
        var a = ((y0 * Width) + x0) * 3;
        var b = ((y1 * Width) + x1) * 3;
        return Math.Max(Math.Abs(rgb[a] - rgb[b]), Math.Max(Math.Abs(rgb[a + 1] - rgb[b + 1]), Math.Abs(rgb[a + 2] - rgb[b + 2])));
    }
}
