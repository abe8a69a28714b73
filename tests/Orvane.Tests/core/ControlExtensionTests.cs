/*
 * Checks the helpers that set UI controls from code: SetValue changes a control without calling
 * its listeners, while the ordinary property still calls them. A second test covers choosing a
 * toggle within a group and asking which one is on. Both build real widgets on an overlay canvas
 * inside a TestWorld.
 */
using Stage;

namespace Orvane.Tests.Core;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

public sealed class ControlExtensionTests
{
    [Fact]
    public void Controls_set_quietly_keep_their_listeners_for_later_changes()
    {
        using var t = new TestWorld();
        var canvas = Ui.OverlayCanvas().Owner;
        var heard = new List<string>();
        var slider = Widgets.Slider(canvas);
        var toggle = Widgets.Switch(canvas);
        var input = Widgets.InputField(canvas, "Name");
        var dropdown = Widgets.Dropdown(canvas, ["Apple", "Carrot", "Milk"]);
        slider.OnValueChanged.AddListener(v => heard.Add($"slider {v}"));
        toggle.OnValueChanged.AddListener(v => heard.Add($"toggle {v}"));
        input.OnValueChanged.AddListener(v => heard.Add($"input {v}"));
        dropdown.OnValueChanged.AddListener(v => heard.Add($"dropdown {v}"));

        slider.SetValue(0.5f);
        toggle.SetValue(true);
        input.SetValue("Léa");
        dropdown.SetValue(2);
        // Listeners were attached before the quiet calls, so an empty list proves silence and not
        // a missing subscription.
        Assert.Empty(heard);
        Assert.Equal((0.5f, true, "Léa", "Milk"), (slider.Value, toggle.IsOn, input.Text, dropdown.StringValue()));

        slider.Value = 0.25f;
        // SetStringValue does notify: "Carrot" is option 1. "Beer" is not an option, so it raises
        // nothing and the list ends at "dropdown 1".
        dropdown.SetStringValue("Carrot");
        dropdown.SetStringValue("Beer");
        Assert.Equal(["slider 0.25", "dropdown 1"], heard);
    }

    [Fact]
    public void A_toggle_group_switches_on_the_chosen_one_and_names_the_first_on()
    {
        using var t = new TestWorld();
        var canvas = Ui.OverlayCanvas().Owner;
        var groupObject = Ui.Object("Group", canvas).Owner;
        var group = groupObject.AddComponent<ToggleGroup>();
        // Lets the group stand with no toggle on, the state in which GetActiveElement must throw.
        group.AllowSwitchOff = true;
        var toggles = Enumerable.Range(0, 3).Select(_ => Widgets.Switch(groupObject)).ToArray();
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
        }
        Assert.Throws<InvalidOperationException>(() => group.GetActiveElement());

        group.SetActiveElement(1, exclusive: false);
        Assert.Same(toggles[1], group.GetActiveElement());
        // Exclusive switches off toggle 1, left on by the previous call.
        group.SetActiveElement(2, exclusive: true);
        Assert.Equal([false, false, true], toggles.Select(x => x.IsOn));
    }
}
