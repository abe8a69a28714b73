using Stage;

namespace brightfen.VLX.Content;

/// <summary>The looks that a level gives its good and bad items: one mesh each, centred and sized alike.</summary>
public static class ItemSkins
{
    public static CollectibleSkin[] From(IEnumerable<Mesh> meshes) => meshes.Select(Skin).ToArray();

    private static CollectibleSkin Skin(Mesh mesh) => new()
    {
        Name = mesh.Name,
        Mesh = mesh,
        SphereColliderRadius = ItemKit.PickRadius,
    };
}
