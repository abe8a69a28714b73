using System.Globalization;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Shows the money the level earned each time its screen appears.</summary>
public sealed class LevelMoneyText : Component
{
    public Text? m_Text;

    protected override void OnEnabled()
    {
        if (m_Text is not null)
        {
            m_Text.Value = (LevelManager.Instance?.FinalPriceValue ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
