using System.Globalization;
using Stage;

namespace brightfen.VLX;

/// <summary>Shows the money the level earned each time its end screen appears.</summary>
public class LevelPerformance : Component
{
    public Text? m_TextCoins;

    public void ChangeLevelPerformance()
    {
        if (m_TextCoins is not null)
        {
            m_TextCoins.Value = (LevelManager.Instance?.FinalPriceValue ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnabled() => ChangeLevelPerformance();
}
