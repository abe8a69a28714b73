using System.Globalization;
using Stage;

namespace Orvane.Demos;

/// <summary>Shows the level demo's current level, as an editor would in its inspector.</summary>
public class LevelReadout : Component
{
    public LevelProgressionBarDemo? m_Demo;

    private int m_Shown = int.MinValue;

    protected override void OnAfterFrame()
    {
        if (m_Demo is null || m_Demo.m_CurrentLevel == m_Shown || GetComponent<Text>() is not { } text)
        {
            return;
        }
        m_Shown = m_Demo.m_CurrentLevel;
        text.Value = "Current level: " + m_Shown.ToString(CultureInfo.InvariantCulture);
    }
}
