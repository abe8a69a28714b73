/*
 * Checks the tweens that move a rectangle out of its canvas or into it from one side, the presets
 * built on them, and tweens along an anchored path and a colour gradient. The off-screen point is
 * worked out from the canvas edge, the rectangle's size and its pivot. A finished move out
 * deactivates the object and puts it back at its old place, which a later move in uses as its
 * goal. Tests step time in frames of 1/60 s, so a tween of 0.25 s takes 15 frames.
 */
using System.Numerics;
using Orvane.Animation.Tweening;
using Stage;

namespace Orvane.Tests.AnimationUi;

public sealed class ScreenEdgeMoveTests
{
    // Canvas 1080 × 1920 at scale 1; the panel is 200 × 100 and sits at the screen's middle (540, 960).
    [Theory]
    [InlineData(DOTweenScreenDirection.Left, 0.5f, 0.5f, -100f, 960f)]
    [InlineData(DOTweenScreenDirection.Right, 0.5f, 0.5f, 1180f, 960f)]
    [InlineData(DOTweenScreenDirection.Right, 0f, 0.5f, 1080f, 960f)]
    [InlineData(DOTweenScreenDirection.Left, 0f, 0.5f, -200f, 960f)]
    [InlineData(DOTweenScreenDirection.Up, 0.5f, 0.5f, 540f, 1970f)]
    [InlineData(DOTweenScreenDirection.Down, 0.5f, 0f, 540f, -100f)]
    [InlineData((DOTweenScreenDirection)7, 0.5f, 0.5f, 540f, 960f)]
    public void The_off_screen_point_puts_the_far_edge_on_the_canvas_edge(DOTweenScreenDirection side, float pivotX, float pivotY, float worldX, float worldY)
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(pivotX, pivotY));
        // Kept to show that asking for the off-screen point is a pure calculation that leaves the
        // panel where it is.
        var before = panel.Transform.Position;

        var anchored = panel.GetOutOfScreenAnchoredPosition(side);

        Assert.Equal(before, panel.Transform.Position);
        // The result is in anchored space, so it is applied first and then compared in world
        // space. For Left, the right edge must lie at x = 0: with the pivot in the middle that
        // puts the pivot at -100, and with the pivot on the left edge at -200. Up gives 1920 + 50
        // = 1970. A direction outside the enum keeps the panel at (540, 960).
        panel.AnchoredPosition3D = anchored;
        Assert.Equal(worldX, panel.Transform.Position.X, 3);
        Assert.Equal(worldY, panel.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_rectangle_under_no_canvas_has_no_screen_to_leave()
    {
        using var t = new TestWorld();
        var loose = Ui.Object("Loose");
        // The exception comes from the call itself; no frame has to run.
        Assert.Throws<InvalidOperationException>(() => loose.DOMoveOutOfScreen(DOTweenScreenDirection.Left, 0.3f));
    }

    [Fact]
    public void Moving_out_deactivates_and_puts_it_back_so_moving_in_brings_it_home()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        var home = panel.Transform.Position;

        panel.DOMoveOutOfScreen(DOTweenScreenDirection.Left, 0.25f);
        // Eight frames are about half of the move: the panel is on its way left and still active.
        t.Frame(8);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.True(panel.Transform.Position.X < home.X);
        t.Frame(20);
        // 28 frames are past the end. The object is off and back at its home, so the next move in
        // can take the current place as its goal.
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(home, panel.Transform.Position);

        var move = panel.DOMoveInScreen(DOTweenScreenDirection.Right, 0.25f);
        // The start is known as soon as the tween is made: half the canvas, 540, plus half the
        // panel, 100, from the middle. The object stays inactive until the tween first updates.
        Assert.Equal(new Vector2(640f, 0f), move.StartValue);
        Assert.False(panel.Owner.ActiveSelf);
        t.Frame(2);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.True(panel.Transform.Position.X > home.X);
        t.Frame(20);
        Assert.Equal(home.X, panel.Transform.Position.X, 3);
    }

    [Fact]
    public void A_killed_move_out_neither_deactivates_nor_restores()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        var move = panel.DOMoveOutOfScreen(DOTweenScreenDirection.Up, 0.5f);
        // Ten of the 30 frames have run, so the kill comes in the middle of the move. Deactivating
        // and putting back belong to completion, and a killed tween doesn't reach it.
        t.Frame(10);
        var midway = panel.Transform.Position;
        move.Kill();
        t.Frame(2);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal(midway, panel.Transform.Position);
    }

    [Fact]
    public void A_sequence_move_takes_its_off_screen_point_when_it_reaches_the_move()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        var sequence = new Sequence().AppendInterval(0.5f);
        // The out parameter hands over the inner move, so that its ease and start value can be
        // reached after it has been wrapped for the sequence.
        sequence.Append(panel.DOMoveInScreenForSequence(DOTweenScreenDirection.Left, 0.25f, out var move));
        move.SetEase(Ease.Linear);
        // Made bigger after the sequence was built: the move still starts fully off screen.
        panel.SizeDelta = new Vector2(400f, 100f);
        // 25 frames are 0.42 s, still within the 0.5 s interval, and the waiting move must not
        // have shifted the panel.
        t.Frame(25);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        t.Frame(10);
        // By 35 frames the move has begun, with its start taken from the new width: -540 - 200 =
        // -740. Taking it when the sequence was built would have given -640.
        Assert.Equal(new Vector2(-540f - 200f, 0f), move.StartValue);
        t.Frame(15);
        Assert.Equal(540f, panel.Transform.Position.X, 3);
    }

    [Fact]
    public void Presets_have_their_durations_eases_and_activation()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));

        var pop = panel.DOPreset_ScaleUp_Elastic();
        // Passing false leaves loops out of the duration, so this is the length of one pass.
        Assert.Equal(0.6f, pop.Duration(false), 5);
        // Switched off after the preset was made, to show that the running tween activates the
        // panel on its first update.
        panel.Owner.SetActive(false);
        t.Frame();
        Assert.True(panel.Owner.ActiveSelf);
        t.Frame(40);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        // In-back first dips below its start: the scale goes above 1 before it shrinks to 0.
        var shrink = panel.DOPreset_ScaleDown_InBack();
        Assert.Equal(0.3f, shrink.Duration(false), 5);
        var largest = 0f;
        // 25 frames are 0.42 s and cover the whole 0.3 s. The largest scale is gathered frame by
        // frame, since the end value of 0 tells nothing of the rise above 1.
        for (var i = 0; i < 25; i++)
        {
            t.Frame();
            largest = MathF.Max(largest, panel.Transform.LocalScale.X);
        }
        Assert.True(largest > 1f);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);

        // The shrink left the panel inactive with a scale of 0. The scale is set back by hand,
        // while the move in has to activate the object by itself.
        panel.Transform.LocalScale = Vector3.One;
        // Out-back overshoots its end: the panel passes the middle before settling there.
        var slide = panel.DOPreset_MoveInScreen_OutBack(DOTweenScreenDirection.Left);
        Assert.Equal(0.3f, slide.Duration(false), 5);
        // Starts from the lowest float because the first positions are negative: the panel comes
        // in from x = -100.
        var furthest = float.MinValue;
        for (var i = 0; i < 25; i++)
        {
            t.Frame();
            furthest = MathF.Max(furthest, panel.Transform.Position.X);
        }
        Assert.True(panel.Owner.ActiveSelf);
        Assert.True(furthest > 540f);
        Assert.Equal(540f, panel.Transform.Position.X, 3);

        var leave = panel.DOPreset_MoveOutOfScreen_InBack(DOTweenScreenDirection.Down);
        Assert.Equal(0.3f, leave.Duration(false), 5);
        t.Frame(25);
        Assert.False(panel.Owner.ActiveSelf);
        // Leaving through the bottom ends with the panel off but back at its height of 960, and
        // the next preset brings it in from there.
        Assert.Equal(960f, panel.Transform.Position.Y, 3);

        // Made to be put into a larger sequence, but it also runs when left on its own, as here.
        var sequence = panel.DOPreset_MoveInScreen_OutBack_ForSequence(DOTweenScreenDirection.Up);
        Assert.Equal(0.3f, sequence.Duration(false), 5);
        t.Frame(25);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal(960f, panel.Transform.Position.Y, 3);
    }

    [Fact]
    public void Anchored_paths_and_gradients()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        // A depth of 7 that differs from both path depths, 40 and -25, so that a write to z would
        // show.
        panel.Transform.LocalPosition = panel.Transform.LocalPosition with { Z = 7f };
        // Only x and y are written back: the path's depth leaves the rectangle's own z alone.
        var path = panel.DOAnchorPath([new Vector3(100f, 0f, 40f), new Vector3(100f, 100f, -25f)], 0.5f, resolution: 0).SetEase(Ease.Linear);
        Assert.Same(panel, path.Target);
        // Checked a third of the way along as well as at the end, since z could be changed on the
        // way and put back later.
        t.Frame(10);
        Assert.Equal(7f, panel.Transform.LocalPosition.Z);
        t.Frame(30);
        Assert.Equal(new Vector2(100f, 100f), panel.AnchoredPosition);
        Assert.Equal(7f, panel.Transform.LocalPosition.Z);

        var image = panel.Owner.AddComponent<Image>();
        image.DOGradient(Gradient.Between(Color.White, Color.Black), 0.5f).SetEase(Ease.Linear);
        t.Frame(16);
        // 16 frames are 0.27 s of 0.5 s, so the gradient is 53% of the way from white to black and
        // red is about 0.47.
        Assert.InRange(image.Color.R, 0.45f, 0.55f);
        t.Frame(20);
        Assert.Equal(Color.Black, image.Color);
    }
}
