using System.Globalization;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// An input field that keeps the number as typed and shows it formatted, with its own group separator and a
/// comma for decimals. A text that is not a number leaves the last value in place.
/// </summary>
public class FormattedInputField : InputField, IPointerClickHandler
{
    public string Value = string.Empty;
    public string Format = "{0}";
    public string NumberGroupSeparator = " ";
    public bool RemoveTrailingZeros;
    public bool ClearOnClick;

    public void UpdateValue(string value) => UpdateValue(value, false);

    public void UpdateValue(string value, bool triggerEvent)
    {
        if (RemoveTrailingZeros)
        {
            var trimmed = value.TrimStart('0');
            value = trimmed.Length == 0 ? value : trimmed;
        }
        var parsed = value.Length == 0 ? "0" : value;
        if (!TryRead(parsed, out var number))
        {
            Debug.LogWarning("\"" + value + "\" is not a number; " + Owner.Path + " keeps " + (Value.Length == 0 ? "0" : Value));
            parsed = Value.Length == 0 ? "0" : Value;
            if (!TryRead(parsed, out number))
            {
                number = 0f;
            }
        }
        else
        {
            Value = value;
        }
        SetTextWithoutNotify(string.Format(NumberFormat(), Format, number));
        OnValueChanged.Invoke(Text);
        if (triggerEvent)
        {
            OnEndEdit.Invoke(parsed);
        }
    }

    /// <summary>The raw value as a number, 0 when it is not one.</summary>
    public float GetFloatValue(string dummy) => TryRead(Value, out var number) ? number : 0f;

    public NumberFormatInfo NumberFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = NumberGroupSeparator;
        format.NumberDecimalSeparator = ",";
        return format;
    }

    public new void OnPointerClick(PointerEventData eventData)
    {
        if (ClearOnClick)
        {
            Value = string.Empty;
        }
        if (IsInteractable())
        {
            Text = Value;
        }
        base.OnPointerClick(eventData);
        SelectAll();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnEndEdit.AddListener(UpdateValue);
    }

    private static bool TryRead(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out number);
}
