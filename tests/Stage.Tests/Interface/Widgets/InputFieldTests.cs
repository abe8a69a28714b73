/*
 * Drives an input field through simulated clicks, keys, typing and drags, and checks its text,
 * caret, selection and events. Make builds the field and records its three events in _events as
 * prefixed strings, which lets one list show the order between different kinds. Focused adds the
 * click that must come before typing, as keys act on the focused field. Tests that look at the
 * events after a first phase clear the list in between. The last test runs the same input through
 * typing and through the Text setter, which must filter alike.
 */
using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

public sealed class InputFieldTests : WidgetTest
{
    /// <summary>
    /// One list for the value, submit and end events, so that assertions can check their order as
    /// well as their content.
    /// </summary>
    private readonly List<string> _events = [];

    private InputField Make(ContentType type = ContentType.Standard)
    {
        var field = Stage.Widgets.InputField(Root, "Votre pseudo", 600f, type);
        field.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(600f, Theme.FieldHeight), new Vector2(200f, 900f));
        field.OnValueChanged.AddListener(t => _events.Add($"value {t}"));
        field.OnSubmit.AddListener(t => _events.Add($"submit {t}"));
        field.OnEndEdit.AddListener(t => _events.Add($"end {t}"));
        return field;
    }

    /// <summary>
    /// Clicks the new field and asserts the focus at once, so a failure to focus shows up here and
    /// not as missing text later.
    /// </summary>
    private InputField Focused(ContentType type = ContentType.Standard)
    {
        var field = Make(type);
        Click(field);
        Assert.True(field.IsFocused);
        return field;
    }

    [Fact]
    public void Typing_goes_in_at_the_caret_and_the_keys_move_and_delete()
    {
        var field = Focused();
        Assert.True(field.Placeholder!.Enabled);
        Type("Bonjour éè 42");
        Assert.Equal("Bonjour éè 42", field.Text);
        Assert.Equal(13, field.CaretPosition);
        Assert.False(field.Placeholder.Enabled);
        Assert.Equal("Bonjour éè 42", field.TextComponent!.Value);

        // Backspace drops the 2, Home and Delete drop the B, and the right arrow steps past the o,
        // where X goes in. End then puts the exclamation mark after the 4.
        Key(KeyCode.Backspace);
        Key(KeyCode.Home);
        Key(KeyCode.Delete);
        Key(KeyCode.RightArrow);
        Type("X");
        Key(KeyCode.End);
        Type("!");
        Assert.Equal("oXnjour éè 4!", field.Text);
        Assert.Equal("value oXnjour éè 4!", _events[^1]);

        // The caret stands after the last character of the shown text.
        var widths = field.CaretX(field.Text.Length);
        Assert.True(widths > 200f && widths < 560f, $"caret at {widths}");
    }

    [Fact]
    public void Shift_and_the_arrows_select_and_typing_replaces_the_selection()
    {
        var field = Focused();
        Type("chariot plein");
        // Held with KeyDown rather than Key, so that Shift is still down while the five arrows are
        // pressed. The step lets the field see it first.
        Host.KeyDown(KeyCode.LeftShift);
        Step();
        Key(KeyCode.LeftArrow);
        Key(KeyCode.LeftArrow);
        Key(KeyCode.LeftArrow);
        Key(KeyCode.LeftArrow);
        Key(KeyCode.LeftArrow);
        Host.KeyUp(KeyCode.LeftShift);
        Step();
        // The anchor stays at 13, the end of the text, while the focus moves five to the left. The
        // pair is not sorted, so the anchor may be the larger. The selected part is "plein", which
        // the typing below replaces.
        Assert.Equal((13, 8), (field.SelectionAnchorPosition, field.SelectionFocusPosition));
        Type("vide");
        Assert.Equal("chariot vide", field.Text);

        Chord(KeyCode.LeftControl, KeyCode.A);
        Assert.Equal((0, 12), (field.SelectionAnchorPosition, field.SelectionFocusPosition));
        Key(KeyCode.Backspace);
        Assert.Equal(string.Empty, field.Text);
    }

    [Fact]
    public void A_held_key_repeats_after_a_pause()
    {
        var field = Focused();
        Type("abcdefghijklmnopqrstuvwxyz");
        Host.KeyDown(KeyCode.Backspace);
        Step(20);
        // The press deletes one letter at once, 26 to 25, and twenty steps are still within the
        // pause before repeating.
        Assert.Equal(25, field.Text.Length);
        Host.Run(0.5);
        Host.KeyUp(KeyCode.Backspace);
        Step(20);
        // A range, since the exact number of repeats depends on timing: between 8 and 14 more
        // letters must go. The steps after the release leave time for a repeat that failed to stop
        // to show.
        Assert.InRange(field.Text.Length, 11, 17);
    }

    [Fact]
    public void Dragging_across_the_text_selects_it()
    {
        var field = Focused();
        Type("pommes et bananes");
        // Keeps the press that starts the drag apart from the click that gave the focus, so that
        // the two don't count as a double click.
        Step(30);
        var area = WorldRect(field.TextComponent!.RectTransform.ParentRect!);
        var y = area.Center.Y;
        // Runs from just inside the left edge to just past the caret place after six characters,
        // which covers "pommes". Both ends are one unit to the right of a caret place and should
        // settle on it.
        Host.Drag(new Vector2(area.XMin + 1f, y), new Vector2(area.XMin + field.CaretX(6) + 1f, y), 6);
        Assert.Equal((0, 6), (Math.Min(field.SelectionAnchorPosition, field.SelectionFocusPosition), Math.Max(field.SelectionAnchorPosition, field.SelectionFocusPosition)));
    }

    [Fact]
    public void Return_submits_and_ends_Escape_puts_the_text_back_and_a_silent_set_tells_no_one()
    {
        var field = Focused();
        Type("Lait");
        Key(KeyCode.Return);
        Assert.False(field.IsFocused);
        // Submit comes before end, and both come after the value event of the typing.
        Assert.Equal(["value Lait", "submit Lait", "end Lait"], _events);

        _events.Clear();
        // Well apart from the last click, so that this is no double click, which would select all.
        Step(30);
        Click(field);
        Type(" frais");
        Key(KeyCode.Escape);
        Assert.Equal("Lait", field.Text);
        // Escape restores the text the edit began with, which is itself a change and raises a
        // value event before the end. No submit is raised.
        Assert.Equal(["value Lait frais", "value Lait", "end Lait"], _events);

        _events.Clear();
        // Updates the shown text without an event, while the Text setter below raises one value
        // event.
        field.SetTextWithoutNotify("Pain");
        Assert.Equal("Pain", field.TextComponent!.Value);
        field.Text = "Beurre";
        Assert.Equal(["value Beurre"], _events);

        // Clicking elsewhere ends the edit; a quick second click selects all.
        Step(30);
        Click(field);
        Click(field);
        Assert.Equal((0, 6), (field.SelectionAnchorPosition, field.SelectionFocusPosition));
        Click(new Vector2(1000f, 100f));
        Assert.False(field.IsFocused);
        Assert.Equal("end Beurre", _events[^1]);
    }

    [Fact]
    public void A_read_only_field_or_one_at_its_limit_takes_no_more_and_a_password_shows_dots()
    {
        var field = Focused(ContentType.Password);
        // The limit cuts the typed text after five characters, and the password shows one dot for
        // each of them. The stored Text stays readable.
        field.CharacterLimit = 5;
        Type("secret!");
        Assert.Equal("secre", field.Text);
        Assert.Equal("•••••", field.TextComponent!.Value);
        field.ReadOnly = true;
        // Read-only has to stop deleting as well as typing. The field is also full, so the
        // backspace is what shows the difference.
        Key(KeyCode.Backspace);
        Type("x");
        Assert.Equal("secre", field.Text);
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a3-4", "-1234")]
    [InlineData(ContentType.DecimalNumber, "-3.1,4.5x", "-3.145")]
    [InlineData(ContentType.Alphanumeric, "Ça va 42?", "ava42")]
    [InlineData(ContentType.Name, "jean--pierre  dupont", "Jean-Pierre Dupont")]
    [InlineData(ContentType.EmailAddress, "a..b@@c.fr é", "a.b@c.fr")]
    [InlineData(ContentType.Standard, "Déjà vu !", "Déjà vu !")]
    public void Each_content_type_keeps_what_it_allows(ContentType type, string typed, string kept)
    {
        // The rows show the rules: a minus counts only in front, a second decimal separator is
        // dropped, Alphanumeric loses the Ç as well as spaces and signs, Name capitalises each
        // word and folds doubled hyphens and spaces, and EmailAddress folds doubled dots and at
        // signs.
        var field = Focused(type);
        Type(typed);
        Assert.Equal(kept, field.Text);
        // Setting the whole string at once must pass the same filter as typing it.
        field.Text = typed;
        Assert.Equal(kept, field.Text);
    }
}
