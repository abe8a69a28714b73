/*
 * Finds its button among the children, inactive ones included, and passes each click to the menu
 * through the base entry, with a null argument array.
 */
using Stage;

namespace Orvane.DebugTools;

/// <summary>An entry that calls its function at every click.</summary>
public class CheatMenuButton : CheatMenuBase
{
    public Button? m_Button;

    public override void Initialize(CheatMenuCanvas cheatMenu, int index, string name)
    {
        base.Initialize(cheatMenu, index, name);
        m_Button = Owner.GetComponentInChildren<Button>(includeInactive: true);
        m_Button?.OnClick.AddListener(OnClickedButton);
    }

    public virtual void OnClickedButton() => Trigger(null);
}
