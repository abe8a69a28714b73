using System.Numerics;

namespace Stage.Tests.Tweening;

public sealed class InterfaceTweenTests : TweenTest
{
    [Fact]
    public void Rectangles_graphics_and_groups_reach_their_ends_and_a_path_starts_from_where_the_rectangle_is_then()
    {
        var canvas = Ui.OverlayCanvas();
        var rect = Ui.Object("Panel", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        var image = rect.Owner.AddComponent<Image>();
        var group = rect.Owner.AddComponent<CanvasGroup>();

        rect.TweenAnchorPos(new Vector2(200, 0), 0.5f);
        rect.TweenSizeDelta(new Vector2(300, 50), 0.5f);
        image.TweenFade(0f, 0.5f);
        group.TweenFade(0.25f, 0.5f);
        Frames(10);
        Near(new Vector3(200, 0, 0), new Vector3(rect.AnchoredPosition, 0));
        Near(new Vector3(300, 50, 0), new Vector3(rect.SizeDelta, 0));
        Near(0f, image.Color.A);
        Near(0.25f, group.Alpha);

        rect.TweenAnchorPath([new Vector2(200, 100), new Vector2(0, 100)], 1f).SetDelay(0.25f).SetEase(Ease.Linear);
        rect.AnchoredPosition = new Vector2(0, 0);
        Frames(4 + 4);
        Near(new Vector3(100, 50, 0), new Vector3(rect.AnchoredPosition, 0), 0.5f);
        Frames(12);
        Near(new Vector3(0, 100, 0), new Vector3(rect.AnchoredPosition, 0));
    }

    [Fact]
    public void Destroying_the_graphic_kills_its_tweens()
    {
        var canvas = Ui.OverlayCanvas();
        var image = Ui.Object("Flash", canvas.Owner).Owner.AddComponent<Image>();
        var tween = image.TweenColor(Color.Red, 1f);
        Frames(2);
        image.Owner.Destroy();
        Frames(2);
        Assert.False(tween.IsActive);
    }
}
