/*
 * Declares on a method the range and start value of a slider cheat and whether a button must apply
 * it; both bounds are required here, unlike for a stepped cheat.
 */
namespace Orvane.DebugTools;

/// <summary>A cheat shown as a slider, applied as it moves or by a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class SliderCheatAttribute : CheatAttributeAdvancedBase
{
    protected bool m_NeedButtonToTriggerCheat;

    public SliderCheatAttribute(string? displayName, float defaultValue, float minValue, float maxValue, bool needButtonToTriggerCheat = false)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Slider)
    {
        m_NeedButtonToTriggerCheat = needButtonToTriggerCheat;
    }

    /// <summary>
    /// Chosen when all three numbers are ints; one float among them, as in (1, 0, 2.5f), selects
    /// the other constructor.
    /// </summary>
    public SliderCheatAttribute(string? displayName, int defaultValue, int minValue, int maxValue, bool needButtonToTriggerCheat = false)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Slider)
    {
        m_NeedButtonToTriggerCheat = needButtonToTriggerCheat;
    }

    public bool NeedButtonToTriggerCheat => m_NeedButtonToTriggerCheat;
}
