/*
 * Checks the cheat menu from the outside: what its entries show at the start, how the panel opens
 * and closes, and which actions call a cheat with what value. Each test owns a `CheatMenuStage`,
 * whose constructor has already built the menu, and goes through `Open` before tapping entries.
 * The cheats record themselves in `Calls`, so an empty list proves that nothing ran. Frame counts
 * matter, since the panel slides over several frames and some tests act in the middle of that.
 */
using Orvane.DebugTools;
using Stage;

namespace Orvane.Tests.DevTools;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

public sealed class CheatMenuTests
{
    [Fact]
    public void Entries_follow_their_names_in_order_and_start_from_their_declarations_without_calling()
    {
        using var s = new CheatMenuStage();
        var names = s.ShownNames();
        Assert.Equal(names.Order(StringComparer.CurrentCulture).ToList(), names);
        // This name and the next come from the framework's own cheats, which are listed together
        // with the game's.
        Assert.Contains("Cheats : Show hidden elements", names);
        Assert.Contains("Set coins amount", names);
        // A declaration without a name shows the function's own.
        Assert.Contains("Button", names);
        Assert.DoesNotContain("Set current level", names);

        Assert.True(s.Entry<CheatMenuToggle>("Flag").m_Toggle!.IsOn);
        var pick = s.Entry<CheatMenuDropdown>("Pick");
        // Three assets are registered under the path, but the one prefixed DEMO_ is not offered.
        Assert.Equal(["b", "c"], pick.m_DropDown!.Options.Select(o => o.Text));
        var level = s.Entry<CheatMenuSelection>("Level");
        Assert.Equal("1", level.m_CurrentValueField!.Text);
        Assert.Equal(["-1", "1"], [level.m_LeftValueText!.Value, level.m_RightValueText!.Value]);
        // The declared default 1 is also the minimum, so there is nothing to step down to.
        Assert.False(level.m_LeftButton!.Interactable);
        var speed = s.Entry<CheatMenuSlider>("Speed");
        Assert.Equal(["0", "1", "0.5"], [speed.m_LeftValueText!.Value, speed.m_RightValueText!.Value, speed.m_CurrentValueField!.Text]);
        Assert.Empty(s.Calls);
    }

    [Fact]
    public void The_invisible_corner_button_opens_the_panel_escape_closes_it_and_a_tap_while_it_slides_out_is_ignored()
    {
        using var s = new CheatMenuStage();
        var group = s.Menu.m_MenuContainer!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        // The corner button is fully transparent and still takes taps, as `Open` shows next.
        Assert.Equal(0f, s.Menu.m_OpenButtonContainer!.GetComponent<CanvasGroup>()!.Alpha);

        s.Open();
        Assert.True(s.Menu.IsOpen);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);

        // Only the key press is posted, with a single frame, to catch the panel halfway out.
        // `IsOpen` turns false at once, while `CanShow` stays false until the slide ends, and an
        // open request in between is dropped.
        s.World.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.Escape));
        s.World.Frame();
        Assert.False(s.Menu.IsOpen);
        Assert.False(s.Menu.CanShow);
        s.Menu.OnOpenMenu();
        Assert.False(s.Menu.IsOpen);

        s.World.Frame(15);
        Assert.True(s.Menu.CanShow);
        Assert.Equal(0f, group.Alpha);
        s.Open();
        Assert.True(s.Menu.IsOpen);
        s.Tap(s.Menu.m_CloseButton!);
        s.World.Frame(15);
        Assert.False(s.Menu.IsOpen);
        Assert.True(s.Menu.CanShow);
    }

    [Fact]
    public void Closed_while_it_slides_in_the_panel_comes_back_to_its_place_on_the_next_open()
    {
        using var s = new CheatMenuStage();
        var panel = s.Menu.m_MenuContainer!;
        s.Open();
        // The resting place is taken after a complete slide and serves as the reference for the
        // last open.
        var rest = panel.Transform.Position;
        s.Key(KeyCode.Escape);
        s.World.Frame(15);

        // `Tap` rather than `Open`, because `Open` would wait for the slide to finish and Escape
        // must arrive while it is running.
        s.Tap(s.Menu.m_OpenButtonContainer!);
        s.World.World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.Escape));
        s.World.Frame();
        s.World.Frame(15);
        Assert.True(s.Menu.CanShow);

        s.Open();
        // Were the resting place taken from wherever the interrupted slide stood, the panel would
        // settle off its mark here.
        Assert.Equal(rest, panel.Transform.Position);
        Assert.True(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void Steps_never_call_the_cheat_while_apply_and_submit_call_it_with_the_clamped_value()
    {
        using var s = new CheatMenuStage();
        s.Open();
        var level = s.Entry<CheatMenuSelection>("Level");
        // Two steps up and one down: 1, 2, 3, 2. The field follows each step, but the cheat runs
        // only when the apply button is tapped.
        s.Tap(level.m_RightButton!);
        s.Tap(level.m_RightButton!);
        s.Tap(level.m_LeftButton!);
        Assert.Equal("2", level.m_CurrentValueField!.Text);
        Assert.Empty(s.Calls);
        s.Tap(level.m_ButtonTrigger!);
        Assert.Equal(["Select 2"], s.Calls);

        // Above the int form's maximum: the stored float bound shows, and the call saturates.
        s.Submit(level.m_CurrentValueField, "99999999999");
        Assert.Equal("2147483648", level.m_CurrentValueField.Text);
        // The value sits at its upper bound, so stepping up is switched off.
        Assert.False(level.m_RightButton!.Interactable);
        Assert.Equal("Select 2147483647", s.Calls[^1]);

        var speed = s.Entry<CheatMenuSlider>("Speed");
        s.Submit(speed.m_CurrentValueField!, "0.123");
        // The field rounds to two decimals for display only: the call and the slider both keep
        // 0.123.
        Assert.Equal("0.12", speed.m_CurrentValueField!.Text);
        Assert.Equal("Slide " + 0.123f, s.Calls[^1]);
        Assert.Equal(0.123f, speed.m_Slider!.Value);
        // This slider asks for its button, so moving it alone calls nothing.
        var before = s.Calls.Count;
        speed.m_Slider.Value = 0.8f;
        Assert.Equal(before, s.Calls.Count);
        // The field still follows the slider when no cheat is called.
        Assert.Equal("0.8", speed.m_CurrentValueField.Text);
    }

    [Fact]
    public void Text_that_is_not_a_number_changes_nothing_and_says_so()
    {
        using var s = new CheatMenuStage();
        s.Open();
        var level = s.Entry<CheatMenuSelection>("Level");
        // A lone minus sign can be typed but not parsed. The field goes back to the last good
        // value and a warning names the rejected text.
        s.Submit(level.m_CurrentValueField!, "-");
        Assert.Equal("1", level.m_CurrentValueField!.Text);
        Assert.Empty(s.Calls);
        Assert.Contains(s.World.Warnings, w => w.Contains("'-' is not a number", StringComparison.Ordinal));
    }

    [Fact]
    public void Buttons_toggles_and_choices_call_their_functions()
    {
        using var s = new CheatMenuStage();
        s.Open();
        var button = s.Entry<CheatMenuButton>("Button");
        s.Tap(button.m_Button!);
        s.Tap(button.m_Button!);
        var once = s.Entry<CheatMenuDoOnce>("Once only");
        // The first tap runs the cheat, then relabels and disables the button, so the second adds
        // nothing to `Calls`. The function is private, which does not keep the menu from calling
        // it.
        s.Tap(once.m_Button!);
        s.Tap(once.m_Button!);
        Assert.Equal(CheatMenuDoOnce.BUTTON_CLICKED_NAME, Widgets.LabelOf(once.m_Button!)!.Value);
        Assert.False(once.m_Button!.Interactable);
        // The toggle is declared as on, so one tap switches it off and passes False.
        s.Tap(s.Entry<CheatMenuToggle>("Flag").m_Toggle!);
        // Index 1 is the second option offered, c, whose value is 3. Choosing it calls the cheat
        // straight away, with no apply button.
        s.Entry<CheatMenuDropdown>("Pick").m_DropDown!.Value = 1;
        Assert.Equal(["Button", "Button", "Hidden", "Toggle False", "Pick 3"], s.Calls);
    }

    [Fact]
    public void Outside_a_debug_build_the_menu_removes_itself()
    {
        // The frames run by the stage's constructor are enough for the menu to destroy itself, so
        // no entry can be found in the world.
        using var s = new CheatMenuStage(debugBuild: false);
        Assert.True(s.Menu.Owner.Destroyed);
        Assert.Null(s.World.World.FindFirst<CheatMenuBase>());
    }
}
