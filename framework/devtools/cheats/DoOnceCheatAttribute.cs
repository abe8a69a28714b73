namespace Orvane.DebugTools;

/// <summary>A cheat shown as a button that can be used once.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class DoOnceCheatAttribute : CheatAttributeBase
{
    public DoOnceCheatAttribute(string? displayName = null)
        : base(displayName, CheatType.DoOnce)
    {
    }
}
