using System.Numerics;

namespace Stage;

/// <summary>A pair in the plane, with what each side is told of a solid contact.</summary>
internal sealed class Pair2D : ContactPair
{
    internal readonly Collision2D ForA = new();
    internal readonly Collision2D ForB = new();
    internal Manifold2D Manifold;

    internal override Vector3 Normal => new(Manifold.Normal, 0f);

    internal override float Depth => Manifold.Depth;
}
