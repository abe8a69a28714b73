using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Where two shapes touch: the normal from the second to the first, the depth, and up to four points.</summary>
internal struct Manifold
{
    public const int MaxPoints = 4;

    public Vector3 Normal;

    /// <summary>How far the shapes overlap along the normal; slightly negative while they are within the contact margin.</summary>
    public float Depth;

    public int Count;
    public PointBuffer Points;

    public void Add(Vector3 p)
    {
        if (Count < MaxPoints)
        {
            Points[Count++] = p;
        }
    }

    /// <summary>Room for the contact points without an array.</summary>
    [InlineArray(MaxPoints)]
    public struct PointBuffer
    {
        private Vector3 _element;
    }
}
