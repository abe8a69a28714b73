/*
 * Builds the whole menu in code and wires it to a CheatMenuCanvas, which later fills the list.
 * Create lays out the container, panel and open button under an inactive root, assigns them and
 * one template per kind of cheat to the menu, and only then activates the root. Each template's
 * builder makes a card with Row, adds the entry component to that card, and places controls on
 * lines made by Line. The widths are fixed constants that must add up within InnerWidth, so a
 * change to one control affects its neighbours.
 */
using System.Numerics;
using Stage;

namespace Orvane.DebugTools;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// The cheat menu as a scene would hold it: the canvas over everything, an invisible open button in a corner,
/// and a panel with a scrolling list whose entries come from one template per kind of cheat.
/// </summary>
public static class CheatMenuLayout
{
    public const int SORTING_ORDER = 900;

    private const float PanelWidth = 1000f;
    private const float PanelHeight = 1560f;
    private const float PanelTop = 60f;
    private const float ListWidth = 920f;
    private const float EntryWidth = 880f;
    private const float RowHeight = 124f;
    private const float SmallButtonWidth = 200f;
    private const float StepButtonWidth = 160f;
    private const float ValueFieldWidth = 260f;
    private const float OpenButtonSize = 170f;
    private const float Gap = 16f;
    private const float CardPadding = 20f;
    /// <summary>
    /// 880 less 20 of padding on each side leaves 840 for the controls and the name.
    /// </summary>
    private const float InnerWidth = EntryWidth - (2f * CardPadding);
    private const float BoundLabelWidth = 140f;
    /// <summary>
    /// Room kept on the first line for a single control: a 200-wide button fits, and the name gets
    /// 840 - 240 = 600.
    /// </summary>
    private const float OneControlRoom = 240f;
    /// <summary>
    /// Value field, apply button and three gaps: 260 + 200 + 48 = 508, which leaves 332 for a
    /// slider's name.
    /// </summary>
    private const float FieldAndApplyRoom = ValueFieldWidth + SmallButtonWidth + (3f * Gap);

    /// <summary>Builds the menu at the root of the active scene; it removes itself outside debug builds.</summary>
    public static CheatMenuCanvas Create()
    {
        var canvas = Ui.OverlayCanvas("Cheat Menu", SORTING_ORDER);
        var root = canvas.Owner;
        // Kept inactive while the fields are filled, so that the menu does not start with its
        // containers, buttons and templates still null. Its click listeners would then be skipped
        // without an error.
        root.SetActive(false);
        var menu = root.AddComponent<CheatMenuCanvas>();

        var container = Ui.Object("Menu", root).Stretch();
        // The menu fades and blocks the container through this group, which it looks up on its
        // first frame; the open button's holder needs one too.
        container.Owner.AddComponent<CanvasGroup>();
        var shade = Ui.Object("Shade", container.Owner).Stretch();
        shade.Owner.AddComponent<Image>().Color = Theme.Shade;
        var panel = Widgets.Panel(container.Owner, new Vector2(PanelWidth, PanelHeight));
        panel.ParentRect!.Place(new Vector2(0.5f, 1f), new Vector2(PanelWidth, PanelHeight), new Vector2(0f, -PanelTop));
        var title = Widgets.Title(panel.Owner, "Cheats", Theme.HeadingSize * 1.2f, 600f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 120f), new Vector2(0f, -30f));
        var close = Widgets.IconButton(panel.Owner, ThemeIcons.Close, ButtonStyle.Bad, Theme.SmallButtonHeight);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(Theme.SmallButtonHeight, Theme.SmallButtonHeight), new Vector2(-40f, -40f));
        // The list is 1560 - 220 = 1340 high and stands 40 above the panel's bottom, which leaves
        // 180 at the top. The title ends 150 down, so the two do not overlap.
        var list = Widgets.ScrollList(panel.Owner, new Vector2(ListWidth, PanelHeight - 220f), Gap, 20f);
        list.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(ListWidth, PanelHeight - 220f), new Vector2(0f, 40f));

        var openHolder = Ui.Object("Open Button", root);
        openHolder.Owner.AddComponent<CanvasGroup>();
        // Turns the alignment into a table row, so the default UpperLeft (1) reads row 0. Custom
        // (0) has no row and must not be set here, as -1 is out of range.
        var position = menu.GetButtonPositions[(int)menu.m_CanvasAlignment - 1];
        // With both anchors on one point, SizeDelta is the button's real size. The pivot lies on
        // the same corner or edge, so a zero position sets the button flush against it.
        openHolder.AnchorMin = position.m_Anchors;
        openHolder.AnchorMax = position.m_Anchors;
        openHolder.Pivot = position.m_Pivot;
        openHolder.SizeDelta = new Vector2(OpenButtonSize, OpenButtonSize);
        openHolder.AnchoredPosition = Vector2.Zero;
        openHolder.Owner.AddComponent<ClearGraphic>();
        var open = openHolder.Owner.AddComponent<Button>();

        menu.m_MenuContainer = container;
        menu.m_OpenButtonContainer = openHolder;
        menu.m_MethodsButtonsContainer = list.Content;
        menu.m_OpenButton = open;
        menu.m_CloseButton = close;
        // The menu looks for the entry on the instantiated object itself, so each builder must
        // return the object that carries the component.
        menu.m_CheatMenuButton = new ObjectTemplate("CheatMenuButton", () => ButtonEntry<CheatMenuButton>("Use"));
        menu.m_CheatMenuDoOnce = new ObjectTemplate("CheatMenuDoOnce", () => ButtonEntry<CheatMenuDoOnce>("Do it"));
        menu.m_CheatMenuToggle = new ObjectTemplate("CheatMenuToggle", ToggleEntry);
        menu.m_CheatMenuDropdown = new ObjectTemplate("CheatMenuDropdown", DropdownEntry);
        menu.m_CheatMenuSlider = new ObjectTemplate("CheatMenuSlider", SliderEntry);
        menu.m_CheatMenuSelection = new ObjectTemplate("CheatMenuSelection", SelectionEntry);
        root.SetActive(true);
        return menu;
    }

    /// <summary>
    /// The type argument decides what a click does, while the layout stays the same for both kinds.
    /// </summary>
    private static SceneObject ButtonEntry<T>(string caption) where T : CheatMenuButton, new()
    {
        var (row, name) = Row(1, OneControlRoom);
        var entry = row.Owner.AddComponent<T>();
        entry.m_CheatName = name;
        var line = Line(row, 0);
        // The button is not stored, because the entry finds it among its children when it is
        // initialized.
        Widgets.Button(line, caption, ButtonStyle.Go, SmallButtonWidth, RowHeight - 14f);
        return row.Owner;
    }

    private static SceneObject ToggleEntry()
    {
        var (row, name) = Row(1, OneControlRoom);
        var entry = row.Owner.AddComponent<CheatMenuToggle>();
        entry.m_CheatName = name;
        entry.m_Toggle = Widgets.Switch(Line(row, 0), isOn: true);
        return row.Owner;
    }

    private static SceneObject DropdownEntry()
    {
        // Nothing is kept free on the first line, so the name takes the full 840 and the dropdown
        // goes on the line below.
        var (row, name) = Row(2, 0f);
        var entry = row.Owner.AddComponent<CheatMenuDropdown>();
        entry.m_CheatName = name;
        var line = Line(row, 1);
        // Starts without options; the entry's Initialize fills them from the attribute's asset
        // list.
        entry.m_DropDown = Widgets.Dropdown(line, [], InnerWidth);
        return row.Owner;
    }

    private static SceneObject SliderEntry()
    {
        var (row, name) = Row(2, FieldAndApplyRoom);
        var entry = row.Owner.AddComponent<CheatMenuSlider>();
        entry.m_CheatName = name;
        var top = Line(row, 0);
        entry.m_CurrentValueField = Widgets.InputField(top, "0", ValueFieldWidth, ContentType.DecimalNumber);
        // The entry gets the holder, not the button; its Initialization searches the holder's
        // children for the button and adds the listener.
        entry.m_ButtonTriggerParent = ApplyButton(top);
        var bottom = Line(row, 1);
        entry.m_LeftValueText = BoundLabel(bottom, TextAnchor.MiddleRight);
        // The slider takes what the two labels and gaps leave: 840 - 2 x (140 + 16) = 528.
        entry.m_Slider = Widgets.Slider(bottom, InnerWidth - (2f * (BoundLabelWidth + Gap)), fill: ButtonStyle.Neutral);
        entry.m_RightValueText = BoundLabel(bottom, TextAnchor.MiddleLeft);
        return row.Owner;
    }

    private static SceneObject SelectionEntry()
    {
        var (row, name) = Row(2, 0f);
        var entry = row.Owner.AddComponent<CheatMenuSelection>();
        entry.m_CheatName = name;
        // The four controls need 160 + 260 + 160 + 200 plus three gaps of 16, or 828 of the 840
        // available, so hardly anything can be widened.
        var bottom = Line(row, 1);
        entry.m_LeftButton = Widgets.Button(bottom, "-", ButtonStyle.Neutral, StepButtonWidth, RowHeight - 14f);
        // The step button's own caption serves as the entry's left text, so writing to that field
        // replaces the "-"; the right side works alike.
        entry.m_LeftValueText = entry.m_LeftButton.Owner.GetComponentInChildren<Text>(includeInactive: true);
        entry.m_CurrentValueField = Widgets.InputField(bottom, "0", ValueFieldWidth, ContentType.DecimalNumber);
        entry.m_RightButton = Widgets.Button(bottom, "+", ButtonStyle.Neutral, StepButtonWidth, RowHeight - 14f);
        entry.m_RightValueText = entry.m_RightButton.Owner.GetComponentInChildren<Text>(includeInactive: true);
        entry.m_ButtonTriggerParent = ApplyButton(bottom);
        return row.Owner;
    }

    /// <summary>An entry of one or two lines; the name sits on the first line's left.</summary>
    /// <summary>An entry on a white card; the name sits on the first line's left, beside what that line holds.</summary>
    private static (RectTransform Row, Text Name) Row(int lines, float roomForControls)
    {
        var row = Ui.Object("Cheat Entry");
        // One line gives 124 + 40 = 164; two give 248 + 16 + 40 = 304.
        var height = (lines * RowHeight) + ((lines - 1) * Gap) + (2f * CardPadding);
        row.SizeDelta = new Vector2(EntryWidth, height);
        row.Sized(EntryWidth, height);
        var card = row.Owner.AddComponent<Image>();
        card.Sprite = ThemeSprites.Panel;
        card.Type = ImageType.Sliced;
        // The card is only a background, so it leaves touches to what lies behind it.
        card.RaycastTarget = false;
        var nameWidth = InnerWidth - roomForControls;
        var name = Widgets.Label(row.Owner, string.Empty, Theme.BodySize, nameWidth);
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(nameWidth, RowHeight), new Vector2(CardPadding, -CardPadding));
        return (row, name);
    }

    /// <summary>A right-aligned line of controls inside an entry.</summary>
    private static SceneObject Line(RectTransform row, int index)
    {
        var line = Ui.Object($"Line {index}", row.Owner);
        line.Place(new Vector2(0.5f, 1f), new Vector2(InnerWidth, RowHeight), new Vector2(0f, -CardPadding - (index * (RowHeight + Gap))));
        var layout = line.Owner.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Gap;
        layout.ChildAlignment = TextAnchor.MiddleRight;
        // The group only positions its children, which keep the widths and heights they were
        // given; the sums above rely on that.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return line.Owner;
    }

    private static SceneObject ApplyButton(SceneObject line)
    {
        var holder = Ui.Object("Apply", line);
        // The line does not size its children, so the holder carries the size itself and the
        // button stretches to fill it.
        holder.SizeDelta = new Vector2(SmallButtonWidth, RowHeight - 14f);
        var button = Widgets.Button(holder.Owner, "Apply", ButtonStyle.Go, SmallButtonWidth, RowHeight - 14f);
        button.GetComponent<RectTransform>()!.Stretch();
        return holder.Owner;
    }

    /// <summary>
    /// Starts empty. The left label is aligned right and the right one left, so both texts sit
    /// close to the slider.
    /// </summary>
    private static Text BoundLabel(SceneObject line, TextAnchor alignment)
    {
        var label = Widgets.Label(line, string.Empty, Theme.BodySize * 0.8f, BoundLabelWidth);
        label.Alignment = alignment;
        return label;
    }
}
