using System.Numerics;

namespace Stage;

/// <summary>Ray casts, point tests and settings of the current world's 2D physics.</summary>
public static class Physics2D
{
    private static Physics2DSystem System => World.Current.System<Physics2DSystem>();

    /// <summary>The nearest 2D collider the ray meets; one that holds the origin is met at distance 0.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers) =>
        System.Raycast(origin, direction, distance, layerMask);

    /// <summary>A 2D collider on a layer of the mask that holds the point, if any.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics.AllLayers) => System.OverlapPoint(point, layerMask);
}
