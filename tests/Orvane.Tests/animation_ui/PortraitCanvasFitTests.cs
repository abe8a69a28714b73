using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Tests.AnimationUi;

/// <summary>A portrait canvas shows its whole reference column in a window of any shape.</summary>
public sealed class PortraitCanvasFitTests
{
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(360, 640, 1f / 3f)]
    [InlineData(1080, 2400, 1f)]
    [InlineData(1600, 900, 900f / 1920f)]
    [InlineData(1920, 1080, 1080f / 1920f)]
    public void The_canvas_scale_keeps_the_reference_column_inside_the_window(int width, int height, float expected)
    {
        using var test = new TestWorld(screenWidth: width, screenHeight: height);
        var canvas = Ui.OverlayCanvas("Screens");
        canvas.Owner.AddComponent<PortraitCanvasFit>();
        test.Frame(2);

        Assert.Equal(expected, canvas.ScaleFactor, 3);
        // The 1080 by 1920 column, scaled, fits the window both ways.
        Assert.True(1080f * canvas.ScaleFactor <= width + 0.5f && 1920f * canvas.ScaleFactor <= height + 0.5f);
    }
}
