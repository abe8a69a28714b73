/*
 * Prepares a flat outline for filling. CounterClockwise copies and checks the outline, and
 * Triangulate then cuts such a ring into index triples that refer to the list it was given.
 * Triangulate relies on the counter-clockwise order, because it takes a positive Turn as a corner
 * that sticks out. The small helpers below it supply the neighbours of a corner and the sign
 * tests.
 */
using System.Numerics;

namespace Stage;

/// <summary>Plane polygon helpers for the shapes: tidying an outline and cutting it into triangles.</summary>
internal static class Polygon
{
    /// <summary>Twice the signed area: positive when the points turn counter-clockwise (x right, y up).</summary>
    public static float DoubleArea(IReadOnlyList<Vector2> points)
    {
        // Sums the cross product of each edge's ends, with j trailing i and starting at the last
        // point to close the ring. The square (0,0), (1,0), (1,1), (0,1) gives 2.
        var sum = 0f;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            sum += (points[j].X * points[i].Y) - (points[i].X * points[j].Y);
        }
        return sum;
    }

    /// <summary>The outline without repeated points, turning counter-clockwise whichever way it was given.</summary>
    public static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> outline, string parameterName)
    {
        ArgumentNullException.ThrowIfNull(outline, parameterName);
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                throw new ArgumentException("Outline points must be finite", parameterName);
            }
            // The limit is a squared distance, so points within 0.000001 of the last kept one are
            // dropped. Only neighbours are compared; an outline may still return to an earlier
            // spot.
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f)
            {
                points.Add(p);
            }
        }
        // An outline that repeats its first point at the end would otherwise keep a zero-length
        // closing edge.
        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f)
        {
            points.RemoveAt(points.Count - 1);
        }
        // Fewer than three points count as zero area and are refused below. So is a crossed
        // outline whose halves cancel, such as (0,0), (1,1), (1,0), (0,1).
        var area = points.Count >= 3 ? DoubleArea(points) : 0f;
        if (MathF.Abs(area) <= 1e-10f)
        {
            throw new ArgumentException("An outline needs at least three points enclosing some area", parameterName);
        }
        if (area < 0f)
        {
            points.Reverse();
        }
        return points;
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon; each triple also turns counter-clockwise.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        // Holds the indices of the points not yet cut off, in ring order. At least three points
        // are needed, as the last step reads three entries.
        var remaining = Enumerable.Range(0, points.Count).ToList();
        var triangles = new List<int>((points.Count - 2) * 3);
        // Each pass removes exactly one corner, by clipping or by giving one up, so the loop ends
        // after Count - 3 passes.
        while (remaining.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count && !clipped; i++)
            {
                var (a, b, c) = Corner(remaining, i);
                // An ear must turn left and hold no other remaining point. Turn is tested first
                // because HoldsAnother expects a counter-clockwise triangle.
                if (Turn(points[a], points[b], points[c]) <= 0f || HoldsAnother(points, remaining, a, b, c))
                {
                    continue;
                }
                triangles.AddRange([a, b, c]);
                remaining.RemoveAt(i);
                clipped = true;
            }
            if (!clipped)
            {
                // No clean ear is left, which only happens with straight or crossing corners:
                // give up the flattest one so that the rest still gets covered.
                var flattest = 0;
                var least = float.MaxValue;
                for (var i = 0; i < remaining.Count; i++)
                {
                    var (a, b, c) = Corner(remaining, i);
                    var turn = MathF.Abs(Turn(points[a], points[b], points[c]));
                    if (turn < least)
                    {
                        least = turn;
                        flattest = i;
                    }
                }
                var (fa, fb, fc) = Corner(remaining, flattest);
                // A straight or inward corner is removed without a triangle, since its triple
                // would be empty or turn clockwise. The result can therefore hold fewer than Count
                // - 2 triangles.
                if (Turn(points[fa], points[fb], points[fc]) > 0f)
                {
                    triangles.AddRange([fa, fb, fc]);
                }
                remaining.RemoveAt(flattest);
            }
        }
        if (Turn(points[remaining[0]], points[remaining[1]], points[remaining[2]]) > 0f)
        {
            triangles.AddRange(remaining);
        }
        return triangles;
    }

    /// <summary>
    /// Adding Count - 1 instead of subtracting 1 keeps the remainder from going negative: in a ring
    /// of 5, corner 0 has entry 4 before it.
    /// </summary>
    private static (int A, int B, int C) Corner(List<int> ring, int i) =>
        (ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);

    /// <summary>
    /// Positive for a left turn at b, zero for straight on: (0,0), (1,0), (1,1) gives 1.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));

    private static bool HoldsAnother(IReadOnlyList<Vector2> points, List<int> ring, int a, int b, int c)
    {
        foreach (var j in ring)
        {
            if (j == a || j == b || j == c)
            {
                continue;
            }
            var p = points[j];
            // The same spot can occur under another index where an outline touches itself. Such a
            // twin lies on the triangle's corner and would block the ear under the inclusive test
            // below.
            if (p == points[a] || p == points[b] || p == points[c])
            {
                continue;
            }
            // Inside means on or left of all three edges. Points on an edge count as inside, so no
            // cut runs through a remaining vertex.
            if (Cross(points[a], points[b], p) >= 0f && Cross(points[b], points[c], p) >= 0f && Cross(points[c], points[a], p) >= 0f)
            {
                return true;
            }
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
