/*
 * Tests form input from the single field up to the whole form: number formatting, validators, the
 * button that refuses an invalid form and the button that restores it. Controls come from
 * FormControls.Control, and Validator then adds a validator to a field's object. The tests change
 * values directly and invoke the controls' events themselves in place of a user. Where numbers are
 * read or written, a CultureScope fixes the culture first, so the expected texts do not depend on
 * the machine.
 */
using Orvane.Tests.Core;
using Orvane.UI.Widgets;
using Stage;
using static Orvane.Tests.AnimationUi.Forms.FormControls;

namespace Orvane.Tests.AnimationUi.Forms;

public sealed class FormTests
{
    /// <summary>
    /// Adds a validator to an existing field. The object is switched off while the validator is
    /// added and filled in, so the validator first becomes active with its type, method, value and
    /// message already set. Fields assigned after this call are seen only by later checks.
    /// </summary>
    private static InputFieldFormValidator Validator(InputField field, ValidationType type, ValidationValueComputationMethod method = ValidationValueComputationMethod.None, string value = "", string message = "")
    {
        field.Owner.SetActive(false);
        var validator = field.Owner.AddComponent<InputFieldFormValidator>();
        validator.m_ValidationType = type;
        validator.m_ValueComputationMethodType = method;
        validator.m_ValidationValue = value;
        validator.m_ErrorMessage = message;
        field.Owner.SetActive(true);
        return validator;
    }

    [Theory]
    [InlineData("0012", "12")]
    [InlineData("000", "000")]
    [InlineData("0.5", ".5")]
    [InlineData("", "")]
    public void Leading_zeros_are_dropped_unless_the_number_is_only_zeros(string typed, string stored)
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        // RemoveTrailingZeros acts on the zeros at the front: "0012" becomes "12" and "0.5"
        // becomes ".5". A number made of zeros alone keeps them, so "000" does not end up empty.
        var field = Control<FormattedInputField>(new SceneObject("Form"), "Field", f => f.RemoveTrailingZeros = true);
        field.UpdateValue(typed);
        Assert.Equal(stored, field.Value);
    }

    [Fact]
    public void A_formatted_field_shows_its_own_separators_and_keeps_its_last_number_when_given_text()
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        var field = Control<FormattedInputField>(new SceneObject("Form"), "Field", f =>
        {
            // The group separator is the one set here, yet the text below ends in ",50" under
            // en-US, where the decimal sign is a point. The decimal comma therefore does not come
            // from the culture.
            f.Format = "{0:#,0.00}";
            f.NumberGroupSeparator = ".";
        });
        var told = new List<string>();
        field.OnEndEdit.AddListener(told.Add);
        // With true as second argument the field also raises OnEndEdit. Listeners get the plain
        // number "1234.5", not the displayed "1.234,50".
        field.UpdateValue("1234.5", true);
        Assert.Equal("1.234,50", field.Text);
        Assert.Equal("1234.5", field.Value);
        Assert.Equal(1234.5f, field.GetFloatValue(string.Empty));
        Assert.Equal(["1234.5"], told);

        // Text that is no number is refused with a warning, and both the stored number and its
        // formatted text stay as they were.
        field.UpdateValue("twelve");
        Assert.Equal("1234.5", field.Value);
        Assert.Equal("1.234,50", field.Text);
        Assert.Contains(t.Warnings, w => w.Contains("\"twelve\" is not a number", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ValidationType.Less, ValidationValueComputationMethod.None, "", "5", true)]
    [InlineData(ValidationType.Less, ValidationValueComputationMethod.None, "", "0", false)]
    [InlineData(ValidationType.MoreOrEqual, ValidationValueComputationMethod.Numeral, "16", "16", true)]
    [InlineData(ValidationType.More, ValidationValueComputationMethod.Numeral, "", "0", false)]
    [InlineData(ValidationType.More, ValidationValueComputationMethod.Numeral, "lots", "0", false)]
    [InlineData(ValidationType.Equal, ValidationValueComputationMethod.Numeral, "2.50", "2.5", true)]
    [InlineData(ValidationType.Equal, ValidationValueComputationMethod.None, "2.50", "2.5", false)]
    [InlineData(ValidationType.NotEqual, ValidationValueComputationMethod.None, "b", "a", true)]
    [InlineData(ValidationType.NotEmpty, ValidationValueComputationMethod.None, "", "", false)]
    public void Input_field_tests_compare_text_or_a_number_and_unreadable_numbers_are_invalid(ValidationType type, ValidationValueComputationMethod method, string text, string value, bool valid)
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        var field = Control<InputField>(new SceneObject("Form"), "Field");
        // An empty text counts as 0 in the Less rows: 0 < 5 is valid, 0 < 0 is not. "2.50" equals
        // "2.5" when compared as numerals but not as text, and "lots" cannot be read as a number,
        // so it is invalid.
        field.Text = text;
        Assert.Equal(valid, Validator(field, type, method, value).IsValid());
    }

    [Theory]
    [InlineData("ada@shop.example", true)]
    [InlineData("first.last+tag@mail.co.uk\n", true)]
    [InlineData("O'Brien@Example.COM", true)]
    [InlineData("ada@shop", false)]
    [InlineData("ada..b@shop.fr", false)]
    [InlineData("ada@-shop.fr", false)]
    [InlineData("ada@shop.fr\n\n", false)]
    [InlineData("", false)]
    public void E_mail_addresses_are_matched_whole(string text, bool valid)
    {
        using var t = new TestWorld();
        var validator = Validator(Control<InputField>(new SceneObject("Form"), "Field"), ValidationType.Email);
        // The address is passed in directly, so the field's own text plays no part. One line break
        // at the end is tolerated, two are not. The domain needs a dot and may not begin with a
        // hyphen, and two dots in a row are refused.
        Assert.Equal(valid, validator.ValidateEmail(text));
    }

    [Fact]
    public void A_guarded_button_lists_every_failing_validator_but_sub_validators_and_lets_a_valid_form_through()
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        var form = new SceneObject("Form");
        var email = Control<InputField>(form, "Email");
        var age = Control<InputField>(form, "Age");
        var hint = Control<InputField>(form, "Hint");
        Validator(email, ValidationType.Email, message: "Bad e-mail");
        Validator(age, ValidationType.MoreOrEqual, ValidationValueComputationMethod.Numeral, "16", "Too young");
        // The hint stays empty for the whole test, so its validator would fail each time. As a
        // sub-validator it is left out of both the message and the decision.
        Validator(hint, ValidationType.NotEmpty, message: "Hint").m_IsSubValidator = true;
        var rules = Control<Toggle>(form, "Rules");
        rules.Owner.SetActive(false);
        var accept = rules.Owner.AddComponent<ToggleFormValidator>();
        accept.m_ErrorMessage = "Accept";
        rules.Owner.SetActive(true);

        var send = Control<Button>(new SceneObject("Buttons"), "Send");
        send.Owner.SetActive(false);
        var check = send.Owner.AddComponent<FormCheckValidation>();
        // The check looks for validators below this root. The button lives under another object,
        // so it is not part of the form it guards.
        check.m_FormRoot = form.Transform;
        send.Owner.SetActive(true);
        var sent = 0;
        var refusals = new List<string>();
        send.OnClick.AddListener(() => sent++);
        check.m_NOKEvent.AddListener(refusals.Add);
        t.Frame();

        // The e-mail and age are empty and the toggle is off, so three messages are joined in the
        // order the controls were created, each followed by a line break. The click listener does
        // not run.
        send.OnClick.Invoke();
        Assert.Equal(["Bad e-mail\nToo young\nAccept\n"], refusals);
        Assert.Equal(0, sent);

        email.Text = "ada@shop.fr";
        age.Text = "30";
        rules.IsOn = true;
        // The accepted toggle is switched off before the second click, so the form must also pass
        // with an inactive control in it.
        rules.Owner.SetActive(false);
        send.OnClick.Invoke();
        Assert.Equal(1, sent);
    }

    [Fact]
    public void Checkmarks_follow_the_field_and_a_clear_button_restores_the_values_seen_when_it_was_made()
    {
        using var culture = new CultureScope("en-US");
        using var t = new TestWorld();
        var form = new SceneObject("Form");
        var name = Control<InputField>(form, "Name");
        name.Text = "Ada";
        // The value is set before the field becomes active, so "120" is what the clear button
        // later finds and records.
        var budget = Control<FormattedInputField>(form, "Budget", f => f.Value = "120");
        var aisle = Control<Dropdown>(form, "Aisle");
        aisle.AddOptions(["—", "Fruit", "Dairy"]);
        var mark = new SceneObject("Mark").AddComponent<Image>();
        var ok = ThemeIcons.Check;
        var nok = ThemeIcons.Close;
        name.Owner.SetActive(false);
        // The validator type is left at its default, which accepts "Ada" and refuses an empty
        // text. The mark shows the result as soon as the object is active, without an edit.
        var filled = name.Owner.AddComponent<InputFieldFormValidator>();
        filled.m_ValidationCallback = ValidationCallback.Checkmark;
        filled.m_ValidationGraphic = mark;
        filled.m_ValidationOKSprite = ok;
        filled.m_ValidationNOKSprite = nok;
        name.Owner.SetActive(true);
        Assert.Same(ok, mark.Sprite);

        // The clear button takes its record of the form here: "Ada", "120" and option 0. The
        // changes below come after it and are undone by the click.
        var clear = Control<ClearFormButton>(new SceneObject("Buttons"), "Clear", c => c.m_RootObjectToReset = form.Transform);
        name.Text = string.Empty;
        // Invoking OnEndEdit stands for the user leaving the field, which makes the validator
        // check again and change the mark.
        name.OnEndEdit.Invoke(string.Empty);
        Assert.Same(nok, mark.Sprite);
        budget.UpdateValue("75");
        aisle.Value = 2;
        clear.OnClick.Invoke();
        Assert.Equal("Ada", name.Text);
        // The test raises no OnEndEdit after the click, so the reset itself must bring the mark up
        // to date.
        Assert.Same(ok, mark.Sprite);
        Assert.Equal("120", budget.Value);
        Assert.Equal(0, aisle.Value);
    }

    [Fact]
    public void An_unknown_validation_type_is_an_error()
    {
        using var t = new TestWorld();
        var validator = Validator(Control<InputField>(new SceneObject("Form"), "Field"), ValidationType.Less);
        // The type is replaced after the validator has become active with a known one, so the
        // exception comes from the IsValid call and not from setting up.
        validator.m_ValidationType = (ValidationType)42;
        validator.m_ValidationValue = "1";
        Assert.Equal("Unknown validation type", Assert.Throws<InvalidOperationException>(() => validator.IsValid()).Message);
    }
}
