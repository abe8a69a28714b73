using System.Numerics;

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

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, true);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        System.Raycast(new Ray(origin, direction), out _, maxDistance, layerMask, true);
}
