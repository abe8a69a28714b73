using System.Numerics;

namespace Stage;

/// <summary>What a 2D ray cast found; without a collider it found nothing, and it reads as false.</summary>
public readonly record struct RaycastHit2D(Vector2 Point, Vector2 Normal, float Distance, Collider2D? Collider)
{
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
