using System.Globalization;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Demos;

/// <summary>Counts a text from its value to a typed target over the duration chosen on a slider.</summary>
public class DEMO_CountingText : Component
{
    public InputField? m_TargetValue;
    public Slider? m_Duration;
    public Text? m_DurationText;
    public CountingText? m_CountingText;

    /// <summary>The duration as the label shows it: one decimal, no leading zero, then "s".</summary>
    public static string FormatDuration(float value) => value.ToString("#.0", CultureInfo.CurrentCulture) + "s";

    public void Go()
    {
        if (m_CountingText is null || m_TargetValue is null || m_Duration is null)
        {
            return;
        }
        if (!int.TryParse(m_TargetValue.Text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var target))
        {
            Debug.LogWarning($"[DEMO_CountingText] '{m_TargetValue.Text}' is not a whole number; nothing counts", this);
            return;
        }
        m_CountingText.CountTo(target, m_Duration.Value);
    }

    public void SetDurationText(float value)
    {
        if (m_DurationText is not null)
        {
            m_DurationText.Value = FormatDuration(value);
        }
    }

    protected override void OnCreated() => m_CountingText?.SetValue(50);
}
