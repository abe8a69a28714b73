using System.Numerics;

namespace Stage;

/// <summary>The point where two 2D colliders touch; the normal points from the other collider toward this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float Separation);
