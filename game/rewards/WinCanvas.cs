/*
 * Reads the level's money from the LevelManager each time the screen is enabled and writes both
 * texts from it, showing 0 when there is no manager.
 */
using System.Globalization;
using Stage;

namespace brightfen.VLX;

/// <summary>The win screen's two amounts: the money times the video's multiplier, and the plain money.</summary>
public class WinCanvas : Component
{
    public const string REWARD_TEXT_PREFIX = "<sprite name=“Coins”> ";

    public Text? m_RewardText;
    public Text? m_NextText;
    public int m_MultiplierValue = 2;

    public void UpdateTexts()
    {
        var money = LevelManager.Instance?.FinalPriceValue ?? 0;
        if (m_RewardText is not null)
        {
            // Multiplied as long: 2,000,000,000 doubled is 4,000,000,000, which an int cannot
            // hold.
            m_RewardText.Value = REWARD_TEXT_PREFIX + ((long)money * m_MultiplierValue).ToString(CultureInfo.InvariantCulture);
        }
        if (m_NextText is not null)
        {
            m_NextText.Value = REWARD_TEXT_PREFIX + money.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnabled() => UpdateTexts();
}
