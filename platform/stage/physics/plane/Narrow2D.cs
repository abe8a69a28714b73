/*
 * Finds whether two placed 2D shapes touch, how deep, and which way parts them. Contact cuts
 * chains into segments, gives each pair of convex pieces to Convex and keeps the deepest result.
 * Convex measures the gap between the outlines edge by edge; if they are apart, the closest points
 * give the normal, and if they cross or one holds the other, projections on the edge normals are
 * compared instead. No state is kept between calls, and the normal points from the second shape
 * toward the first.
 */
using System.Numerics;

namespace Stage;

/// <summary>Contact, ray and point tests between shapes in the plane.</summary>
internal static class Narrow2D
{
    /// <summary>
    /// Compared with distances, squared lengths and cross products alike; as a squared length it
    /// stands for 0.001 units.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>Whether the shapes, each moved by its offset, are within the margin of each other.</summary>
    public static bool Contact(in Shape2D a, Vector2 offsetA, in Shape2D b, Vector2 offsetB, float margin, out Manifold2D m)
    {
        m = default;
        var found = false;
        // A chain of 4 points has 3 segments, each tested as its own part; Max leaves a one-point
        // chain with a single part.
        var partsA = a.Chain ? Math.Max(1, a.Count - 1) : 1;
        var partsB = b.Chain ? Math.Max(1, b.Count - 1) : 1;
        for (var i = 0; i < partsA; i++)
        {
            for (var j = 0; j < partsB; j++)
            {
                // The first hit is taken whatever its depth: within the margin a depth may be
                // negative, and would lose to the 0 that m starts with.
                if (Convex(Part(a, i, offsetA), Part(b, j, offsetB), margin, out var part) && (!found || part.Depth > m.Depth))
                {
                    m = part;
                    found = true;
                }
            }
        }
        return found;
    }

    /// <summary>
    /// A segment is a two-point window into the shape's own array, so cutting up a chain copies no
    /// points.
    /// </summary>
    private static Outline Part(in Shape2D s, int index, Vector2 offset) => s.Chain && s.Count >= 2
        ? new Outline(s.Points, index, 2, s.Radius, offset)
        : new Outline(s.Points, 0, s.Count, s.Radius, offset);

    private static bool Convex(in Outline p, in Outline q, float margin, out Manifold2D m)
    {
        m = default;
        var best = float.MaxValue;
        Vector2 cp = default, cq = default;
        for (var i = 0; i < p.Edges; i++)
        {
            for (var j = 0; j < q.Edges; j++)
            {
                var d = SegmentDistance(p.Vertex(i), p.Vertex(i + 1), q.Vertex(j), q.Vertex(j + 1), out var a, out var b);
                if (d < best)
                {
                    (best, cp, cq) = (d, a, b);
                }
            }
        }
        // A polygon wholly inside another crosses none of its edges, so the gap alone would call
        // them apart. One vertex is enough to test then, and only outlines of three or more points
        // have an inside.
        var overlapping = best <= Epsilon
            || (q.Count >= 3 && InsideConvex(q.Points, q.Count, q.Offset, p.Vertex(0), q.Start))
            || (p.Count >= 3 && InsideConvex(p.Points, p.Count, p.Offset, q.Vertex(0), p.Start));
        if (!overlapping)
        {
            // Two circles of radius 1 with centres 1.9 apart have depth 0.1; at 2.05 the depth is
            // -0.05, which passes only with a margin of about 0.05 or more.
            var depth = p.Radius + q.Radius - best;
            if (depth < -margin)
            {
                return false;
            }
            // The gap is above Epsilon here, so dividing by it gives a unit normal.
            var normal = (cp - cq) / best;
            m.Normal = normal;
            m.Depth = depth;
            m.Point = cq + (normal * q.Radius);
            return true;
        }
        // The outlines cross: the axis of least overlap says which way out is shortest.
        var least = float.MaxValue;
        var axis = new Vector2(0f, 1f);
        var between = p.Centroid() - q.Centroid();
        for (var side = 0; side < 2; side++)
        {
            var o = side == 0 ? p : q;
            if (o.Count < 2)
            {
                continue;
            }
            for (var i = 0; i < o.Edges; i++)
            {
                var edge = o.Vertex(i + 1) - o.Vertex(i);
                // An edge of almost no length has no direction, and normalizing it could give NaN.
                if (edge.LengthSquared() < Epsilon)
                {
                    continue;
                }
                var n = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                p.Project(n, out var pMin, out var pMax);
                q.Project(n, out var qMin, out var qMax);
                // There are two ways out along n, and the shorter counts: spans 0 to 2 and 1.5 to
                // 4 give min(0.5, 4) = 0.5.
                var overlap = MathF.Min(pMax - qMin, qMax - pMin);
                if (overlap < least)
                {
                    least = overlap;
                    // An edge normal may face either way, depending on the winding; the centroids
                    // turn it from q toward p.
                    axis = Vector2.Dot(between, n) >= 0f ? n : -n;
                }
            }
        }
        // Neither outline had a usable edge, as with two circles on the same spot. The centroids
        // give the direction, or up if they nearly coincide.
        if (least == float.MaxValue)
        {
            least = 0f;
            axis = between.LengthSquared() > Epsilon ? Vector2.Normalize(between) : new Vector2(0f, 1f);
        }
        m.Normal = axis;
        m.Depth = least + p.Radius + q.Radius;
        m.Point = cq;
        return true;
    }

    /// <summary>
    /// The point is inside if it lies on the same side of every edge, so either winding works.
    /// Edges whose line passes through the point are skipped, which makes a point on the outline
    /// count as inside.
    /// </summary>
    private static bool InsideConvex(Vector2[] points, int count, Vector2 offset, Vector2 point, int start = 0)
    {
        var sign = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = points[start + i] + offset;
            var b = points[start + ((i + 1) % count)] + offset;
            var cross = Cross(b - a, point - a);
            if (MathF.Abs(cross) < Epsilon)
            {
                continue;
            }
            if (sign == 0f)
            {
                sign = MathF.Sign(cross);
            }
            else if (MathF.Sign(cross) != sign)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// When two segments in a plane do not cross, their shortest link starts at an end of one of
    /// them, so testing the four ends is enough.
    /// </summary>
    private static float SegmentDistance(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2, out Vector2 a, out Vector2 b)
    {
        if (Intersect(p1, q1, p2, q2, out var at))
        {
            a = b = at;
            return 0f;
        }
        var best = float.MaxValue;
        a = b = default;
        Consider(p1, p2, q2, false, ref best, ref a, ref b);
        Consider(q1, p2, q2, false, ref best, ref a, ref b);
        // The point now belongs to the second segment; the flag keeps a on the first and b on the
        // second.
        Consider(p2, p1, q1, true, ref best, ref a, ref b);
        Consider(q2, p1, q1, true, ref best, ref a, ref b);
        return best;
    }

    private static void Consider(Vector2 point, Vector2 s0, Vector2 s1, bool pointOnSecond, ref float best, ref Vector2 a, ref Vector2 b)
    {
        var c = ClosestOnSegment(point, s0, s1);
        var d = Vector2.Distance(point, c);
        if (d < best)
        {
            best = d;
            (a, b) = pointOnSecond ? (c, point) : (point, c);
        }
    }

    private static bool Intersect(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2, out Vector2 at)
    {
        at = default;
        var r = q1 - p1;
        var s = q2 - p2;
        var denominator = Cross(r, s);
        // Parallel or very short segments have no single crossing; the end tests in
        // SegmentDistance handle them, overlapping ones included.
        if (MathF.Abs(denominator) < Epsilon)
        {
            return false;
        }
        // Fractions along each segment where the lines meet. For (0,0)-(2,0) and (1,-1)-(1,1) the
        // denominator is 4 and both are 2 / 4 = 0.5, so they cross at (1,0).
        var t = Cross(p2 - p1, s) / denominator;
        var u = Cross(p2 - p1, r) / denominator;
        if (t < 0f || t > 1f || u < 0f || u > 1f)
        {
            return false;
        }
        at = p1 + (r * t);
        return true;
    }

    private static Vector2 ClosestOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // Avoids dividing by almost zero; so short a segment is treated as its first point.
        if (length < Epsilon)
        {
            return a;
        }
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / length, 0f, 1f);
        return a + (ab * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>A convex run of points out of a shape's buffer, moved by an offset.</summary>
    private readonly struct Outline(Vector2[] points, int start, int count, float radius, Vector2 offset)
    {
        public Vector2[] Points { get; } = points;
        public int Start { get; } = start;
        public int Count { get; } = count;
        public float Radius { get; } = radius;
        public Vector2 Offset { get; } = offset;

        /// <summary>A point has one degenerate edge, a segment one edge, a polygon one per side.</summary>
        public int Edges => Count <= 2 ? 1 : Count;

        /// <summary>
        /// The index wraps, so Vertex(4) of a square is its first corner again and closes the last
        /// side.
        /// </summary>
        public Vector2 Vertex(int i) => Points[Start + (Count == 1 ? 0 : i % Count)] + Offset;

        public Vector2 Centroid()
        {
            var sum = Vector2.Zero;
            for (var i = 0; i < Count; i++)
            {
                sum += Vertex(i);
            }
            return sum / Count;
        }

        public void Project(Vector2 axis, out float min, out float max)
        {
            min = float.MaxValue;
            max = float.MinValue;
            for (var i = 0; i < Count; i++)
            {
                var d = Vector2.Dot(Vertex(i), axis);
                min = MathF.Min(min, d);
                max = MathF.Max(max, d);
            }
            min -= Radius;
            max += Radius;
        }
    }
}
