/*
 * Pins down how a consumer turns raw presses, moves, holds and releases into taps, double taps and
 * swipes. Most tests feed a recording consumer directly, without a hub, passing positions and time
 * stamps by hand, so limits can be hit exactly and no frames need to run. The recorder's list of
 * lines is then compared, in order, with the expected gestures. Two tests also cover the interface
 * under a pointer, once with a replaced lookup and once with the engine's own.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.Tests.Controls;

public sealed class GestureTests
{
    private static readonly Vector2 Origin = new(500, 500);

    /// <summary>
    /// Drops presses, releases and resets. Moves and holds stay in the list, so tests that send
    /// them must expect them beside the gestures.
    /// </summary>
    private static List<string> Gestures(RecordingControllable c) => c.Seen.Where(s => !s.StartsWith("press") && !s.StartsWith("release") && s != "reset").ToList();

    /// <summary>
    /// Both limits are exclusive. Each failing row breaks one and keeps the other: 10 pixels in 0.1
    /// s is too far, 5 pixels in 0.2 s too slow.
    /// </summary>
    public static TheoryData<float, float, bool> Taps => new()
    {
        { 9.9f, 0.19f, true },
        { 0f, 0f, true },
        { 10f, 0.1f, false },
        { 5f, 0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_is_a_release_under_10_pixels_and_under_a_fifth_of_a_second_from_its_press(float pixels, float seconds, bool tap)
    {
        using var t = new TestWorld();
        var c = new RecordingControllable();
        c.Touch(0, Origin, 3f, Origin + new Vector2(0, pixels), 3f + seconds);
        Assert.Equal(tap ? [$"tap 0 (500,{500 + pixels})"] : [], Gestures(c));
        // The gesture is reported before the release that completes it, so the release is the last
        // line.
        Assert.Equal("release", c.Seen[^1][..7]);
    }

    [Fact]
    public void A_quick_second_tap_near_the_first_press_is_a_double_tap_even_from_another_finger()
    {
        using var t = new TestWorld();
        var c = new RecordingControllable();
        c.Touch(0, Origin, 1f, Origin, 1.1f);
        c.Touch(1, Origin + new Vector2(29, 0), 1.3f, Origin + new Vector2(29, 0), 1.4f);
        // Only 0.3 s after the previous press, yet single: a double tap uses up the pair, and
        // counting starts again.
        c.Touch(0, Origin, 1.6f, Origin, 1.7f);
        Assert.Equal(["tap 0 (500,500)", "double 1 (529,500)", "tap 0 (500,500)"], Gestures(c));

        // Measured from the previous tap's press: 30 pixels away, or 0.5 s after it, is a new single tap.
        c.Seen.Clear();
        c.Touch(0, Origin + new Vector2(30, 0), 1.8f, Origin + new Vector2(30, 0), 1.85f);
        // The press comes 0.45 s after the previous one and the release 0.5 s after it, so it is
        // the release time that reaches the limit.
        c.Touch(0, Origin + new Vector2(30, 0), 2.25f, Origin + new Vector2(30, 0), 2.3f);
        Assert.Equal(["tap 0 (530,500)", "tap 0 (530,500)"], Gestures(c));
    }

    /// <summary>
    /// The time limit is inclusive, unlike a tap's: 0.25 s passes and 0.26 s fails. Starting at 10
    /// s, 0.25 adds and subtracts exactly in a float, so the row sits right on the limit.
    /// </summary>
    public static TheoryData<float, float, bool> Swipes => new()
    {
        // sqrt(0.6) cm is 121.98 pixels at 400 dpi.
        { 122f, 0.1f, true },
        { 121f, 0.1f, false },
        { 300f, 0.25f, true },
        { 300f, 0.26f, false },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_needs_0_6_square_cm_within_a_quarter_second(float pixels, float seconds, bool swipe)
    {
        using var t = new TestWorld();
        var c = new RecordingControllable();
        c.Touch(0, Origin, 10f, Origin + new Vector2(pixels, 0), 10f + seconds);
        Assert.Equal(swipe ? [$"swipe 0 ({pixels},0)"] : [], Gestures(c));
    }

    [Fact]
    public void Swipe_thresholds_are_squared_centimetres_at_the_screens_density()
    {
        using var t = new TestWorld();
        var c = new RecordingControllable();
        // The first value is a squared distance. One centimetre at 400 dpi is 157.48 pixels, so
        // 157 falls short and 158 passes.
        c.SetSwipeThresholds(1f * 1f, 1f, false);
        c.Touch(0, Origin, 0f, Origin + new Vector2(0, 157), 0.9f);
        c.Touch(0, Origin, 2f, Origin + new Vector2(0, 158), 2.9f);
        Assert.Equal(["swipe 0 (0,158)"], Gestures(c));
        // 400 pixels at 400 dpi is one inch, 2.54 cm.
        Assert.Equal(new Vector2(2.54f, 5.08f), ControlManager.ScreenToCmPoint(new Vector2(400, 800)));
        // Fractions of the 1080 by 1920 screen: 540 / 1080 and 480 / 1920.
        Assert.Equal(new Vector2(0.5f, 0.25f), ControlManager.ScreenToViewportPoint(new Vector2(540, 480)));
    }

    [Fact]
    public void With_swipe_on_move_a_swipe_fires_once_while_moving_and_not_again_at_release()
    {
        using var t = new TestWorld();
        var moving = new RecordingControllable();
        moving.SetSwipeThresholds(0.6f, 0.25f, true);
        var still = new RecordingControllable();
        foreach (var c in new[] { moving, still })
        {
            c.NotifyInputPressed(0, Origin, 0f);
            // 200 pixels is 1.27 cm, or 1.61 squared, so this first move is already enough for a
            // swipe.
            c.NotifyInputMoved(0, Origin + new Vector2(200, 0), new Vector2(200, 0), 0.1f);
            c.NotifyInputMoved(0, Origin + new Vector2(400, 0), new Vector2(200, 0), 0.15f);
            c.NotifyInputReleased(0, Origin + new Vector2(500, 0), 0.2f);
        }
        // The swipe comes ahead of the move that completes it and carries the distance covered so
        // far.
        Assert.Equal(["swipe 0 (200,0)", "move 0 (700,500)", "move 0 (900,500)"], Gestures(moving).Take(3));
        // With the default settings the swipe waits for the release and carries all 500 pixels.
        Assert.Equal(["move 0 (700,500)", "move 0 (900,500)", "swipe 0 (500,0)"], Gestures(still));
    }

    [Fact]
    public void A_press_over_the_interface_released_over_it_makes_no_gesture()
    {
        using var t = new TestWorld();
        var button = new SceneObject("Button");
        // The lookup is static, so it is put back in the finally block even when an assertion
        // fails.
        var before = DeviceSensors.InterfaceObjectAt;
        DeviceSensors.InterfaceObjectAt = p => p.Y > 1000 ? button : null;
        try
        {
            var c = new RecordingControllable();
            var high = new Vector2(500, 1500);
            c.Touch(0, high, 0f, high, 0.1f);
            Assert.Equal(["press 0 (500,1500)", "release 0 (500,1500)"], c.Seen.Skip(0));

            // Ends at 990, below the button's area, so only the press is over the interface and
            // the swipe still counts.
            c.Touch(0, high, 1f, new Vector2(500, 990), 1.1f);
            Assert.Equal(["swipe 0 (0,-510)"], Gestures(c));

            var simple = new SimpleGameControls();
            // A press over the interface is not adopted and InputID stays -1; the next finger, on
            // free ground, is taken.
            simple.NotifyInputPressed(3, high, 2f);
            Assert.Equal(-1, simple.InputID);
            simple.NotifyInputPressed(4, Origin, 2f);
            Assert.Equal(4, simple.InputID);
            Assert.True(ControlManager.IsPointerOverUIObject(high));
            Assert.Same(button, ControlManager.GetCurrentUIObject(high));
        }
        finally
        {
            DeviceSensors.InterfaceObjectAt = before;
        }
        Assert.False(ControlManager.IsPointerOverUIObject(new Vector2(500, 1500)));
    }

    [Fact]
    public void Fingers_unknown_to_the_consumer_start_where_first_seen_and_a_bare_release_is_only_a_release()
    {
        using var t = new TestWorld();
        var c = new RecordingControllable();
        c.NotifyInputReleased(2, Origin, 0f);
        // The hold opens a record at this place and time, so a release 3 pixels and 0.1 s later is
        // a tap.
        c.NotifyInputHeld(5, Origin, 1f);
        c.NotifyInputReleased(5, Origin + new Vector2(3, 0), 1.1f);
        // A move opens a record in the same way; 200 pixels in 0.1 s from there is a swipe.
        c.NotifyInputMoved(6, Origin, Vector2.Zero, 2f);
        c.NotifyInputReleased(6, Origin + new Vector2(200, 0), 2.1f);
        Assert.Equal(
            ["release 2 (500,500)", "held 5 (500,500)", "tap 5 (503,500)", "release 5 (503,500)", "move 6 (500,500)", "swipe 6 (200,0)", "release 6 (700,500)"],
            c.Seen);

        c.NotifyInputPressed(7, Origin, 3f);
        // Released fingers keep their entry as FREE. Finger 2 has none, because a release without
        // a record creates none.
        Assert.Equal("[5] FREE\n[6] FREE\n[7] IPos=500.0,500.0 | Pos=500.0,500.0 | ITS=3.0 | TS=3.0 \n", c.GetDebugString());
    }

    [Fact]
    public void The_hub_finds_what_the_engine_interface_shows_under_a_pointer()
    {
        using var t = new TestWorld();
        var canvas = Ui.OverlayCanvas().Owner;
        var bar = Ui.Object("Top bar", canvas).Place(new Vector2(0.5f, 1f), new Vector2(1080, 300));
        bar.Owner.AddComponent<Image>();
        t.Frame();
        // No lookup is replaced here, so the answer comes from the canvas: 1800 lies in the bar at
        // the top edge, 900 far below it.
        Assert.True(ControlManager.IsPointerOverUIObject(new Vector2(540, 1800)));
        Assert.Same(bar.Owner, ControlManager.GetCurrentUIObject(new Vector2(540, 1800)));
        Assert.False(ControlManager.IsPointerOverUIObject(new Vector2(540, 900)));
    }
}
