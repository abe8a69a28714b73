/*
 * Keeps a slider, a text field and one current value in step. Initialize sets range, labels and
 * start value before it listens to the slider. From then on OnSliderChanged carries a move to the
 * value and the field, while OnInputFieldValidateInput carries typed text to the slider.
 * m_NeedButtonToTriggerCheat decides whether a move also triggers the cheat at once.
 */
using Stage;

namespace Orvane.DebugTools;

/// <summary>A numeric entry with a slider between its bounds; it applies as it moves unless it asks for a button.</summary>
public class CheatMenuSlider : CheatMenuAdvanced
{
    public Slider? m_Slider;

    public void Initialize(SliderCheatAttribute attribute)
    {
        SetIsWholeNumbers(attribute.IsWholeNumbers);
        m_MinValue = attribute.MinValue;
        m_MaxValue = attribute.MaxValue;
        SetCurrentCheatValue(attribute.DefaultValue);
        if (m_LeftValueText is not null)
        {
            m_LeftValueText.Value = FormatValue(m_MinValue);
        }
        if (m_RightValueText is not null)
        {
            m_RightValueText.Value = FormatValue(m_MaxValue);
        }
        m_NeedButtonToTriggerCheat = attribute.NeedButtonToTriggerCheat;
        if (m_Slider is not null)
        {
            m_Slider.MinValue = m_MinValue;
            m_Slider.MaxValue = m_MaxValue;
            // Set silently and before the listener is added, so that building the entry does not
            // run the cheat.
            m_Slider.SetValueWithoutNotify(m_CurrentCheatValue);
            m_Slider.OnValueChanged.AddListener(OnSliderChanged);
        }
        if (!m_NeedButtonToTriggerCheat && m_ButtonTriggerParent.IsAlive())
        {
            m_ButtonTriggerParent!.Destroy();
            m_ButtonTriggerParent = null;
        }
        Initialization();
    }

    public override void SetIsWholeNumbers(bool isWholeNbrs)
    {
        base.SetIsWholeNumbers(isWholeNbrs);
        if (m_Slider is not null)
        {
            m_Slider.WholeNumbers = isWholeNbrs;
        }
    }

    public override void OnInputFieldValidateInput(string input)
    {
        base.OnInputFieldValidateInput(input);
        // Silent as well: a notification would reach OnSliderChanged, which could trigger the
        // cheat during typing.
        m_Slider?.SetValueWithoutNotify(m_CurrentCheatValue);
    }

    private void OnSliderChanged(float value)
    {
        SetCurrentCheatValue(value);
        RefreshField();
        if (!m_NeedButtonToTriggerCheat)
        {
            TriggerWithCurrentValue();
        }
    }
}
