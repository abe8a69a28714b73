namespace Stage;

/// <summary>Ray casts and settings of the current world's 3D physics.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The layer that ray casts pass through unless a mask asks for it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int DefaultRaycastLayers = AllLayers & ~(1 << IgnoreRaycastLayer);

    private static PhysicsSystem System => World.Current.System<PhysicsSystem>();

    /// <summary>The nearest collider the ray meets within the distance, on a layer of the mask; triggers count too.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = true) =>
        System.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);
}
