/*
 * Checks how a dropdown opens its list, picks an option, closes again and handles replaced
 * options. Make builds one with four options at a chosen spot and wires its change event to the
 * shared _heard list, so a test can tell a notifying change from a silent one. The spot matters,
 * because the room below the control decides which way the list opens. Clicks and keys go through
 * the base class helpers, and the results are read from the dropdown and from the DropdownList
 * found in the world.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class DropdownTests : WidgetTest
{
    /// <summary>
    /// Values raised by OnValueChanged, in order. xUnit builds a new instance for each test, so it
    /// starts empty without a reset.
    /// </summary>
    private readonly List<int> _heard = [];

    private Dropdown Make(Vector2 at)
    {
        var dropdown = Stage.Widgets.Dropdown(Root, ["Français", "English", "Deutsch", "Español"], 500f);
        dropdown.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(500f, Theme.FieldHeight), at);
        dropdown.OnValueChanged.AddListener(_heard.Add);
        return dropdown;
    }

    /// <summary>
    /// Single throws unless exactly one list is open, so a leftover or doubled list fails here too.
    /// </summary>
    private DropdownList OpenList() => World.FindAll<DropdownList>().Single();

    [Fact]
    public void A_click_opens_the_list_over_everything_and_a_row_picks_its_option()
    {
        var dropdown = Make(new Vector2(200f, 1200f));
        // Something drawn later on a higher canvas still lies under the open list.
        var cover = Ui.OverlayCanvas("Cover", sortingOrder: 500);
        Ui.Object("Block", cover.Owner).Place(Vector2.Zero, new Vector2(1080f, 900f)).Owner.AddComponent<Image>();
        Click(dropdown);
        Assert.True(dropdown.IsExpanded);
        var list = OpenList();
        Assert.Equal(4, list.Items.Count);
        Step(10);
        // Below the control, since there is room.
        Assert.True(WorldRect(list.Panel!).YMax < WorldRect(dropdown.GetComponent<RectTransform>()!).YMin);

        Click(list.Items[2]);
        Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Deutsch", dropdown.CaptionText!.Value);
        Assert.Equal([2], _heard);
        Assert.Empty(World.FindAll<DropdownList>());
    }

    [Fact]
    public void A_click_outside_or_Escape_closes_it_unchanged()
    {
        var dropdown = Make(new Vector2(200f, 200f));
        Click(dropdown);
        // No room below: it opens upwards.
        Assert.True(WorldRect(OpenList().Panel!).YMin > WorldRect(dropdown.GetComponent<RectTransform>()!).YMax);
        Click(new Vector2(1000f, 1800f));
        Assert.False(dropdown.IsExpanded);

        Click(dropdown);
        Assert.True(dropdown.IsExpanded);
        Key(KeyCode.Escape);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Options_can_be_replaced_and_the_value_set_silently()
    {
        var dropdown = Make(new Vector2(200f, 800f));
        dropdown.SetValueWithoutNotify(3);
        Assert.Equal("Español", dropdown.CaptionText!.Value);
        // Index 9 lies past the last option, 3. The value stays at 3 and nothing is raised.
        dropdown.SetValueWithoutNotify(9);
        Assert.Equal(3, dropdown.Value);
        Assert.Empty(_heard);

        dropdown.ClearOptions();
        Assert.Equal(string.Empty, dropdown.CaptionText.Value);
        // With no options left a click must not open an empty list.
        Click(dropdown);
        Assert.False(dropdown.IsExpanded);
        dropdown.AddOptions(["Un", "Deux"]);
        dropdown.Options[0] = new DropdownOption("Une");
        dropdown.RefreshShownValue();
        Assert.Equal("Une", dropdown.ValueText);
        // The only notifying change in this test, so _heard also shows that clearing, adding and
        // refreshing raised nothing.
        dropdown.Value = 1;
        Assert.Equal([1], _heard);
    }
}
