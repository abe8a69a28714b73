using System.Numerics;

namespace Stage;

/// <summary>Where two plane shapes touch: the normal from the second to the first, the depth and one point.</summary>
internal struct Manifold2D
{
    public Vector2 Normal;
    public float Depth;
    public Vector2 Point;
}
