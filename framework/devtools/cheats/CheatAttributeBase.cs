namespace Orvane.DebugTools;

/// <summary>Offers a static function to testers in the cheat menu, under a name and as a kind of widget.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class CheatAttributeBase : Attribute
{
    protected string? m_DisplayName;
    protected CheatType m_CheatType;

    public CheatAttributeBase(string? displayName, CheatType cheatType)
    {
        m_DisplayName = displayName;
        m_CheatType = cheatType;
    }

    /// <summary>The name shown in the menu; when empty the menu shows the function's own name.</summary>
    public string? DisplayName => m_DisplayName;

    public CheatType CheatType => m_CheatType;
}
