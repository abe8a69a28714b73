/*
 * Tests formulas computed from input fields and label templates filled from fields, dropdowns and
 * formulas. FormulaField builds a formula over its variables, and Edit then changes a variable and
 * raises its end-of-edit event. That event passes through the formula to its own field, to
 * formulas built on that field and to labels that show it. The tests read the results straight
 * after the edit, without stepping a frame.
 */
using Orvane.Tests.Core;
using Orvane.UI.Widgets;
using Stage;
using static Orvane.Tests.AnimationUi.Forms.FormControls;

namespace Orvane.Tests.AnimationUi.Forms;

public sealed class FormulaTests
{
    /// <summary>A formula field over the given fields, its formula set before it is created.</summary>
    private static FormulaInputField FormulaField(SceneObject parent, string name, string formula, params FormattedInputField?[] variables)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>();
        obj.SetActive(false);
        // The formula and the field that displays it share one object. Both are added while it is
        // off, so the field finds a filled-in formula when it starts. The variables may contain
        // null, which one test relies on.
        var f = obj.AddComponent<Formula>();
        f.m_Formula = formula;
        f.m_Variables.AddRange(variables);
        var field = obj.AddComponent<FormulaInputField>();
        obj.SetActive(true);
        return field;
    }

    /// <summary>
    /// Sets the text and then raises OnEndEdit with it, as a finished user edit would.
    /// </summary>
    private static void Edit(InputField field, string typed)
    {
        field.Text = typed;
        field.OnEndEdit.Invoke(typed);
    }

    [Fact]
    public void Formula_fields_follow_their_variables_and_tell_formulas_built_on_them()
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        var form = new SceneObject("Form");
        var price = Control<FormattedInputField>(form, "Price");
        var count = Control<FormattedInputField>(form, "Count");
        var total = FormulaField(form, "Total", "{0} * {1}", price, count);
        // The total is itself a variable here, so one edit of price or count has to pass through
        // two formulas.
        var withTax = FormulaField(form, "With tax", "{0} + {0} / 5", total);
        t.Frame();

        Assert.Equal(0f, total.m_Formula!.EvaluateFormula());
        // The count is still empty and counts as 0, so 2.5 * 0 gives "0". With 4 the total is 10,
        // and the tax formula gives 10 + 10 / 5 = 12, since the division goes first.
        Edit(price, "2.5");
        Assert.Equal("0", total.Value);
        Edit(count, "4");
        Assert.Equal("10", total.Value);
        Assert.Equal("12", withTax.Value);
        Assert.Equal(12f, withTax.GetFloatValue(string.Empty));
    }

    [Fact]
    public void A_missing_formula_variable_is_reported_with_its_place_and_the_others_still_listen()
    {
        using var t = new TestWorld();
        var form = new SceneObject("Form");
        var a = Control<FormattedInputField>(form, "A");
        var sum = FormulaField(form, "Sum", "{0} + 1", a, null);
        t.Frame();
        var heard = new List<string>();
        sum.m_Formula!.AddListener(heard.Add);

        // Variables are counted from zero, so the null in second place is #1. The message names
        // the object by its full path.
        Assert.Contains("Variable #1 on formula input field /Form/Sum is null", t.TakeErrors());
        Edit(a, "3");
        // The listener hears the value of the variable that changed, "3", while the field shows
        // the formula's result, 3 + 1 = 4.
        Assert.Equal(["3"], heard);
        Assert.Equal("4", sum.Value);
    }

    [Fact]
    public void A_template_fills_formula_and_variable_slots_and_follows_every_keystroke_and_choice()
    {
        using var culture = new CultureScope("fr-FR");
        using var t = new TestWorld();
        var form = new SceneObject("Form");
        var name = Control<InputField>(form, "Name");
        var aisle = Control<Dropdown>(form, "Aisle", d => d.AddOptions(["Choose", "Dairy", "Bakery"]));
        var budget = Control<FormattedInputField>(form, "Budget");
        var yearly = FormulaField(form, "Yearly", "{0} * 52", budget);

        var label = new SceneObject("Label", form);
        label.AddComponent<RectTransform>();
        label.SetActive(false);
        // {0} and {1} point into m_Variables, {f0} into m_Formulas, and the part after the colon
        // is a format. The text is set before the label is active, so it is there to be read as
        // the template.
        label.AddComponent<Text>().Value = "{0} shops in {1}: {f0:money} a year ({f0}), {f0:money} again";
        var text = label.AddComponent<VariabledText>();
        text.m_Variables.AddRange([name, aisle]);
        text.m_Formulas.Add(yearly.m_Formula);
        label.SetActive(true);
        var shown = label.GetComponent<Text>()!;
        Assert.Equal(" shops in Choose: 0 € a year (0), 0 € again", shown.Value);

        // Setting the text is enough to refresh the label; no OnEndEdit is raised. A dropdown
        // contributes its option's caption, not its index.
        name.Text = "Ada";
        aisle.Value = 2;
        // The comma is the decimal sign under fr-FR, so the yearly sum is 1234.5 * 52 = 64194.
        Edit(budget, "1234,5");
        Assert.Equal("Ada shops in Bakery: 64 194 € a year (64194), 64 194 € again", shown.Value);

        // A new template is filled in at once with the current values. The format x gives the same
        // money form as before, and a slot without a variable stays in the text and is warned
        // about.
        text.UpdateOriginalText("{f0:x}|{5}");
        Assert.Equal("64 194 €|{5}", shown.Value);
        Assert.Contains(t.Warnings, w => w.Contains("{5}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{3}", 3, "")]
    [InlineData("{12:0.00}", 12, "0.00")]
    [InlineData("{0:a:b}", 0, "a")]
    public void Slots_give_their_index_and_format(string slot, int id, string format)
    {
        // The format ends at the second colon, so "{0:a:b}" gives "a". Without a colon it is
        // empty.
        VariabledText.GetVariableInfo(slot, out var readId, out var readFormat);
        Assert.Equal((id, format), (readId, readFormat));
        // Inserting "f" after the brace turns "{3}" into the formula slot "{f3}", which must read
        // the same way.
        VariabledText.GetFormulaInfo(slot.Insert(1, "f"), out readId, out readFormat);
        Assert.Equal((id, format), (readId, readFormat));
    }

    [Fact]
    public void A_variable_that_is_neither_a_dropdown_nor_a_field_is_unsupported()
    {
        using var t = new TestWorld();
        var toggle = Control<Toggle>(new SceneObject("Form"), "Rules");
        var text = new SceneObject("Label").AddComponent<VariabledText>();
        Assert.Equal("Unsupported type", Assert.Throws<InvalidOperationException>(() => text.ListenTo(toggle)).Message);
        Assert.Equal("Unsupported type", Assert.Throws<InvalidOperationException>(() => VariabledText.GetValue(toggle)).Message);
        // Takes whatever errors were logged along the way; their content is not checked.
        t.TakeErrors();
    }
}
