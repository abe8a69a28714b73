using System.Text.Json.Serialization;
using Stage;

namespace Orvane.GameTemplate;

/// <summary>A game's settings asset, which the game manager binds to the scene's state manager and interface manager.</summary>
public class GameType : SettingsAsset
{
    public string m_name = string.Empty;
    public StateTemplate[] availableState = [];

    [JsonIgnore]
    public StateManager? m_StateManager;

    [JsonIgnore]
    public IUILoader? m_InterfaceManager;

    public void Init(StateManager stateManager, IUILoader interfaceManager)
    {
        m_StateManager = stateManager;
        m_InterfaceManager = interfaceManager;
    }
}
