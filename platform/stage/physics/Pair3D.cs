using System.Numerics;

namespace Stage;

/// <summary>A pair in space, with what each side is told of a solid contact.</summary>
internal sealed class Pair3D : ContactPair
{
    internal readonly Collision ForA = new();
    internal readonly Collision ForB = new();
    internal Manifold Manifold;

    internal override Vector3 Normal => Manifold.Normal;

    internal override float Depth => Manifold.Depth;
}
