using System.Numerics;
using Stage;

namespace Orvane.Tests.AnimationUi;

/// <summary>Interface fixtures: an overlay canvas the size of the phone screen and panels on it.</summary>
internal static class Screens
{
    public static Canvas Overlay(TestWorld t)
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        t.Frame();
        return canvas;
    }

    /// <summary>A panel anchored at the canvas centre, so its anchored position (0, 0) is the screen's middle.</summary>
    public static RectTransform Panel(Canvas canvas, Vector2 size, Vector2 pivot, string name = "Panel")
    {
        var rect = Ui.Object(name, canvas.Owner);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
