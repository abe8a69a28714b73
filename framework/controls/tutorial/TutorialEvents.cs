using Stage;

namespace Orvane.Tutorial;

/// <summary>The names of a game's tutorial events, in index order.</summary>
public class TutorialEvents : SettingsAsset
{
    public const string None = "None";

    public List<string> m_Events = [];

    public IReadOnlyList<string> Events => m_Events;

    /// <summary>The name at the index, or "None" outside the list.</summary>
    public string GetEvent(int index) => index >= 0 && index < m_Events.Count ? m_Events[index] : None;
}
