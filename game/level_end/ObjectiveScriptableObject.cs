using System.Numerics;
using System.Text.Json.Serialization;
using Stage;

namespace brightfen.VLX;

/// <summary>A showpiece that the top multiplier unlocks: its mesh and how it stands on the plinth.</summary>
public class ObjectiveScriptableObject : SettingsAsset
{
    [JsonIgnore]
    public Mesh? m_Mesh;
    public Vector3 m_Size = Vector3.One;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 m_Rotation = Vector3.Zero;
    public Vector3 m_Position = Vector3.Zero;

    [JsonIgnore]
    public Mesh? _Mesh => m_Mesh;

    [JsonIgnore]
    public Vector3 Size => m_Size;

    [JsonIgnore]
    public Vector3 Rotation => m_Rotation;

    [JsonIgnore]
    public Vector3 Position => m_Position;
}
