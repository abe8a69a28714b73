using System.Numerics;

namespace Stage.Desktop.Tests;

/// <summary>Where the phone screen lands in windows of other shapes, and how window pixels map back onto it.</summary>
public sealed class LetterboxTests
{
    [Theory]
    // window w, h → box x, y, w, h
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(800, 900, 147, 0, 506, 900)]
    [InlineData(1080, 3000, 0, 540, 1080, 1920)]
    public void FitsTheScreenCentredAtTheLargestScale(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(windowW, windowH, 1080, 1920);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void WindowPixelsFromTheTopBecomeScreenPixelsFromTheBottom()
    {
        // A wide window: bars left and right, the screen drawn at half size.
        var box = Letterbox.Fit(1000, 960, 1080, 1920);
        Assert.Equal(new Vector2(0f, 0f), box.ToScreen(box.X, 960f, 960));
        Assert.Equal(new Vector2(1080f, 1920f), box.ToScreen(box.X + box.Width, 0f, 960));
        Assert.Equal(new Vector2(540f, 960f), box.ToScreen(500f, 480f, 960));
        // A click on the left bar lies off the screen, to its left.
        Assert.True(box.ToScreen(10f, 480f, 960).X < 0f);
    }
}
