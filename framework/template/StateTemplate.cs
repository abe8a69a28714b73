using System.Text.Json.Serialization;
using Stage;

namespace Orvane.GameTemplate;

/// <summary>A settings asset pairing a state with the screen shown in it, for designers to document a game's flow.</summary>
public class StateTemplate : SettingsAsset
{
    public State state;

    [JsonIgnore]
    public SceneObject? template;
}
