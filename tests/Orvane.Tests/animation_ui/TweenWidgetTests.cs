/*
 * Plays the scale and colour tween widgets on an inactive object that is then activated, so their
 * settings are in place before they start. Each test steps the world by frames of 1/60 s and reads
 * the scale or colour just before and after the moment a tween should begin or end.
 */
using System.Numerics;
using Orvane.Animation.DOTweenWidgets;
using Stage;

namespace Orvane.Tests.AnimationUi;

public sealed class TweenWidgetTests
{
    [Fact]
    public void A_looping_punch_starts_again_from_the_recorded_scale_and_a_stop_leaves_the_scale_where_it_was()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Target");
        target.SetActive(false);
        target.Transform.LocalScale = new Vector3(2f);
        var punch = target.AddComponent<DoTweenPunchScale>();
        punch.Loop = true;
        punch.DelayBetweenAnimation = 1f;
        punch.Frequence = 0.1f;
        target.SetActive(true);
        // The 0.1 set above reads back as 0.5 once the widget is active: too low a frequency is
        // raised.
        Assert.Equal(0.5f, punch.Frequence);

        punch.PunchScale();
        t.Frame(6);
        Assert.NotEqual(new Vector3(2f), target.Transform.LocalScale);
        // Frame 36 is 0.6 s: the first punch is over and the 1 s delay still holds. Frame 66 is
        // 1.1 s, inside the second punch.
        t.Frame(30);
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
        t.Frame(30);
        var stopped = target.Transform.LocalScale;
        Assert.NotEqual(new Vector3(2f), stopped);

        punch.PunchStop();
        // 90 frames are 1.5 s, longer than the loop delay, so a loop that survived the stop would
        // move the scale.
        t.Frame(90);
        Assert.Equal(stopped, target.Transform.LocalScale);
    }

    [Fact]
    public void Appear_scales_in_after_its_delay_and_disappear_plays_only_when_asked()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Target");
        target.SetActive(false);
        var appear = target.AddComponent<DoTweenAppear>();
        appear.StartScale = Vector3.Zero;
        appear.Delay = 0.2f;
        appear.Duration = 0.3f;
        var disappear = target.AddComponent<DoTweenDisappear>();
        disappear.m_StartScale = Vector3.One;
        disappear.m_FinalScale = Vector3.Zero;
        disappear.SetDelay(0.1f);
        target.SetActive(true);

        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
        // 9 frames are 0.15 s, short of the 0.2 s delay. The next 30 reach 0.65 s, past delay plus
        // duration (0.5 s).
        t.Frame(9);
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
        t.Frame(30);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);

        disappear.Play();
        // 3 frames are 0.05 s, half of the 0.1 s delay.
        t.Frame(3);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        t.Frame(20);
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
    }

    [Fact]
    public void A_colour_widget_starts_from_its_initial_colour_and_plays_back_when_asked()
    {
        using var t = new TestWorld();
        var target = Ui.Object("Target", Screens.Overlay(t).Owner).Owner;
        target.SetActive(false);
        var image = target.AddComponent<Image>();
        var colour = target.AddComponent<DoTweenColor>();
        colour.SetDuration(0.5f);
        target.SetActive(true);

        Assert.Equal(Color.White, image.Color);
        t.Frame(40);
        Assert.Equal(Color.Black, image.Color);

        // Swapping the two colours plays the tween backwards; the first one is applied at once,
        // before a frame runs.
        colour.Play(colour.FinalColor, colour.InitialColor);
        Assert.Equal(Color.Black, image.Color);
        t.Frame(40);
        Assert.Equal(Color.White, image.Color);
    }
}
