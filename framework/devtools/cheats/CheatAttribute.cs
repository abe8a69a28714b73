namespace Orvane.DebugTools;

/// <summary>A cheat shown as a button that calls a function without arguments.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class CheatAttribute : CheatAttributeBase
{
    public CheatAttribute(string? displayName = null)
        : base(displayName, CheatType.Button)
    {
    }
}
