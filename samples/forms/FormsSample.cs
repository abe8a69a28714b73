/*
 * Builds the form's screen from top to bottom: managers, title, a panel of field rows, a report
 * text and the two buttons. Each field has a validator that shows its result in the mark at the
 * end of its row. Send's check and the Clear button are both pointed at the panel, so a new field
 * belongs under it. A language hook rewrites the aisle names and error messages, and the report
 * text is shared by the refusal, the success message and Clear.
 */
using System.Numerics;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Samples;

// The kit of the engine, not the framework's namespace of the same name.
using Widgets = Stage.Widgets;

/// <summary>
/// A loyalty-card form: an e-mail address, an age, a weekly budget shown formatted, an aisle to choose and rules
/// to accept. Send goes through only when every field holds, else the reasons are listed; Clear puts it back.
/// </summary>
public static class FormsSample
{
    public const string SceneName = "Forms";

    private const float RowHeight = 150f;
    private const float ControlWidth = 470f;
    private static readonly Vector2 FormSize = new(980f, 1240f);
    /// <summary>
    /// The first entry is the prompt and not an aisle. The language hook writes the texts back by
    /// index, so this order is also the order of the dropdown's options.
    /// </summary>
    private static readonly string[] AisleIds = ["SAMPLE_FORM_CHOOSE", "SAMPLE_FORM_FRUIT", "SAMPLE_FORM_DAIRY", "SAMPLE_FORM_BAKERY"];

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();
        var managers = new SceneObject("Managers");
        // The managers come before the controls, so that palette and texts are in place when the
        // controls below are linked and localized.
        SamplePalette.AddManager(managers);
        SampleText.AddManager(managers);

        var canvas = Ui.OverlayCanvas("Form");
        var root = canvas.Owner;
        Ui.Object("Backdrop", root).Stretch().Owner.AddComponent<Image>().Linked(SamplePalette.Backdrop);

        var title = Widgets.Title(root, "Loyalty card");
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960f, 160f), new Vector2(0f, -60f));
        title.Localized("SAMPLE_FORM_TITLE");

        var face = Widgets.Panel(root, FormSize);
        // The parent rect is what gets placed, while the layout group and the rows go on the face
        // itself.
        face.ParentRect!.Place(new Vector2(0.5f, 1f), FormSize, new Vector2(0f, -250f));
        face.GetComponent<Image>()!.Linked(SamplePalette.Panel);
        var column = face.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(Theme.PanelPadding);
        column.Spacing = 18f;
        // Five rows of 150, the report's 230 and five gaps of 18 add up to 1070 of the panel's
        // 1240, which leaves 170 for the padding. Another row needs a taller panel.
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;

        var email = Widgets.InputField(Row(face, "SAMPLE_FORM_EMAIL", out var emailMark), "ada@example.com", ControlWidth, ContentType.EmailAddress);
        Validated(email.Owner.AddComponent<InputFieldFormValidator>(), emailMark, "SAMPLE_FORM_BAD_EMAIL").m_ValidationType = ValidationType.Email;

        var age = Widgets.InputField(Row(face, "SAMPLE_FORM_AGE", out var ageMark), "16", ControlWidth, ContentType.IntegerNumber);
        var adult = Validated(age.Owner.AddComponent<InputFieldFormValidator>(), ageMark, "SAMPLE_FORM_BAD_AGE");
        adult.m_ValidationType = ValidationType.MoreOrEqual;
        // The entry is compared as a number: 16 passes and 15 does not.
        adult.m_ValueComputationMethodType = ValidationValueComputationMethod.Numeral;
        adult.m_ValidationValue = "16";

        var budget = Widgets.InputField(Row(face, "SAMPLE_FORM_BUDGET", out var budgetMark), "0", ControlWidth).Become<FormattedInputField>();
        // The format groups thousands and gives two decimals, so 1234.5 has the digits 1 234.50
        // with the separator set below, before trailing zeros are removed.
        budget.Format = "{0:#,0.00} €";
        budget.NumberGroupSeparator = " ";
        budget.RemoveTrailingZeros = true;
        budget.ClearOnClick = false;
        budget.Value = "120";
        // The empty id means that no ErrorText is added, so the language hook leaves this
        // validator's message alone.
        var positive = Validated(budget.Owner.AddComponent<InputFieldFormValidator>(), budgetMark, string.Empty);
        positive.m_ValidationType = ValidationType.More;
        // The shown text can hold group spaces and a euro sign, so the number is taken by the
        // method for formatted fields and not by plain Numeral. The rule is strict: 0 does not
        // pass.
        positive.m_ValueComputationMethodType = ValidationValueComputationMethod.FormattedFieldNumeral;
        positive.m_ValidationValue = "0";
        positive.m_IsSubValidator = true;

        var aisle = Widgets.Dropdown(Row(face, "SAMPLE_FORM_AISLE", out var aisleMark), AisleIds, ControlWidth);
        Validated(aisle.Owner.AddComponent<DropdownFormValidator>(), aisleMark, "SAMPLE_FORM_BAD_AISLE");

        var rules = Widgets.Switch(Row(face, "SAMPLE_FORM_RULES", out var rulesMark));
        Validated(rules.Owner.AddComponent<ToggleFormValidator>(), rulesMark, "SAMPLE_FORM_BAD_RULES");

        foreach (var mark in new[] { emailMark, ageMark, budgetMark, aisleMark, rulesMark })
        {
            // Row creates the mark before the caller adds the control, and the layout places
            // children in sibling order. Moving the mark last gives label, control, mark.
            mark.Transform.SetAsLastSibling();
        }
        foreach (var control in new Component[] { email, age, budget, aisle, rules })
        {
            var r = control.GetComponent<RectTransform>()!;
            // States each control's present size to the layout, so that the label's flexible width
            // takes just what is left over.
            r.Sized(r.SizeDelta.X, r.SizeDelta.Y);
        }
        var texts = root.AddComponent<LanguageHook>();
        texts.Apply = manager =>
        {
            for (var i = 0; i < AisleIds.Length; i++)
            {
                // The with expression makes a changed copy, so it has to be stored back in the
                // list. The text already on display is separate, hence the refresh after the loop.
                aisle.Options[i] = aisle.Options[i] with { Text = manager.Localize(AisleIds[i]) };
            }
            aisle.RefreshShownValue();
            // Validators on inactive objects are included, so a hidden field does not keep a
            // message in the old language.
            foreach (var validator in face.Owner.GetComponentsInChildren<FormValidator>(includeInactive: true))
            {
                if (validator.Owner.GetComponent<ErrorText>() is { } error)
                {
                    validator.m_ErrorMessage = "• " + manager.Localize(error.TextId);
                }
            }
        };

        var report = Widgets.Body(face.Owner, string.Empty, Theme.BodySize * 0.9f, 880f);
        report.RectTransform.Sized(height: 230f);
        report.Alignment = TextAnchor.UpperCenter;
        report.Color = Theme.Bad;

        var buttons = Ui.Object("Buttons", root);
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(980f, Theme.ButtonHeight), new Vector2(0f, 120f));
        var send = Widgets.Button(buttons.Owner, "Send", ButtonStyle.Go, 560f);
        send.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(560f, Theme.ButtonHeight));
        send.Owner.GetComponentInChildren<Text>(includeInactive: true)!.Localized("SAMPLE_FORM_SEND");
        var check = send.Owner.AddComponent<FormCheckValidation>();
        check.m_FormRoot = face.Transform;
        check.m_NOKEvent.AddListener(reasons =>
        {
            // The colour is set on each refusal, because a successful send leaves the text in
            // Theme.Go.
            report.Color = Theme.Bad;
            report.Value = reasons;
        });
        send.OnClick.AddListener(() =>
        {
            report.Color = Theme.Go;
            // Looked up at the click, so the message is in the language of that moment; without a
            // manager the report becomes empty.
            report.Value = Orvane.Localization.LocalizationManager.Instance?.Localize("SAMPLE_FORM_SENT") ?? string.Empty;
        });

        var kitClear = Widgets.Button(buttons.Owner, "Clear", ButtonStyle.Neutral, 380f);
        kitClear.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(380f, Theme.ButtonHeight));
        kitClear.Owner.GetComponentInChildren<Text>(includeInactive: true)!.Localized("SAMPLE_FORM_CLEAR");
        // The button returned by Become is the one to configure from here on, so the root and the
        // listener go on it and not on kitClear.
        var clear = kitClear.Become<ClearFormButton>();
        clear.m_RootObjectToReset = face.Transform;
        clear.OnClick.AddListener(() => report.Value = string.Empty);
        // Puts the starting 120 through the field once more, now that its format, separator and
        // validator are all set.
        budget.UpdateValue(budget.Value);
    }

    /// <summary>A labelled row with a control on the right (which goes on the returned row) and a tick or cross after it.</summary>
    private static SceneObject Row(RectTransform panel, string labelId, out Image mark)
    {
        var row = Ui.Object("Row " + labelId, panel.Owner);
        row.Sized(height: RowHeight);
        var line = row.Owner.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = Theme.Spacing;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ChildControlHeight = false;
        line.ChildForceExpandWidth = false;
        var text = Widgets.Label(row.Owner, labelId, Theme.HeadingSize * 0.62f, 300f);
        // The label takes the spare width, which pushes the control and its mark to the right edge
        // of the row.
        text.RectTransform.Sized(flexibleWidth: 1f);
        text.Wrap = true;
        text.Localized(labelId);
        text.Linked(SamplePalette.Ink);
        var holder = Ui.Object("Mark", row.Owner);
        holder.Sized(72f, 72f);
        mark = holder.Owner.AddComponent<Image>();
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        return row.Owner;
    }

    /// <summary>
    /// Returns the validator in its own type, so that the caller can go on to set its rule. An
    /// ErrorText is added only for a non-empty id, and it is what the language hook looks for when
    /// it fills in the messages.
    /// </summary>
    private static T Validated<T>(T validator, Image mark, string errorId) where T : FormValidator
    {
        validator.m_ValidationCallback = ValidationCallback.Checkmark;
        validator.m_ValidationGraphic = mark;
        validator.m_ValidationOKSprite = ThemeIcons.Check;
        validator.m_ValidationNOKSprite = ThemeIcons.Close;
        if (errorId.Length > 0)
        {
            validator.Owner.AddComponent<ErrorText>().TextId = errorId;
        }
        return validator;
    }
}
