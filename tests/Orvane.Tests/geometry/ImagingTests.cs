/*
 * Covers texture resizing, which splits rows between worker threads and the caller, and two image
 * tools for border pixels and Sobel gradients. Small textures with predictable pixels make the
 * expected results computable by hand. The resizer keeps its mode, processor count and last-run
 * figures in static members, so tests set what they need first and Dispose restores the settings.
 */
using Orvane.Programming.Imaging;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.Tests.Geometry;

public sealed class ImagingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this is read before the test changes the
    /// count.
    /// </summary>
    private readonly int _processors = TextureScale.ProcessorCount;

    public void Dispose()
    {
        TextureScale.ProcessorCount = _processors;
        TextureScale.s_ScalingMode = ScalingMode.Performances;
    }

    /// <summary>
    /// Red is ten times the column and green ten times the row, so a pixel tells where it came
    /// from. Values stay distinct up to 26 columns or rows, beyond which the byte wraps.
    /// </summary>
    private static Texture2D Numbered(int w, int h)
    {
        var t = new Texture2D(w, h, "Numbered", mipmaps: false);
        for (var i = 0; i < w * h; i++)
        {
            t.Pixels[i] = new Color32((byte)(i % w * 10), (byte)(i / w * 10), 0);
        }
        return t;
    }

    /// <summary>
    /// Four processors still give one extra thread, because the target has only two rows and the
    /// caller takes one of them.
    /// </summary>
    [Theory]
    [InlineData(ScalingMode.Performances, 4, 1)]
    [InlineData(ScalingMode.Memory, 4, 0)]
    [InlineData(ScalingMode.Performances, 1, 0)]
    public void Nearest_sampling_takes_every_other_pixel_in_either_mode(ScalingMode mode, int processors, int threads)
    {
        TextureScale.s_ScalingMode = mode;
        TextureScale.ProcessorCount = processors;
        var small = TextureScale.Point(Numbered(4, 4), 2, 2);
        Assert.Equal([new Color32(0, 0, 0), new Color32(20, 0, 0), new Color32(0, 20, 0), new Color32(20, 20, 0)], small.Pixels);
        Assert.Equal(TextureFormat.Rgb24, small.Format);
        Assert.Equal(threads, TextureScale.LastThreadCount);
    }

    [Fact]
    public void Bilinear_sampling_steps_towards_but_short_of_the_far_column()
    {
        var t = new Texture2D(2, 2, "Edge", mipmaps: false);
        t.Pixels[0] = t.Pixels[2] = new Color32(0, 0, 0);
        t.Pixels[1] = t.Pixels[3] = new Color32(255, 255, 255, 0);
        var wide = TextureScale.Bilinear(t, 3, 2);
        // The step is (2 − 1) / 3 of a pixel, so samples fall at 0, 1/3 and 2/3: 0, 85 and 170.
        // The far column is never reached.
        Assert.Equal([0, 85, 170, 0, 85, 170], wide.Pixels.Select(p => (int)p.R));
        // Source alpha is 0 on the white pixels, yet the result is opaque.
        Assert.All(wide.Pixels, p => Assert.Equal(255, p.A));
    }

    [Fact]
    public void Slices_go_to_new_threads_with_the_remainder_on_the_caller()
    {
        TextureScale.ProcessorCount = 4;
        TextureScale.Point(Numbered(8, 20), 8, 10);
        // 10 rows over 4 slices is 2 each; the last slice also takes the 2 left over.
        Assert.Equal([(0, 2), (2, 4), (4, 6), (6, 10)], TextureScale.LastSlices);
        Assert.Equal(3, TextureScale.LastThreadCount);
    }

    [Fact]
    public void A_failing_worker_reaches_the_caller_and_the_next_resize_still_works()
    {
        TextureScale.ProcessorCount = 4;
        var caller = Environment.CurrentManagedThreadId;
        void Worker(object? data)
        {
            // Eight rows make slices of two, so start 2 is the second slice. The thread check
            // keeps the failure off the caller.
            if (Environment.CurrentManagedThreadId != caller && ((ThreadData)data!).start == 2)
            {
                throw new IndexOutOfRangeException("slice two broke");
            }
            TextureScale.PointScale(data);
        }
        var e = Assert.Throws<InvalidOperationException>(() => TextureScale.ThreadedScale(Numbered(8, 8), 8, 8, false, Worker));
        // An exception left unhandled on a thread would end the process, so it has to be caught
        // there and rethrown wrapped on the caller.
        Assert.IsType<IndexOutOfRangeException>(e.InnerException);
        Assert.Contains("slice two broke", e.Message, StringComparison.Ordinal);
        Assert.Equal(8, TextureScale.Point(Numbered(8, 8), 8, 8).Width);
    }

    [Fact]
    public void Sizes_that_cannot_be_sampled_are_refused_with_a_reason()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TextureScale.Point(Numbered(4, 4), 0, 2));
        // Bilinear sampling reads a neighbour on each axis, which a source one pixel wide lacks.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => TextureScale.Bilinear(Numbered(1, 4), 3, 3));
        Assert.Contains("at least 2 × 2", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Borders_of_an_opaque_square_are_its_edge_pixels()
    {
        var square = new Texture2D(3, 3, "Square", mipmaps: false);
        Array.Fill(square.Pixels, new Color32(255, 255, 255));
        var border = ImagingTools.GetBorderPixels(square);
        Assert.Equal(8, border.Count);
        Assert.DoesNotContain(new Vector2Int(1, 1), border);
    }

    [Fact]
    public void Sobel_is_zero_on_the_rim_and_finds_a_vertical_edge()
    {
        var t = new Texture2D(5, 5, "Step", mipmaps: false);
        for (var i = 0; i < 25; i++)
        {
            t.Pixels[i] = i % 5 >= 3 ? new Color32(255, 255, 255) : new Color32(0, 0, 0);
        }
        ImagingTools.ComputeTextureGradient(t, out var gradient);
        Assert.Equal(0f, gradient[0, 2]);
        Assert.Equal(0f, gradient[4, 2]);
        Assert.Equal(0f, gradient[2, 0]);
        // The column to the left is black and the one to the right white, so the Sobel weights 1 +
        // 2 + 1 give 4. At x = 1 both neighbours are black. The first index is x.
        Assert.Equal(4f, gradient[2, 2], 3);
        Assert.Equal(0f, gradient[1, 2], 3);
    }
}
