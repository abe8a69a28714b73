/*
 * Gives interface tests an overlay canvas, built in the constructor, and helpers to place boxes
 * and compare rectangles.
 */
using System.Numerics;

namespace Stage.Tests.Interface;

/// <summary>A world with one overlay canvas the size of the phone screen.</summary>
public abstract class InterfaceTest : EngineTest
{
    protected InterfaceTest()
    {
        Canvas = Ui.OverlayCanvas();
    }

    protected Canvas Canvas { get; }

    protected SceneObject Root => Canvas.Owner;

    protected static RectTransform Box(string name, SceneObject parent, Vector2 center, Vector2 size)
    {
        // The anchor and pivot are the lower-left corner, so the offset is that corner: centre
        // (500, 500) with size (200, 200) gives (400, 400).
        var rect = Ui.Object(name, parent).Place(new Vector2(0f, 0f), size, center - (size / 2f));
        rect.Owner.AddComponent<Image>();
        return rect;
    }

    protected static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Two opposite corners describe the rectangle only while it is not rotated.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    protected static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
