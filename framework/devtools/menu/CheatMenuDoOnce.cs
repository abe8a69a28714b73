using Stage;

namespace Orvane.DebugTools;

/// <summary>An entry that calls its function on its first click only, then reads "Done".</summary>
public class CheatMenuDoOnce : CheatMenuButton
{
    public const string BUTTON_CLICKED_NAME = "Done";

    public override void OnClickedButton()
    {
        if (m_Button is not null && !m_Button.Interactable)
        {
            return;
        }
        base.OnClickedButton();
        if (m_Button is null)
        {
            return;
        }
        m_Button.Interactable = false;
        var label = m_Button.Owner.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null)
        {
            label.Value = BUTTON_CLICKED_NAME;
        }
    }
}
