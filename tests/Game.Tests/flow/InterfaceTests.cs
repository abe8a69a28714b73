/*
 * Checks which screens each state shows, the dots of the level strip, the start gestures and the
 * canvas group, on scenes built by FlowScene. The game's state changes at once, but the screens
 * and the strip follow on later frames. Tests that read Shown or the dots therefore run frames
 * first, and tests that read GetState after a tap do not.
 */
using Orvane.GameTemplate;

namespace brightfen.VLX.Tests.Flow;

public sealed class InterfaceTests
{
    [Fact]
    public void Each_state_shows_its_screens_on_a_later_frame_and_the_settings_panel_leaves_the_menu_after_its_animation()
    {
        using var t = new TestWorld();
        var s = new FlowScene();
        // The settings panel is still up after two frames because it leaves only when its
        // animation ends; 31 more, about half a second, are enough for that.
        t.Frame(2);
        Assert.Equal("MENU SETTINGS COINS", s.Shown());
        t.Frame(31);
        Assert.Equal("MENU COINS", s.Shown());
        Assert.True(s.Interface.m_CNV_LevelProgression!.Enabled);

        (State State, string Shown, bool Strip)[] cases =
        [
            (State.INGAME, "INGAME", false),
            (State.WIN, "WIN COINS", false),
            (State.LOSE, "LOSE", false),
            (State.MENU, "MENU COINS", true),
            (State.SETTINGS, "MENU SETTINGS COINS", true),
            (State.UNLOCK, "MENU SETTINGS COINS", true),
        ];
        // The cases share one scene and run in order, so each starts from the screens the previous
        // one left. UNLOCK follows SETTINGS and expects the same screens.
        foreach (var (state, shown, strip) in cases)
        {
            var before = s.Shown();
            s.States.ChangeState(state);
            // No frame has run since ChangeState, so the old screens must still be up.
            Assert.Equal(before, s.Shown());
            t.Frame(2);
            Assert.Equal(shown, s.Shown());
            Assert.Equal(strip, s.Interface.m_CNV_LevelProgression.Enabled);
        }
    }

    [Fact]
    public void The_menu_strip_shows_the_block_of_five_around_the_level_and_survives_a_visit_to_settings()
    {
        using var t = new TestWorld();
        var s = new FlowScene();
        // Index 3 is the fourth of five dots, and the fill covers 3 of the 4 gaps between them, or
        // 0.75.
        s.Game.data.level = 3;
        t.Frame(2);
        Assert.Equal("1 2 3 4 5", GameFlowTests.Dots(s));
        Assert.Equal([false, false, false, true, false], s.Strip.levelIndicators.Select(d => d.m_IsCurrent));
        Assert.Equal(0.75f, s.Strip.filledImage!.FillAmount, 5);

        s.Game.data.level = 4;
        // Winning at index 4 leads to index 5, the first dot of the next block, so the labels
        // start at 6 and the fill is empty.
        s.Game.Win();
        s.Game.InMenu();
        t.Frame();
        Assert.Equal("6 7 8 9 10", GameFlowTests.Dots(s));
        Assert.True(s.Strip.levelIndicators[0].m_IsCurrent);
        Assert.Equal(0f, s.Strip.filledImage.FillAmount);

        var first = s.Strip.levelIndicators[0];
        s.Game.InSettings();
        s.Game.InMenu();
        t.Frame();
        // The same object as before, so the dots are kept and not rebuilt while the level is
        // unchanged.
        Assert.Same(first, s.Strip.levelIndicators[0]);
    }

    [Theory]
    [InlineData(GestureToStart.TAP)]
    [InlineData(GestureToStart.RELEASE)]
    [InlineData(GestureToStart.MOVE)]
    public void The_start_gesture_starts_a_level_only_from_the_menu_and_never_while_an_advert_break_is_pending(GestureToStart gesture)
    {
        using var t = new TestWorld();
        var s = new FlowScene(gesture);
        t.Frame(2);

        // The state is already MENU, so the flag alone holds this tap back; the same tap starts
        // the level further down.
        s.Interface.m_SecurityOnPlayBeforeInterFinished = true;
        s.Tap();
        Assert.Equal(State.MENU, s.Game.GetState());

        s.Interface.m_SecurityOnPlayBeforeInterFinished = false;
        s.Game.InSettings();
        s.Tap();
        Assert.Equal(State.SETTINGS, s.Game.GetState());

        s.Game.InMenu();
        s.Tap();
        Assert.Equal((State.INGAME, true), (s.Game.GetState(), s.Game.GetCanPlay()));
        s.Game.Lose();
        s.Tap();
        Assert.Equal(State.LOSE, s.Game.GetState());
    }

    [Fact]
    public void The_main_canvas_group_follows_the_buttons_and_the_menu_makes_it_interactable()
    {
        using var t = new TestWorld();
        var s = new FlowScene();
        t.Frame(2);
        s.Interface.SetUIInteractable(false);
        Assert.False(s.Interface.m_MainCanvasGroup!.Interactable);
        // The group is interactable again as soon as the call returns, with no frame in between.
        s.Game.InMenu();
        Assert.True(s.Interface.m_MainCanvasGroup.Interactable);
    }
}
