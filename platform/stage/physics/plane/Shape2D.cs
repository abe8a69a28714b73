using System.Numerics;

namespace Stage;

/// <summary>
/// A 2D collider's shape placed in the plane: a convex outline of one point (a circle), two (a segment) or
/// more, grown by a radius; or an open chain of segments, each grown by the radius.
/// </summary>
internal struct Shape2D
{
    public Vector2[] Points;
    public int Count;
    public float Radius;
    public bool Chain;

    public readonly Bounds Bounds
    {
        get
        {
            if (Count == 0)
            {
                return default;
            }
            var min = Points[0];
            var max = Points[0];
            for (var i = 1; i < Count; i++)
            {
                min = Vector2.Min(min, Points[i]);
                max = Vector2.Max(max, Points[i]);
            }
            var r = new Vector2(Radius);
            return Bounds.FromMinMax(new Vector3(min - r, 0f), new Vector3(max + r, 0f));
        }
    }
}
