/*
 * Checks a toggle alone, in a group, and as a switch with a sliding knob. Make builds a switch at
 * a given place and joins it to a group if one is passed, so the tests can click several side by
 * side. Listeners record what was raised, which separates clicks and plain sets from silent ones.
 * The knob test reads the SwitchLook, whose position trails the toggle's state over some frames.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class ToggleTests : WidgetTest
{
    private Toggle Make(Vector2 at, ToggleGroup? group = null)
    {
        var toggle = Stage.Widgets.Switch(Root);
        toggle.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(150f, 90f), at);
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_click_flips_and_tells_but_a_silent_set_does_not()
    {
        var toggle = Make(new Vector2(100f, 100f));
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Click(toggle);
        Click(toggle);
        toggle.SetIsOnWithoutNotify(true);
        // The switch starts off, so the two clicks give true and then false. The silent set leaves
        // no third entry, though it does turn the toggle on.
        Assert.Equal([true, false], heard);
        Assert.True(toggle.IsOn);

        toggle.Interactable = false;
        Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_group_keeps_one_on_and_lets_it_off_only_when_allowed()
    {
        var group = Root.AddComponent<ToggleGroup>();
        var a = Make(new Vector2(100f, 100f), group);
        var b = Make(new Vector2(400f, 100f), group);
        var c = Make(new Vector2(700f, 100f), group);
        var offs = new List<string>();
        a.OnValueChanged.AddListener(on => offs.Add($"a:{on}"));
        Click(a);
        Click(b);
        Assert.Equal([false, true, false], new[] { a.IsOn, b.IsOn, c.IsOn });
        // Clicking b turns a off, and a's own listeners are told.
        Assert.Equal(["a:True", "a:False"], offs);

        // While AllowSwitchOff is false, a click on the toggle that is on leaves it on. The same
        // click below turns it off and leaves the group with none.
        Click(b);
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        Click(b);
        Assert.Null(group.FirstActiveToggle());

        // A silent set still switches the others off, silently.
        a.IsOn = true;
        c.SetIsOnWithoutNotify(true);
        Assert.False(a.IsOn);
        // The third entry comes from setting a on. There is no "a:False" after it, because the
        // silent set also silences the toggles it turns off.
        Assert.Equal(["a:True", "a:False", "a:True"], offs);
        Assert.Same(c, group.FirstActiveToggle());
    }

    [Fact]
    public void A_switch_knob_slides_to_the_end_of_its_track_and_stays_inside_it()
    {
        var toggle = Make(new Vector2(300f, 300f));
        var look = toggle.GetComponent<SwitchLook>()!;
        Step();
        var track = WorldRect(look.Track!.RectTransform);
        var knobAtStart = WorldRect(look.Knob!);
        Assert.True(knobAtStart.XMin >= track.XMin && knobAtStart.XMin < track.XMin + 10f);

        Click(toggle);
        // Straight after the click the knob is under way, neither at its start nor at its end.
        Assert.InRange(look.Position, 0.01f, 0.99f);
        Step(20);
        var knob = WorldRect(look.Knob!);
        // It arrives at exactly 1, and the moving count of 0 below shows that the slide has ended.
        Assert.Equal(1f, look.Position);
        Assert.InRange(knob.XMax, track.XMax - 10f, track.XMax);
        Assert.Equal(0, World.GetSystem<WidgetSystem>()!.MovingCount);
    }
}
