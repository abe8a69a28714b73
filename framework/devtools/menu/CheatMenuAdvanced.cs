using System.Globalization;
using Orvane.DebugTools;
using Stage;

/// <summary>A numeric cheat entry: a value kept within bounds, shown in a field that can be typed into, applied by a button.</summary>
public class CheatMenuAdvanced : CheatMenuBase
{
    public Text? m_LeftValueText;
    public Text? m_RightValueText;
    public SceneObject? m_ButtonTriggerParent;
    public InputField? m_CurrentValueField;
    public Button? m_ButtonTrigger;
    public bool m_NeedButtonToTriggerCheat;
    public bool m_IsWholeNumbers;
    public float m_CurrentCheatValue;
    public float m_MinValue;
    public float m_MaxValue;

    /// <summary>Listens to the apply button and to the field's submit, and shows the current value.</summary>
    public virtual void Initialization()
    {
        if (m_ButtonTriggerParent.IsAlive())
        {
            m_ButtonTrigger = m_ButtonTriggerParent!.GetComponentInChildren<Button>(includeInactive: true);
            m_ButtonTrigger?.OnClick.AddListener(TriggerWithCurrentValue);
        }
        m_CurrentValueField?.OnSubmit.AddListener(OnInputFieldValidateInput);
        RefreshField();
    }

    public virtual void SetIsWholeNumbers(bool isWholeNbrs)
    {
        m_IsWholeNumbers = isWholeNbrs;
        if (m_CurrentValueField is not null)
        {
            m_CurrentValueField.ContentType = isWholeNbrs ? ContentType.IntegerNumber : ContentType.DecimalNumber;
        }
    }

    /// <summary>Reads a submitted text in the invariant culture; text that is not a number changes nothing.</summary>
    public virtual void OnInputFieldValidateInput(string input)
    {
        float value;
        try
        {
            value = input.Trim().ToFloat();
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            value = float.NaN;
        }
        if (float.IsNaN(value))
        {
            Debug.LogWarning($"[Cheats] '{input}' is not a number; {m_CheatName?.Value} keeps {FormatValue(m_CurrentCheatValue)}", this);
            RefreshField();
            return;
        }
        SetCurrentCheatValue(value);
        RefreshField();
        TriggerWithCurrentValue();
    }

    public virtual void SetCurrentCheatValue(float newValue) => m_CurrentCheatValue = Math.Clamp(newValue, m_MinValue, m_MaxValue);

    /// <summary>Shows the current value rounded to two decimals, halves to even, in the player's culture.</summary>
    public void RefreshField() => m_CurrentValueField?.SetTextWithoutNotify(FormatValue(m_CurrentCheatValue));

    public static string FormatValue(float value) =>
        Math.Round((double)value, 2, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture);

    /// <summary>The value the function receives: truncated toward zero and saturated for whole numbers, else the float.</summary>
    public object CurrentArgument() => m_IsWholeNumbers ? (object)ToWholeNumber(m_CurrentCheatValue) : m_CurrentCheatValue;

    public void TriggerWithCurrentValue() => Trigger(CurrentArgument());

    private static int ToWholeNumber(float value)
    {
        var whole = Math.Truncate((double)value);
        return whole >= int.MaxValue ? int.MaxValue : whole <= int.MinValue ? int.MinValue : (int)whole;
    }
}
