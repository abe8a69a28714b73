/*
 * Checks which objects receive pointer, drag and key events, and in what order. Target adds a
 * PointerJournal that writes into the shared _events list, and Host supplies presses, moves and
 * taps. Tests then compare the list, or count callbacks on a Button or EventTrigger. Objects need
 * a Step after they are made or changed so that layout is current before a pointer is aimed at
 * them; Clicks does that step itself.
 */
using System.Numerics;

namespace Stage.Tests.Interface;

public sealed class PointerEventTests : InterfaceTest
{
    /// <summary>
    /// Shared by all journals of a test, so it keeps the order of events between objects as well as
    /// within one.
    /// </summary>
    private readonly List<string> _events = [];

    private RectTransform Target(string name, SceneObject parent, Vector2 center, Vector2 size)
    {
        var rect = Box(name, parent, center, size);
        rect.Owner.AddComponent<PointerJournal>().Events = _events;
        return rect;
    }

    private void Clicks(Vector2 at)
    {
        Step();
        Host.Tap(at);
    }

    [Fact]
    public void A_click_on_an_overlapping_pair_goes_to_the_front_one_only()
    {
        Target("Back", Root, new Vector2(500f, 500f), new Vector2(300f, 300f));
        Target("Front", Root, new Vector2(600f, 600f), new Vector2(300f, 300f));
        // Back covers 350 to 650 and Front 450 to 750 on both axes, so (620, 620) lies on both and
        // the later sibling wins. The later tap at (400, 400) lies on Back alone.
        Clicks(new Vector2(620f, 620f));
        Assert.Equal(["Front.enter", "Front.down", "Front.up", "Front.click", "Front.exit"], _events);

        _events.Clear();
        Host.Tap(new Vector2(400f, 400f));
        Assert.Equal(["Back.enter", "Back.down", "Back.up", "Back.click", "Back.exit"], _events);
    }

    [Fact]
    public void A_group_that_blocks_no_raycasts_lets_the_pointer_through_to_what_lies_behind()
    {
        Target("Back", Root, new Vector2(500f, 500f), new Vector2(300f, 300f));
        var front = Target("Front", Root, new Vector2(500f, 500f), new Vector2(300f, 300f));
        var group = front.Owner.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Clicks(new Vector2(500f, 500f));
        Assert.Contains("Back.click", _events);
        Assert.DoesNotContain("Front.click", _events);

        // Below a group that ignores its parents, the group above stops counting.
        _events.Clear();
        group.BlocksRaycasts = true;
        // A blocking group does not override a parent that refuses: with Root's group off, neither
        // box is clicked although Front's own group blocks again.
        Root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Clicks(new Vector2(500f, 500f));
        Assert.DoesNotContain(_events, e => e.EndsWith(".click", StringComparison.Ordinal));
        group.IgnoreParentGroups = true;
        Clicks(new Vector2(500f, 500f));
        Assert.Contains("Front.click", _events);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_children_outside_it_from_pointers()
    {
        var window = Box("Window", Root, new Vector2(500f, 500f), new Vector2(200f, 200f));
        window.Owner.AddComponent<Mask>();
        window.Owner.GetComponent<Image>()!.RaycastTarget = false;
        // Wide spans 100 to 900 across, but its window shows only 400 to 600. The tap at x = 750
        // is therefore masked, while x = 560 reaches it.
        var inner = Ui.Object("Wide", window.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(800f, 100f));
        inner.Owner.AddComponent<Image>();
        inner.Owner.AddComponent<PointerJournal>().Events = _events;
        Clicks(new Vector2(750f, 500f));
        Assert.Empty(_events);
        Host.Tap(new Vector2(560f, 500f));
        Assert.Contains("Wide.click", _events);
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold_and_then_no_click_follows()
    {
        Target("Handle", Root, new Vector2(300f, 300f), new Vector2(200f, 200f));
        Target("Bin", Root, new Vector2(800f, 300f), new Vector2(200f, 200f));
        EventSystem.Current!.PixelDragThreshold = 10f;
        Step();
        Host.Press(new Vector2(300f, 300f));
        Step();
        // A move of (6, 4) is about 7.2 long, under the threshold of 10, so the release still
        // counts as a click.
        Host.Move(new Vector2(306f, 304f));
        Step();
        Host.Release(new Vector2(306f, 304f));
        Step();
        Assert.Contains("Handle.click", _events);
        Assert.DoesNotContain("Handle.begin-drag", _events);

        _events.Clear();
        Host.Drag(new Vector2(300f, 300f), new Vector2(800f, 300f), frames: 5);
        Step();
        // Enter and exit depend on what the pointer passes over, so they are left out before the
        // first two entries are checked by position.
        var dragging = _events.Where(e => !e.EndsWith(".enter", StringComparison.Ordinal) && !e.EndsWith(".exit", StringComparison.Ordinal)).ToList();
        Assert.Equal("Handle.down", dragging[0]);
        Assert.Equal("Handle.begin-drag", dragging[1]);
        Assert.True(dragging.Count(e => e == "Handle.drag") >= 4);
        Assert.Contains("Bin.drop", _events);
        Assert.Contains("Handle.end-drag", _events);
        Assert.DoesNotContain("Handle.click", _events);
        // The target hears of the drop before the source ends its drag. IndexOf gives -1 for a
        // missing entry, so this comparison relies on the Contains checks above.
        Assert.True(_events.IndexOf("Bin.drop") < _events.IndexOf("Handle.end-drag"));
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_its_groups_allow_it()
    {
        var rect = Box("Button", Root, new Vector2(540f, 400f), new Vector2(400f, 150f));
        var button = rect.Owner.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Clicks(new Vector2(540f, 400f));
        Assert.Equal(1, clicks);
        // The click also makes the button the current selection.
        Assert.Same(rect.Owner, EventSystem.Current!.CurrentSelected);

        button.Interactable = false;
        Host.Tap(new Vector2(540f, 400f));
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        button.Interactable = true;
        // The button's own flag is true again, so the count staying at 1 shows that a group on a
        // parent can refuse the click.
        Root.AddComponent<CanvasGroup>().Interactable = false;
        Host.Tap(new Vector2(540f, 400f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_control_shows_its_groups_changes_also_when_its_screen_is_shown_again_before_the_group_allows_it()
    {
        var screen = Box("Screen", Root, new Vector2(540f, 960f), new Vector2(1080f, 1920f)).Owner;
        var group = screen.AddComponent<CanvasGroup>();
        var face = Box("Button", screen, new Vector2(540f, 400f), new Vector2(400f, 150f)).Owner.GetComponent<Image>()!;
        var button = face.Owner.AddComponent<Button>();
        // Runs half a second before reading, so the tint has finished fading and can be compared
        // exactly with a state's colour.
        Color Tint()
        {
            Host.Run(0.5);
            return face.FadeColor;
        }

        group.Interactable = false;
        Assert.Equal(button.Colors.Disabled, Tint());
        group.Interactable = true;
        Assert.Equal(button.Colors.Normal, Tint());

        // Hidden while locked, then shown and unlocked, as a screen that fades out and comes back does.
        group.Interactable = false;
        screen.SetActive(false);
        // The button becomes active while its group is still locked, and the unlock follows. It
        // has to notice that later change, or it would keep the disabled tint.
        screen.SetActive(true);
        group.Interactable = true;
        Assert.Equal(button.Colors.Normal, Tint());
        Host.Tap(new Vector2(540f, 400f));
        Assert.Equal(SelectionState.Selected, button.CurrentState);
    }

    [Fact]
    public void Return_submits_the_selection_and_Escape_cancels_it()
    {
        var rect = Box("Button", Root, new Vector2(540f, 400f), new Vector2(400f, 150f));
        var button = rect.Owner.AddComponent<Button>();
        var trigger = rect.Owner.AddComponent<EventTrigger>();
        var cancelled = 0;
        trigger.Add(EventTriggerType.Cancel, _ => cancelled++);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Step();
        // Return and Escape carry no position, so they act on the selected object; without this
        // selection neither counter would rise.
        EventSystem.Current!.SetSelected(rect.Owner);
        Host.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.Return));
        Step();
        Host.Input.Post(new InputEvent(InputEventKind.KeyUp, Key: KeyCode.Return));
        Host.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.Escape));
        Step();
        Assert.Equal(1, clicks);
        Assert.Equal(1, cancelled);
    }

    [Fact]
    public void An_event_trigger_maps_kinds_to_callbacks_and_synthetic_events_climb_to_the_first_handler()
    {
        var panel = Box("Panel", Root, new Vector2(540f, 960f), new Vector2(600f, 600f));
        var trigger = panel.Owner.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.Add(EventTriggerType.PointerDown, e => seen.Add($"down at {((PointerEventData)e).Position.X}"));
        trigger.Add(EventTriggerType.PointerUp, _ => seen.Add("up"));
        // Sits between two other PointerDown callbacks to show that a throwing one does not stop
        // those after it.
        trigger.Add(EventTriggerType.PointerDown, _ => throw new InvalidOperationException("listener fault"));
        trigger.Add(EventTriggerType.PointerDown, _ => seen.Add("after the fault"));
        var child = Ui.Object("Plain child", panel.Owner);
        ExpectError("listener fault");

        var data = new PointerEventData(EventSystem.Current) { Position = new Vector2(123f, 0f) };
        // The child has no handler, so the search climbs to the panel and returns it. Execute,
        // used next, does not climb and reports false for the same child.
        Assert.Same(panel.Owner, ExecuteEvents.ExecuteHierarchy(child.Owner, data, ExecuteEvents.PointerDownHandler));
        Assert.False(ExecuteEvents.Execute(child.Owner, data, ExecuteEvents.PointerUpHandler));
        Assert.True(ExecuteEvents.Execute(panel.Owner, data, ExecuteEvents.PointerUpHandler));
        // Holds both when the climb finds no drop handler and when it stops at the panel; another
        // object as the result would fail it.
        Assert.Null(ExecuteEvents.ExecuteHierarchy(child.Owner, data, ExecuteEvents.DropHandler) is { } o && o != panel.Owner ? o : null);
        Assert.Equal(["down at 123", "after the fault", "up"], seen);

        seen.Clear();
        // The plain child has no graphic, so a real tap on the panel's centre lands on the panel's
        // image.
        Clicks(new Vector2(540f, 960f));
        Assert.Equal(["down at 540", "after the fault", "up"], seen);
    }

    [Fact]
    public void Raycasts_list_every_graphic_under_the_point_front_first_across_canvases()
    {
        Target("Low", Root, new Vector2(500f, 500f), new Vector2(300f, 300f));
        var top = Ui.OverlayCanvas("Top", sortingOrder: 5);
        // High wins through its canvas's sorting order of 5, not through sibling order.
        Target("High", top.Owner, new Vector2(500f, 500f), new Vector2(300f, 300f));
        var hidden = Target("Invisible", Root, new Vector2(500f, 500f), new Vector2(300f, 300f));
        // Invisible is the last box on Root and covers Low, yet it is missing from the results
        // because it is no raycast target.
        hidden.Owner.GetComponent<Image>()!.RaycastTarget = false;
        Step();
        var results = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = new Vector2(500f, 500f) }, results);
        Assert.Equal(["High", "Low"], results.Select(r => r.Object!.Name).ToArray());
        Assert.Equal([0, 1], results.Select(r => r.Index).ToArray());
    }
}
