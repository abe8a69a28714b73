/*
 * Checks UI widgets that move or react over time: the curve loop, the looping button highlight,
 * the frame book, the perspective button and the Android back key. Each test builds its own
 * TestWorld, wires a component on an inactive object, switches the object on, then steps time by
 * hand and reads the state. Frame(n) advances n steps of 1/60 s, so the frame counts are chosen to
 * land just before or just after a moment. Pointer events go straight to the handlers, while keys
 * are posted as input and need a frame to take effect.
 */
using System.Numerics;
using Orvane.UI;
using Orvane.UI.Widgets;
using Orvane.UI.WidgetsButton;
using Stage;

namespace Orvane.Tests.AnimationUi;

public sealed class LoopAndButtonAnimationTests
{
    /// <summary>
    /// Switches the object off before adding the component, so that activation happens after the
    /// settings are in place. A component added to an active object would start with its default
    /// fields, and values taken at start, such as the clock's phase, would miss the settings. The
    /// returned loop is already running.
    /// </summary>
    private static UILoopAnimation Loop(SceneObject obj, Action<UILoopAnimation> settings)
    {
        obj.SetActive(false);
        var loop = obj.AddComponent<UILoopAnimation>();
        settings(loop);
        obj.SetActive(true);
        return loop;
    }

    [Fact]
    public void Curves_start_at_their_phase_and_the_linear_one_falls_back_at_each_period()
    {
        using var t = new TestWorld();
        var loop = Loop(new SceneObject("Curve"), l =>
        {
            l.m_AnimationType = UILoopAnimation.AnimationType.Scale;
            l.m_CurvePeriod = 1f;
            l.m_CurveAmplitude = 2f;
        });
        Assert.Equal(0f, loop.Evaluate(0f, 2f));
        loop.m_LoopCurve = UILoopAnimation.LoopCurve.Linear;
        // Three whole periods of 1 s bring the linear curve back to 0 rather than to its peak of
        // 2.
        Assert.Equal(0f, loop.Evaluate(3f, 2f), 5);
        // 2.5 s is half-way through the third period, so the value is 0.5 × 2 = 1.
        Assert.Equal(1f, loop.Evaluate(2.5f, 2f), 5);
        loop.m_LoopCurve = UILoopAnimation.LoopCurve.AbsoluteSin;
        // The absolute sine has one hump per period: half-way through it stands at its full height
        // of 2, where a full sine wave would be crossing 0.
        Assert.Equal(2f, loop.Evaluate(0.5f, 2f), 5);

        var phased = Loop(new SceneObject("Phased"), l =>
        {
            l.m_AnimationType = UILoopAnimation.AnimationType.Scale;
            l.m_CurvePeriod = 2f;
            l.m_CurvePhase = 0.25f;
        });
        // The phase is a fraction of the period: 0.25 × 2 s starts the clock at 0.5 s, before a
        // frame has run.
        Assert.Equal(0.5f, phased.Clock);
    }

    [Fact]
    public void A_period_delay_holds_the_clock_for_its_length()
    {
        using var t = new TestWorld();
        var loop = Loop(new SceneObject("Pausing"), l =>
        {
            l.m_AnimationType = UILoopAnimation.AnimationType.Scale;
            l.m_CurvePeriod = 1f;
            l.m_CurveAmplitude = 1f;
            l.m_PeriodDelay = 2f;
        });
        // 61 frames are just over one period of 1 s, so the delay has begun and nearly the whole 2
        // s are still to be counted down.
        t.Frame(61);
        Assert.True(loop.DelayClock > 1.9f);
        var held = loop.Clock;
        // 100 frames are 1.67 s, less than the delay, so the clock must be exactly unchanged. The
        // 30 frames after that make 2.17 s in all, and the clock runs again.
        t.Frame(100);
        Assert.Equal(held, loop.Clock);
        t.Frame(30);
        Assert.True(loop.Clock > held);
    }

    [Fact]
    public void Disabling_restores_the_vertical_coordinate_or_the_sprite_alpha_only()
    {
        using var t = new TestWorld();
        var mover = new SceneObject("Mover");
        Loop(mover, l =>
        {
            l.m_AnimationType = UILoopAnimation.AnimationType.Translate;
            l.m_CurvePeriod = 1f;
            l.m_CurveAmplitude = 3f;
        });
        t.Frame(10);
        Assert.NotEqual(0f, mover.Transform.Position.Y);
        // Moves x while the loop is driving y. Disabling must put y back to 0 and keep this 5;
        // restoring the whole captured position would lose it.
        mover.Transform.Position = mover.Transform.Position with { X = 5f };
        mover.SetActive(false);
        Assert.Equal(new Vector3(5f, 0f, 0f), mover.Transform.Position);

        var sprite = new SceneObject("Sprite");
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        Loop(sprite, l =>
        {
            l.m_AnimationType = UILoopAnimation.AnimationType.Alpha;
            l.m_CurvePeriod = 1f;
            l.m_CurveAmplitude = 0.4f;
        });
        t.Frame(10);
        Assert.NotEqual(0.5f, renderer.Color.A);
        // The same rule for colour: red is changed during the loop and must survive, while alpha
        // returns to its captured 0.5.
        renderer.Color = renderer.Color with { R = 1f };
        sprite.SetActive(false);
        Assert.Equal(new Color(1f, 0.4f, 0.6f, 0.5f), renderer.Color);
    }

    [Fact]
    public void The_button_highlight_replays_every_three_point_eight_seconds()
    {
        using var t = new TestWorld();
        var button = new SceneObject("Button");
        // Kept inactive until the shine, the sparkle and both markers are assigned, since the
        // animation starts when the button is switched on.
        button.SetActive(false);
        var animation = button.AddComponent<UI.ButtonAnimation.ButtonAnimation>();
        animation.m_ShinyEffect = new SceneObject("Shine", button);
        animation.m_Sparkle = new SceneObject("Sparkle", button);
        animation.m_StartPos = new SceneObject("Start", button);
        animation.m_EndPos = new SceneObject("End", button);
        animation.m_EndPos.Transform.Position = new Vector3(10f, 0f, 0f);
        animation.m_ShouldLoop = true;
        animation.m_DelayBetweenLoop = 2f;
        button.SetActive(true);
        // Switching the button on leaves the shine hidden; it has to be shown by the animation
        // itself.
        Assert.False(animation.m_ShinyEffect.ActiveSelf);

        // Each replay puts the shine back at the start marker, a jump back from where the last sweep ended.
        var replays = new List<float>();
        var previous = 0f;
        // Eight seconds hold the replays at about 3.8 s and 7.6 s, but not a third at 11.4 s.
        for (var i = 0; i < 60 * 8; i++)
        {
            t.Frame();
            var x = animation.m_ShinyEffect.Transform.Position.X;
            // The markers lie at x = 0 and x = 10, so a replay drops x by about 10. Half that
            // distance tells the jump from ordinary movement, and a forward sweep can't meet the
            // condition.
            if (x < previous - 5f)
            {
                replays.Add(Time.TimeSinceStart);
            }
            previous = x;
        }
        Assert.Equal(2, replays.Count);
        Assert.Equal(3.8f, replays[0], 1);
        Assert.Equal(3.8f, replays[1] - replays[0], 1);

        // Switching the button off in the middle of its loop must also end the tweens on its
        // transform.
        button.SetActive(false);
        Assert.False(Tween.IsTweening(button.Transform));
    }

    [Fact]
    public void A_frame_book_shows_one_child_at_a_time_and_a_long_frame_advances_once()
    {
        using var t = new TestWorld();
        var book = new SceneObject("Book");
        book.SetActive(false);
        // The pages are made as children before the book is switched on, and their order is the
        // order of the frames.
        var pages = Enumerable.Range(0, 3).Select(i => new SceneObject("Page" + i, book)).ToArray();
        var flip = book.AddComponent<FrameByFrameAnimation>();
        flip.m_DelayBetweenFrames = 0.1f;
        book.SetActive(true);
        Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));
        // Seven frames are 0.117 s, just past one delay of 0.1 s, which gives page 1.
        t.Frame(7);
        Assert.Equal(1, flip.CurrentFrame);
        // 19 frames in all are 0.317 s, three delays: the book has gone from page 0 to 1, to 2 and
        // round to 0 again.
        t.Frame(12);
        Assert.Equal(0, flip.CurrentFrame);
        Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));
        flip.m_DelayBetweenFrames = 0.01f;
        // World.Frame takes the length of one step in seconds, so this single step is ten times as
        // long as the delay.
        t.World.Frame(0.1);
        Assert.Equal(1, flip.CurrentFrame);
    }

    [Fact]
    public void A_press_dragged_off_raises_down_and_released_but_not_up_and_the_body_sinks_and_returns()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var root = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f), "Button");
        // The button's parts are assigned while it is inactive, so that it reads the body, the
        // shadow and the label's resting place with everything set.
        root.Owner.SetActive(false);
        var body = Ui.Object("Body", root.Owner);
        var label = Ui.Object("Label", root.Owner);
        label.AnchoredPosition = new Vector2(0f, 5f);
        var button = root.Owner.AddComponent<PerspectiveButton>();
        button.body = body;
        button.background = body.Owner.AddComponent<Image>();
        var shadow = root.Owner.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0f, -12f);
        button.shadow = shadow;
        // The label is a sibling of the body and wouldn't follow it as a child would, so it is
        // listed here to be moved along with it.
        button.elements = [label];
        root.Owner.SetActive(true);
        t.Frame();

        // The test never adds this trigger itself; it is expected to be on the object once the
        // button is live.
        var trigger = root.Owner.GetComponent<ButtonEventTrigger>()!;
        var journal = new List<string>();
        trigger.down += () => journal.Add("down");
        trigger.up += () => journal.Add("up");
        trigger.released += () => journal.Add("released");
        var data = new PointerEventData(null);
        trigger.OnPointerEnter(data);
        trigger.OnPointerDown(data);
        // The body sinks by the shadow's offset, from 0 to -12. The label goes down by the same
        // amount from its own height: 5 - 12 = -7.
        Assert.Equal(-12f, body.Transform.LocalPosition.Y);
        Assert.Equal(-7f, label.Transform.LocalPosition.Y);
        // The shadow is off while the button is down, as the body now lies where the shadow was
        // drawn.
        Assert.False(shadow.Enabled);
        // The pointer leaves before it lifts. That order is what makes the lift count as
        // "released" and keeps "up" out of the journal.
        trigger.OnPointerExit(data);
        trigger.OnPointerUp(data);
        Assert.Equal(["down", "released"], journal);
        Assert.Equal(0f, body.Transform.LocalPosition.Y);
        Assert.True(shadow.Enabled);

        // Clear drops the listeners, so a further press leaves the journal as it was.
        trigger.Clear();
        trigger.OnPointerDown(data);
        Assert.Equal(["down", "released"], journal);
    }

    [Fact]
    public void The_back_key_presses_the_button_only_while_its_canvases_are_live()
    {
        using var t = new TestWorld();
        var canvas = Screens.Overlay(t);
        var group = canvas.Owner.AddComponent<CanvasGroup>();
        var panel = Screens.Panel(canvas, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        var button = panel.Owner.AddComponent<Button>();
        panel.Owner.AddComponent<AndroidBackButton>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        t.Frame();

        // Sends a full press and release. The key has to go up again, or the next call wouldn't be
        // a new press; the frames in between let the input be read and the click be raised.
        void Back()
        {
            t.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.Escape));
            t.Frame();
            t.World.Input.Post(new InputEvent(InputEventKind.KeyUp, Key: KeyCode.Escape));
            t.Frame(3);
        }

        Back();
        Assert.Equal(1, clicks);

        // Each block is lifted before the next is set, so the canvas, the group and the button are
        // each shown to stop the key alone.
        canvas.Enabled = false;
        Back();
        canvas.Enabled = true;
        group.Interactable = false;
        Back();
        group.Interactable = true;
        button.Interactable = false;
        Back();
        Assert.Equal(1, clicks);

        // The count goes from 1 to 2, not to 5: the three blocked presses were dropped, not stored
        // for later.
        button.Interactable = true;
        Back();
        Assert.Equal(2, clicks);
    }
}
