/*
 * Declares on a method the start value, step and bounds of a numeric cheat; when the menu builds
 * its list, it hands this declaration to the selection entry.
 */
namespace Orvane.DebugTools;

/// <summary>A cheat shown as a value stepped up and down by a fixed step.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class SelectionCheatAttribute : CheatAttributeAdvancedBase
{
    protected float m_StepValue;

    public SelectionCheatAttribute(string? displayName, float stepValue, float defaultValue, float minValue = float.NegativeInfinity, float maxValue = float.PositiveInfinity)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Selection)
    {
        m_StepValue = stepValue;
    }

    /// <summary>
    /// Taken when the numbers are all ints; the step widens to float, exact up to 16,777,216.
    /// </summary>
    public SelectionCheatAttribute(string? displayName, int stepValue, int defaultValue, int minValue = int.MinValue, int maxValue = int.MaxValue)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Selection)
    {
        m_StepValue = stepValue;
    }

    public float StepValue => m_StepValue;
}
