/*
 * Checks tweens on interface components: an anchored position and a group's alpha reach their
 * ends, and a tween on an image dies with the image's owner. The objects are built through the Ui
 * helper under an overlay canvas, and Frames moves time on.
 */
using System.Numerics;

namespace Stage.Tests.Tweening;

public sealed class InterfaceTweenTests : TweenTest
{
    [Fact]
    public void Rectangles_and_groups_reach_their_ends()
    {
        var canvas = Ui.OverlayCanvas();
        var rect = Ui.Object("Panel", canvas.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        var group = rect.Owner.AddComponent<CanvasGroup>();

        rect.TweenAnchorPos(new Vector2(200, 0), 0.5f);
        group.TweenFade(0.25f, 0.5f);
        // Half a second is 8 frames; two more show that the end values stay.
        Frames(10);
        Near(new Vector3(200, 0, 0), new Vector3(rect.AnchoredPosition, 0));
        Near(0.25f, group.Alpha);
    }

    [Fact]
    public void Destroying_the_graphic_kills_its_tweens()
    {
        var canvas = Ui.OverlayCanvas();
        var image = Ui.Object("Flash", canvas.Owner).Owner.AddComponent<Image>();
        var tween = image.TweenColor(Color.Red, 1f);
        Frames(2);
        image.Owner.Destroy();
        // Only 4 of the tween's 16 frames have passed, so it cannot be inactive through having
        // finished.
        Frames(2);
        Assert.False(tween.IsActive);
    }
}
