namespace Orvane.DebugTools;

/// <summary>A cheat shown as a toggle that calls a function with one bool.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class ToggleCheatAttribute : CheatAttributeBase
{
    protected bool m_DefaultValue;

    public ToggleCheatAttribute(string? displayName, bool toggleDefaultValue)
        : base(displayName, CheatType.Toggle)
    {
        m_DefaultValue = toggleDefaultValue;
    }

    public bool DefaultValue => m_DefaultValue;
}
