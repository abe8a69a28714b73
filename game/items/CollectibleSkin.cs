using System.Numerics;
using System.Text.Json.Serialization;
using Stage;

namespace brightfen.VLX;

/// <summary>A look of a collectible item: its mesh, its placement under the item and the size of its pick-up sphere.</summary>
public class CollectibleSkin : SettingsAsset
{
    [JsonIgnore]
    public Mesh? Mesh;
    public Vector3 LocalPosition = Vector3.Zero;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalRotation = Vector3.Zero;
    public Vector3 LocalScale = Vector3.One;
    public Vector3 SphereColliderCenter = Vector3.Zero;
    public float SphereColliderRadius = 1f;
}
