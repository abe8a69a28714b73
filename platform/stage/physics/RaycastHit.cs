using System.Numerics;

namespace Stage;

/// <summary>Where a ray met a collider: the point, the surface's normal there, how far along the ray, and the collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
}
