/*
 * Decides whether an input field's content passes one configured test. IsValid works in two steps:
 * the computation method may first put a number into m_NumeralValue, then the validation type
 * picks the test and compares that number or the text with m_ValidationValue. The check runs when
 * the component is enabled, when the field's edit ends and when a form check asks for it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// Checks an input field's text: not empty, an e-mail address, or a number compared with a value. A number that
/// cannot be read from the text makes the field invalid.
/// </summary>
public class InputFieldFormValidator : FormValidator
{
    private const string Atom = "[a-z0-9!#$%&'*+/=?^_`{|}~-]+";
    private const string Label = "[a-z0-9](?:[a-z0-9-]*[a-z0-9])?";

    // Without backtracking the match takes time in proportion to the text, whatever the text.
    private static readonly Regex EmailPattern = new(
        $"^{Atom}(?:\\.{Atom})*@(?:{Label}\\.)+{Label}\\n?\\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking);

    public ValidationType m_ValidationType = ValidationType.NotEmpty;
    public ValidationValueComputationMethod m_ValueComputationMethodType = ValidationValueComputationMethod.None;
    public string m_ValidationValue = string.Empty;
    public CustomValueComputationMethod m_CustomComputationMethod = new();

    private InputField? m_InputField;
    private float m_NumeralValue;
    /// <summary>
    /// Tells a number of 0 from no number at all; once set it stays set, and Equal and NotEqual
    /// then compare numbers instead of texts.
    /// </summary>
    private bool m_NumeralValueSet;

    private InputField? Field => m_InputField ??= GetComponent<InputField>();

    /// <summary>
    /// Gives OnEndEdit a listener of the right shape; the argument is ignored because IsValid reads
    /// the field again.
    /// </summary>
    public void ValidateInput(string text) => ValidateInput();

    /// <summary>The field's displayed text.</summary>
    public string GetRawValue() => Field?.Text ?? string.Empty;

    /// <summary>Gives the validator its number, as a custom computation does.</summary>
    public void SetNumeralValue(float value)
    {
        m_NumeralValue = value;
        m_NumeralValueSet = true;
    }

    public override bool IsValid()
    {
        var text = GetRawValue();
        switch (m_ValueComputationMethodType)
        {
            case ValidationValueComputationMethod.CustomMethod:
                // The handler receives this validator and is expected to answer through
                // SetNumeralValue before Invoke returns, since the number is used right below.
                m_CustomComputationMethod.Invoke(this);
                break;
            case ValidationValueComputationMethod.FormattedFieldNumeral:
                // Reads the raw Value, because the displayed text carries group separators and a
                // decimal comma. A plain InputField makes the cast null, which fails to parse and
                // so is invalid.
                if (!TryRead((Field as FormattedInputField)?.Value, out var raw))
                {
                    return false;
                }
                SetNumeralValue(raw);
                break;
            case ValidationValueComputationMethod.Numeral:
                if (!TryRead(text, out var typed))
                {
                    return false;
                }
                SetNumeralValue(typed);
                break;
        }
        switch (m_ValidationType)
        {
            case ValidationType.NotEmpty:
                return text.Length > 0;
            case ValidationType.Email:
                return ValidateEmail(text);
            case ValidationType.NotEqual:
            case ValidationType.Equal:
                bool equal;
                // As numbers "7" and "07" are equal; as texts they differ.
                if (m_NumeralValueSet)
                {
                    if (!TryRead(m_ValidationValue, out var other))
                    {
                        return false;
                    }
                    equal = m_NumeralValue == other;
                }
                else
                {
                    equal = text == m_ValidationValue;
                }
                return m_ValidationType == ValidationType.Equal ? equal : !equal;
        }
        // Only the four ordering tests get this far, and they need a bound that reads as a number.
        if (!TryRead(m_ValidationValue, out var bound))
        {
            return false;
        }
        var number = m_NumeralValueSet ? m_NumeralValue : 0f;
        return m_ValidationType switch
        {
            ValidationType.MoreOrEqual => number >= bound,
            ValidationType.More => number > bound,
            ValidationType.LessOrEqual => number <= bound,
            ValidationType.Less => number < bound,
            _ => throw new InvalidOperationException("Unknown validation type"),
        };
    }

    /// <summary>Whether the whole text is an e-mail address; one trailing line feed is allowed.</summary>
    public bool ValidateEmail(string v) => EmailPattern.IsMatch(v);

    protected override void OnCreated() => Field?.OnEndEdit.AddListener(ValidateInput);

    private static bool TryRead(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out value);
}
