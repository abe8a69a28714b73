using Orvane.Localization;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Shows the level being played, numbered from 1, in the current language, each time its screen appears.</summary>
public sealed class LevelNumberText : Component
{
    public const string Variable = "level";

    public LocalizedText? m_Text;

    protected override void OnEnabled()
    {
        if (m_Text is not null && GameManager.Instance is { } game)
        {
            m_Text.SetVariable(Variable, game.data.level + 1);
            m_Text.Localize();
        }
    }
}
