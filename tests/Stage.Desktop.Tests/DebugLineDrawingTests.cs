/*
 * Draws a debug line with the real renderer and reads the picture back to see whether the line
 * shows and later disappears. The host runs without a window in a temporary data folder. A main
 * camera looks at the line, the recorder captures the world, and two pixel helpers judge the
 * colour. The folder is deleted after the host and the recorder are disposed.
 */
using System.Numerics;

namespace Stage.Desktop.Tests;

/// <summary>Debug lines through the real renderer: a line in world space shows where it lies, for its duration.</summary>
public sealed class DebugLineDrawingTests
{
    /// <summary>
    /// The recorder and the index sum in Pixel share this size and must agree.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void A_line_across_the_view_is_drawn_in_its_colour_and_gone_once_its_time_is_up()
    {
        var data = Directory.CreateTempSubdirectory("debug-lines-").FullName;
        try
        {
            using var host = new HeadlessHost(new EngineSettings { DataFolder = data, IsDebugBuild = true });
            var eye = new SceneObject("Camera") { Tag = Tags.MainCamera };
            eye.AddComponent<Camera>();
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            using var frames = new FrameRecorder(host.World, Width, Height);
            var red = new Color(1f, 0f, 0f);
            // The line passes through the origin, straight ahead of the camera, so it crosses the
            // middle of the picture. It lasts 0.25 s, and the run of 0.5 s below outlives it.
            host.World.System<DebugLineSystem>().Add(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), red, 0.25f);

            host.Step();
            var drawn = frames.Take();
            host.Run(0.5);
            var later = frames.Take();

            // The middle of the window, on the line, and a little above it, on the sky.
            Assert.True(IsRed(Pixel(drawn, Width / 2, Height / 2)), $"{Pixel(drawn, Width / 2, Height / 2)} on the line");
            Assert.False(IsRed(Pixel(drawn, Width / 2, (Height / 2) - 20)), "the sky above the line is red");
            Assert.False(IsRed(Pixel(later, Width / 2, Height / 2)), "the line outlived its time");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static (int R, int G, int B) Pixel(byte[] rgb, int x, int y)
    {
        // Rows follow each other with three bytes a pixel: the middle (270, 480) starts at (480 ×
        // 540 + 270) × 3 = 778410.
        var i = ((y * Width) + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>
    /// The limits leave room for a red that is blended or shaded a little.
    /// </summary>
    private static bool IsRed((int R, int G, int B) c) => c.R > 200 && c.G < 120 && c.B < 120;
}
