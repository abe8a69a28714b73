/*
 * Writes a number into the Text on the same object, at once or as a timed count. SetValue and each
 * step of Count store the value and send it through SetText, which picks the plain or huge-money
 * format, applies the modifier and fills the label. CountTo starts from the stored value, so it
 * needs an earlier one; a new count stops the one before it.
 */
using System.Collections;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A text that shows a number and counts it from one value to another over a duration.</summary>
public class CountingText : Component
{
    public bool m_HugeMoneyMode;
    public int m_DecimalCount;

    private Text? m_Text;
    private bool m_TextComponentFound;
    private double? m_CurrentValue;
    private TextModifier? m_StringModifier;
    private Routine? m_CurrentRoutine;

    public TextModifier? StringModifier
    {
        set => m_StringModifier = value;
    }

    /// <summary>The current value; reading it before a value was set throws.</summary>
    public double Value => m_CurrentValue!.Value;

    /// <summary>Shows a value at once; a running count is left to overwrite it on its next step.</summary>
    public void SetValue(double value)
    {
        m_CurrentValue = value;
        SetText(value);
    }

    public void CountTo(double value, float duration)
    {
        if (m_CurrentValue is not { } current)
        {
            Debug.LogError("[CountingText] No value set. Set a value first or use CountFromTo", this);
            return;
        }
        CountFromTo(current, value, duration);
    }

    public void CountFromTo(double baseValue, double targetValue, float duration)
    {
        StopRoutine(m_CurrentRoutine);
        m_CurrentRoutine = StartRoutine(Count(baseValue, targetValue, duration));
    }

    /// <summary>
    /// Changes the label only: the stored value stays, so a later CountTo still starts from that.
    /// </summary>
    public void SetText(double value)
    {
        if (!m_HugeMoneyMode)
        {
            SetText(NumberText.Format(value, m_DecimalCount));
            return;
        }
        if (!NumberExtensions.HugeMoneySuffixesInitialized)
        {
            NumberExtensions.GenerateHugeMoneySuffixes();
        }
        SetText(value.ToHugeMoneyString(m_DecimalCount));
    }

    public void SetText(string text)
    {
        FindText();
        if (m_StringModifier is not null)
        {
            text = m_StringModifier(text);
        }
        if (m_Text is not null)
        {
            m_Text.Value = text;
        }
    }

    protected override void OnCreated() => FindText();

    private void FindText()
    {
        // The flag also remembers a failed search, so a Text added after the first lookup is not
        // picked up.
        if (!m_TextComponentFound)
        {
            m_Text = GetComponent<Text>();
            m_TextComponentFound = true;
        }
    }

    private IEnumerator Count(double from, double to, float duration)
    {
        var clock = 0f;
        while (clock < duration)
        {
            var t = Math.Clamp(clock / duration, 0f, 1f);
            clock += Time.DeltaTime;
            // Going from 100 to 200 over 2 seconds, a clock of 0.5 gives t = 0.25 and shows 125.
            m_CurrentValue = from + ((to - from) * t);
            SetText(m_CurrentValue.Value);
            yield return null;
        }
        // The loop ends without showing t = 1, so the exact target is written here; a duration of
        // zero skips the loop and lands here directly.
        m_CurrentValue = to;
        SetText(to);
    }
}
