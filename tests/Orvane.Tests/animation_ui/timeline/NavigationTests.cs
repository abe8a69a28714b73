/*
 * Exercises UI timeline navigation: chains of named timelines, stopping a director, the back stack
 * of screens, lookup by name and the blocking of interface input. Each test builds a fresh
 * TestWorld and a UtaRig, which supplies the controller, the event system and directors with one
 * fade clip, then steps the world by frames and looks at the state in between. A default clip
 * lasts 0.25 s, or 15 frames of 1/60 s, so 20 frames carry a test past one timeline but not past
 * two.
 */
using Orvane.UI.TimelineAnimations;
using Stage;

namespace Orvane.Tests.AnimationUi.Timeline;

public sealed class NavigationTests
{
    [Fact]
    public void A_sequence_plays_its_known_timelines_one_after_the_other_and_reports_unknown_names()
    {
        using var t = new TestWorld();
        var rig = new UtaRig(t);
        var a = rig.Director("A");
        var c = rig.Director("C");
        // The names are split at the semicolons. X matches no director, so it costs one error and
        // the chain goes straight from A to C.
        rig.Controller.PlaySequence("A;X;C");
        Assert.Equal(["Could not find a sequence with name X"], t.TakeErrors());
        Assert.True(UtaRig.Playing(a));
        Assert.False(UtaRig.Playing(c));
        t.Frame(20);
        Assert.False(UtaRig.Playing(a));
        Assert.True(UtaRig.Playing(c));
        t.Frame(20);
        Assert.False(UtaRig.Playing(c));
    }

    [Fact]
    public void A_timeline_that_follows_itself_in_a_sequence_does_not_stall_the_chain()
    {
        using var t = new TestWorld();
        var rig = new UtaRig(t);
        var a = rig.Director("A");
        var b = rig.Director("B");
        var plays = 0;
        // Counts the starts of A, because its play state alone can't tell the second run from the
        // first. At frame 20 the first run of 15 frames is over and the second is under way, hence
        // two starts with A still playing.
        a.GetPlayableDirector()!.Played += _ => plays++;
        rig.Controller.PlaySequence("A;A;B");
        t.Frame(20);
        Assert.Equal(2, plays);
        Assert.True(UtaRig.Playing(a));
        t.Frame(20);
        Assert.True(UtaRig.Playing(b));
    }

    [Fact]
    public void Stopping_a_director_calls_its_end_callback_on_the_next_frame()
    {
        using var t = new TestWorld();
        var rig = new UtaRig(t);
        var a = rig.Director("A", seconds: 5);
        var ended = 0;
        a.Play(() => ended++);
        t.Frame(2);
        // The clip lasts 5 s and only 2 frames have run, so the callback can only come from the
        // stop. It waits for the next frame, which is why the count is still 0 right after this
        // call.
        a.Stop();
        Assert.Equal(0, ended);
        t.Frame();
        Assert.Equal(1, ended);
        Assert.False(a.Enabled);
    }

    [Fact]
    public void Going_back_in_sequence_hides_the_current_screen_then_shows_the_previous_one()
    {
        using var t = new TestWorld();
        var rig = new UtaRig(t);
        var menu = rig.Screen("Menu", first: true);
        var shop = rig.Screen("Shop");
        rig.Controller.PushBackScreen(shop);
        rig.Controller.PushBackScreen(menu);
        // Pushing a screen that is already in the history moves it to the top instead of adding it
        // twice. The stack lists the newest first: shop, then menu.
        rig.Controller.PushBackScreen(shop);
        Assert.Equal([shop, menu], rig.Controller.ScreenStack);

        rig.Controller.GoBackSequence();
        Assert.Equal([menu], rig.Controller.ScreenStack);
        Assert.True(UtaRig.Playing(shop.m_HideDirector!));
        Assert.False(UtaRig.Playing(menu.m_ShowDirector!));
        // The hide timeline has to finish before the shop is deactivated and the menu's show
        // timeline starts; the two don't overlap.
        t.Frame(20);
        Assert.False(shop.Owner.ActiveSelf);
        Assert.True(UtaRig.Playing(menu.m_ShowDirector!));
        Assert.True(menu.Owner.ActiveSelf);

        rig.Controller.GoBackSequence();
        Assert.Contains("Trying to go back but the history doesn't contain more than one screen", t.Warnings);
        Assert.Equal([menu], rig.Controller.ScreenStack);
    }

    [Fact]
    public void Screens_are_found_by_name_once()
    {
        using var t = new TestWorld();
        var rig = new UtaRig(t);
        var menu = rig.Screen("Menu", first: true);
        Assert.Same(menu, rig.Controller.GetScreenByName("Menu"));
        // A second screen with a taken name is reported and the first registration stays, as the
        // last assert confirms.
        rig.Screen("Menu");
        Assert.Null(rig.Controller.GetScreenByName("Nowhere"));
        Assert.Equal(["Already registered a screen with name Menu", "Cannot find screen with name Nowhere"], t.TakeErrors());
        Assert.Same(menu, rig.Controller.GetScreenByName("Menu"));
    }

    [Fact]
    public void Interface_input_is_off_from_the_frame_after_a_blocking_timeline_starts_to_the_frame_after_it_ends()
    {
        using var t = new TestWorld();
        var rig = new UtaRig(t);
        var events = EventSystem.Current!;
        var blocking = rig.Director("Blocking", seconds: 0.1);
        var quiet = rig.Director("Quiet", seconds: 0.5, blocks: false);
        var seen = new List<bool>();
        var listener = new Listener(seen);
        rig.Controller.AddStatusChangerListener(listener);

        quiet.Play();
        t.Frame(3);
        Assert.True(events.Enabled);

        blocking.Play();
        var states = new List<bool>();
        for (var i = 0; i < 12; i++)
        {
            t.Frame();
            states.Add(events.Enabled);
        }
        // Frame 1 sees the play and asks for the switch, which lands on frame 2; the 0.1 s clip ends on frame 7,
        // the controller sees it on frame 8 and input returns on frame 9.
        Assert.Equal([true, false, false, false, false, false, false, false, true, true, true, true], states);
        // The quiet timeline runs for 30 frames, so it is still playing when input returns on
        // frame 9. It neither holds the input nor reaches the listener, which hears one start and
        // one end.
        Assert.Equal([true, false], seen);
    }

    private sealed class Listener(List<bool> seen) : UTAController.IStatusChanger
    {
        public void OnUTAStatusChanged(bool status) => seen.Add(status);
    }
}
