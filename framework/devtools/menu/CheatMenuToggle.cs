using Stage;

namespace Orvane.DebugTools;

/// <summary>An entry that calls its function with the toggle's new value at every change.</summary>
public class CheatMenuToggle : CheatMenuBase
{
    public Toggle? m_Toggle;

    /// <summary>Shows the declared default without calling the function, then listens.</summary>
    public void Initialize(ToggleCheatAttribute attribute)
    {
        if (m_Toggle is null)
        {
            return;
        }
        m_Toggle.SetIsOnWithoutNotify(attribute.DefaultValue);
        m_Toggle.OnValueChanged.AddListener(OnToggleChanged);
    }

    private void OnToggleChanged(bool value) => Trigger(value);
}
