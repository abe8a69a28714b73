using System.Numerics;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>The flash object: a full-screen image, no hit target, on its own overlay canvas in front of the others.</summary>
public static class FlashEffectTemplate
{
    /// <summary>In front of every interface the game draws.</summary>
    public const int SortingOrder = 32000;

    public static ObjectTemplate Create() => new(FlashEffect.ResourceName, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("FlashEffect");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var rect = root.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var image = root.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = Color.White;
        root.AddComponent<FlashEffect>();
        return root;
    }
}
