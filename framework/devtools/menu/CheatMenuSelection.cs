/*
 * Steps a number by a fixed amount through two buttons and disables the button whose bound has
 * been reached. Initialize loads the step, bounds and labels, then hooks StepDown and StepUp to
 * the buttons. Both hand the new number to SetCurrentCheatValue and then refresh the field.
 */
using Stage;

namespace Orvane.DebugTools;

/// <summary>A numeric entry stepped down and up by minus and plus buttons, applied by its button or by typing.</summary>
public class CheatMenuSelection : CheatMenuAdvanced
{
    public Button? m_LeftButton;
    public Button? m_RightButton;
    public float m_StepValue;

    public void Initialize(SelectionCheatAttribute attribute)
    {
        SetIsWholeNumbers(attribute.IsWholeNumbers);
        m_StepValue = attribute.StepValue;
        m_MinValue = attribute.MinValue;
        m_MaxValue = attribute.MaxValue;
        // The bounds must already be set here, because the override compares the value with them
        // to decide which buttons work.
        SetCurrentCheatValue(attribute.DefaultValue);
        if (m_LeftValueText is not null)
        {
            m_LeftValueText.Value = FormatValue(-m_StepValue);
        }
        if (m_RightValueText is not null)
        {
            m_RightValueText.Value = FormatValue(m_StepValue);
        }
        m_LeftButton?.OnClick.AddListener(StepDown);
        m_RightButton?.OnClick.AddListener(StepUp);
        Initialization();
    }

    public override void SetCurrentCheatValue(float newValue)
    {
        base.SetCurrentCheatValue(newValue);
        // With bounds 0 and 10, a value of 10 disables only the plus button.
        if (m_LeftButton is not null)
        {
            m_LeftButton.Interactable = m_CurrentCheatValue != m_MinValue;
        }
        if (m_RightButton is not null)
        {
            m_RightButton.Interactable = m_CurrentCheatValue != m_MaxValue;
        }
    }

    private void StepDown()
    {
        SetCurrentCheatValue(m_CurrentCheatValue - m_StepValue);
        RefreshField();
    }

    private void StepUp()
    {
        SetCurrentCheatValue(m_CurrentCheatValue + m_StepValue);
        RefreshField();
    }
}
