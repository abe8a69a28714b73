namespace Orvane.DebugTools;

/// <summary>The widget that the cheat menu shows for a declared cheat.</summary>
public enum CheatType
{
    Button = 0,
    DoOnce = 1,
    Toggle = 2,
    Dropdown = 3,
    Slider = 4,
    Selection = 5,
}
