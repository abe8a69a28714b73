/*
 * Builds a screen where two typed numbers feed two chained formulas and a sentence that repeats
 * the results. Build lays out the canvas, then uses Field for the editable rows and Computed for
 * the read-only ones; both put their caption on the same row index through Label. The order in
 * Build matters, because a computed field takes the fields it reads as arguments: the weekly sum
 * needs price and count, and the yearly sum needs the weekly one. The sentence draws on those same
 * fields and so comes after them.
 */
using System.Numerics;
using Orvane.Samples;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Demos;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// A basket sum: a price and a quantity, a total and a yearly total worked out by formulas, and a line whose slots
/// follow the fields as they are typed.
/// </summary>
public static class FormulaSample
{
    public const string SceneName = "DEMO_Formulas";

    private const float RowHeight = 150f;
    private const float LabelWidth = 400f;
    private const float FieldWidth = 460f;
    private static readonly Vector2 PanelSize = new(1000f, 900f);
    private const string Money = "{0:#,0.00} €";
    /// <summary>
    /// Kept as text because it is joined into a formula string, not used in arithmetic here.
    /// </summary>
    private const string WeeksInAYear = "52";

    public static void Build()
    {
        DemoScene.StageFlat();
        var canvas = DemoScene.Screen();
        var title = Widgets.Title(canvas.Owner, "Basket sum", Theme.TitleSize * 0.8f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960f, 160f), new Vector2(0f, -60f));
        var panel = Widgets.Panel(canvas.Owner, PanelSize, "Basket");
        panel.ParentRect!.Place(new Vector2(0.5f, 1f), PanelSize, new Vector2(0f, -240f));

        var price = Field(panel, "Price of one", 0, Money, "2.5");
        var count = Field(panel, "How many a week", 1, "{0}", "3");
        var aisle = Widgets.Dropdown(panel.Owner, ["Fruit", "Dairy", "Bakery"], FieldWidth);
        Label(panel, "Aisle", 2);
        // The dropdown is not made by Field, so its place repeats Field's arithmetic by hand for
        // row 2: -40 - 2 * 150 = -340. Change both together.
        aisle.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(FieldWidth, Theme.FieldHeight), new Vector2(-40f, -40f - (2 * RowHeight)));
        var weekly = Computed(panel, "Each week", 3, "{0} * {1}", price, count);
        // The formula text becomes "{0} * 52", with the weekly field as {0}. The starting values
        // give 2.5 * 3 = 7.5 a week and 7.5 * 52 = 390 a year.
        var yearly = Computed(panel, "Each year", 4, "{0} * " + WeeksInAYear, weekly);

        var line = Widgets.Body(canvas.Owner, "{1} × {2} from {3}: {0} a week, {f0:money} a year", Theme.BodySize, 960f);
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960f, 160f), new Vector2(0f, -1180f));
        line.Alignment = TextAnchor.MiddleCenter;
        line.Wrap = true;
        var slots = line.Owner.AddComponent<VariabledText>();
        // The order sets the slot numbers in the line's text: {0} weekly, {1} count, {2} price,
        // {3} aisle. Reordering the list without the text would swap the words.
        slots.m_Variables.AddRange([weekly, count, price, aisle]);
        slots.m_Formulas.Add(yearly.GetComponent<Formula>());

        DemoScene.Caption(canvas, "Formulas over formatted fields, and a text with live slots", "Type a price or a count and press Enter, or pick an aisle: the sums and the line follow");
    }

    private static void Label(RectTransform panel, string text, int row)
    {
        var label = Widgets.Label(panel.Owner, text, Theme.HeadingSize * 0.62f, LabelWidth);
        // Rows count from 0 downwards, one RowHeight apart, so the tops lie at -20, -170, -320 and
        // so on.
        label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(LabelWidth, RowHeight), new Vector2(40f, -20f - (row * RowHeight)));
        label.Alignment = TextAnchor.MiddleLeft;
    }

    private static FormattedInputField Field(RectTransform panel, string label, int row, string format, string value)
    {
        Label(panel, label, row);
        var field = Widgets.InputField(panel.Owner, "0", FieldWidth).Become<FormattedInputField>();
        field.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(FieldWidth, Theme.FieldHeight), new Vector2(-40f, -40f - (row * RowHeight)));
        field.Format = format;
        field.NumberGroupSeparator = " ";
        field.RemoveTrailingZeros = true;
        field.Value = value;
        // Puts the starting text in the box without raising a change.
        field.SetTextWithoutNotify(value);
        field.Owner.AddComponent<FormatOnStart>();
        return field;
    }

    private static FormulaInputField Computed(RectTransform panel, string label, int row, string formula, params FormattedInputField[] variables)
    {
        Label(panel, label, row);
        var field = Widgets.InputField(panel.Owner, "0", FieldWidth).Become<FormulaInputField>();
        field.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(FieldWidth, Theme.FieldHeight), new Vector2(-40f, -40f - (row * RowHeight)));
        field.Format = Money;
        field.NumberGroupSeparator = " ";
        // The content comes from the formula, so typing is turned off.
        field.Interactable = false;
        var sum = field.Owner.AddComponent<Formula>();
        sum.m_Formula = formula;
        // The position in this list is the number in the formula: the first variable is {0}, the
        // second {1}.
        sum.m_Variables.AddRange(variables);
        return field;
    }
}
