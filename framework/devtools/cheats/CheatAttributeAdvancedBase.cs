/*
 * Carries the default and bounds of a numeric cheat, along with its widget kind. The constructor
 * overload decides whether the number is whole, but both forms share float storage, so readers
 * must consult IsWholeNumbers to tell them apart.
 */
namespace Orvane.DebugTools;

/// <summary>A cheat that takes one number: a whole number in its int form, else a float, within bounds.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class CheatAttributeAdvancedBase : CheatAttributeBase
{
    protected bool m_IsWholeNumbers;
    protected float m_DefaultValue;
    protected float m_MinValue;
    protected float m_MaxValue;

    public CheatAttributeAdvancedBase(string? displayName, float defaultValue, float minValue, float maxValue, CheatType cheatType)
        : base(displayName, cheatType)
    {
        m_IsWholeNumbers = false;
        m_DefaultValue = defaultValue;
        m_MinValue = minValue;
        m_MaxValue = maxValue;
    }

    /// <summary>
    /// Chosen when all three numbers are ints; a single float among them selects the other
    /// overload. Floats hold whole numbers exactly up to 16777216.
    /// </summary>
    public CheatAttributeAdvancedBase(string? displayName, int defaultValue, int minValue, int maxValue, CheatType cheatType)
        : base(displayName, cheatType)
    {
        m_IsWholeNumbers = true;
        m_DefaultValue = defaultValue;
        m_MinValue = minValue;
        m_MaxValue = maxValue;
    }

    public bool IsWholeNumbers => m_IsWholeNumbers;

    public float DefaultValue => m_DefaultValue;

    public float MinValue => m_MinValue;

    public float MaxValue => m_MaxValue;
}
