/*
 * Tests pairs of placed shapes for contact and fills a manifold with the normal that pushes the
 * first out of the second, the overlap depth and the contact points. The entry test picks a
 * routine by the two kinds, and each routine works from segments with a radius or from box axes.
 * Rounded pairs reduce to the closest points of their core segments; tests with a box look for the
 * nearest point or for the axis of least overlap. Nothing is kept between calls. A gap no wider
 * than the margin counts as touching and gives a negative depth.
 */
using System.Numerics;

namespace Stage;

/// <summary>Contact tests between placed shapes: rounded segments (spheres, capsules) and boxes.</summary>
internal static class Narrow
{
    /// <summary>
    /// ClosestSegments compares it with squared lengths, so a segment shorter than about 0.001 is a
    /// point there; the other uses compare plain lengths.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>Whether the shapes are within the margin of each other; the normal points from b to a.</summary>
    public static bool Contact(in Shape a, in Shape b, float margin, out Manifold m)
    {
        // Points are added from a count of zero. The result means something only when true is
        // returned, since BoxBox may write a depth before a later axis separates the boxes.
        m = default;
        if (a.Kind == ShapeKind.Rounded && b.Kind == ShapeKind.Rounded)
        {
            return RoundedRounded(a, b, margin, ref m);
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxBox(a, b, margin, ref m);
        }
        if (a.Kind == ShapeKind.Rounded && b.Kind == ShapeKind.Box)
        {
            return RoundedBox(a, b, margin, ref m);
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Rounded)
        {
            if (!RoundedBox(b, a, margin, ref m))
            {
                return false;
            }
            // RoundedBox gives the normal from the box to the rounded shape; here the box is a, so
            // it is turned round.
            m.Normal = -m.Normal;
            return true;
        }
        // Other kinds, such as meshes, never make contact.
        return false;
    }

    /// <summary>The closest points of two segments, as parameters along each.</summary>
    public static void ClosestSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out float s, out float t)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        // Segments shrunk to points are handled first, because the divisions below need a and e
        // above zero.
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
            return;
        }
        var c = Vector3.Dot(d1, r);
        if (e <= Epsilon)
        {
            t = 0f;
            s = Math.Clamp(-c / a, 0f, 1f);
            return;
        }
        var b = Vector3.Dot(d1, d2);
        var denominator = (a * e) - (b * b);
        // The denominator nears zero for parallel segments, where s starts at 0 and the clamping
        // of t corrects it. With (0,0,0)-(2,0,0) and (1,1,0)-(3,1,0), t comes to -0.5, is clamped
        // to 0, and s becomes 0.5.
        s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
        t = ((b * s) + f) / e;
        if (t < 0f)
        {
            t = 0f;
            s = Math.Clamp(-c / a, 0f, 1f);
        }
        else if (t > 1f)
        {
            t = 1f;
            s = Math.Clamp((b - c) / a, 0f, 1f);
        }
    }

    private static bool RoundedRounded(in Shape a, in Shape b, float margin, ref Manifold m)
    {
        ClosestSegments(a.A, a.B, b.A, b.B, out var s, out var t);
        var pa = Vector3.Lerp(a.A, a.B, s);
        var pb = Vector3.Lerp(b.A, b.B, t);
        var delta = pa - pb;
        var distance = delta.Length();
        var depth = a.Radius + b.Radius - distance;
        if (depth < -margin)
        {
            return false;
        }
        // Crossing cores give no direction, so the line between the segments' midpoints is used
        // instead.
        var normal = distance > Epsilon ? delta / distance : Fallback(a.A + a.B - b.A - b.B);
        m.Normal = normal;
        m.Depth = depth;
        // The point lies midway through the overlap: with radii 0.5 and distance 0.8 the depth is
        // 0.2 and the point is 0.4 from pb.
        m.Add(pb + (normal * (b.Radius - (depth * 0.5f))));
        return true;
    }

    private static bool RoundedBox(in Shape a, in Shape box, float margin, ref Manifold m)
    {
        var la = box.ToBox(a.A);
        var lb = box.ToBox(a.B);
        // The distance from the segment to the box is convex along the segment, so a narrowing search finds its least.
        float lo = 0f, hi = 1f;
        if (la != lb)
        {
            // Each round keeps two thirds of the range, so 24 rounds narrow it to about 0.00006 of
            // the segment.
            for (var i = 0; i < 24; i++)
            {
                var m1 = lo + ((hi - lo) / 3f);
                var m2 = hi - ((hi - lo) / 3f);
                if (OutsideSquared(Vector3.Lerp(la, lb, m1), box.Half) <= OutsideSquared(Vector3.Lerp(la, lb, m2), box.Half))
                {
                    hi = m2;
                }
                else
                {
                    lo = m1;
                }
            }
        }
        var local = Vector3.Lerp(la, lb, (lo + hi) * 0.5f);
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        var outside = local - clamped;
        var distance = outside.Length();
        if (distance > 1e-4f)
        {
            var depth = a.Radius - distance;
            if (depth < -margin)
            {
                return false;
            }
            var n = outside / distance;
            // The direction was found in the box's own axes and is turned back to world space.
            m.Normal = (box.X * n.X) + (box.Y * n.Y) + (box.Z * n.Z);
            m.Depth = depth;
            m.Add(box.FromBox(clamped));
            return true;
        }
        // The core is inside the box: the axis of least overlap says which way out is shortest.
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        var segment = a.B - a.A;
        for (var i = 0; i < 6; i++)
        {
            var raw = i switch
            {
                0 => box.X,
                1 => box.Y,
                2 => box.Z,
                3 => Vector3.Cross(segment, box.X),
                4 => Vector3.Cross(segment, box.Y),
                _ => Vector3.Cross(segment, box.Z),
            };
            var length = raw.Length();
            // A cross product vanishes when the core is a point or runs along that box axis; the
            // box's own axes still give an answer.
            if (length < 1e-4f)
            {
                continue;
            }
            var n = raw / length;
            var pa = Vector3.Dot(a.A, n);
            var pb = Vector3.Dot(a.B, n);
            var sMin = MathF.Min(pa, pb) - a.Radius;
            var sMax = MathF.Max(pa, pb) + a.Radius;
            var c = Vector3.Dot(box.Center, n);
            var r = (box.Half.X * MathF.Abs(Vector3.Dot(box.X, n))) + (box.Half.Y * MathF.Abs(Vector3.Dot(box.Y, n))) + (box.Half.Z * MathF.Abs(Vector3.Dot(box.Z, n)));
            // The shorter of the two ways out: for a span of 0.5 to 1.5 against -1 to 1 they are
            // 2.5 and 0.5. The midpoint test below picks the matching direction.
            var overlap = MathF.Min(sMax - (c - r), (c + r) - sMin);
            if (overlap < best)
            {
                best = overlap;
                bestAxis = ((pa + pb) * 0.5f) >= c ? n : -n;
            }
        }
        m.Normal = bestAxis;
        m.Depth = best;
        m.Add(box.FromBox(local));
        return true;
    }

    private static bool BoxBox(in Shape a, in Shape b, float margin, ref Manifold m)
    {
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        var between = a.Center - b.Center;
        Span<Vector3> faces = stackalloc Vector3[6];
        (faces[0], faces[1], faces[2], faces[3], faces[4], faces[5]) = (a.X, a.Y, a.Z, b.X, b.Y, b.Z);
        // Six face axes, then nine edge pairs: i = 10 crosses a.Y with b.Y. Boxes are apart if any
        // one axis shows a gap beyond the margin.
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            var bias = 1f;
            if (i < 6)
            {
                axis = faces[i];
            }
            else
            {
                axis = Vector3.Cross(faces[(i - 6) / 3], faces[3 + ((i - 6) % 3)]);
                var length = axis.Length();
                if (length < 1e-4f)
                {
                    continue;
                }
                axis /= length;
                // Prefer faces to edges when both are about as shallow, so resting boxes settle on their faces.
                bias = 1.05f;
            }
            var overlap = Radius(a, axis) + Radius(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
            if (overlap < -margin)
            {
                return false;
            }
            // The bias affects only the choice; the depth stays unscaled. An edge overlap of 0.097
            // counts as 0.10185 and loses to a face at 0.1.
            if (overlap * bias < best)
            {
                best = overlap * bias;
                bestAxis = Vector3.Dot(between, axis) >= 0f ? axis : -axis;
                m.Depth = overlap;
            }
        }
        m.Normal = bestAxis;
        // Corners resting just outside the other box must still count, so the margin is widened
        // slightly against rounding.
        var slack = new Vector3(margin + 1e-3f);
        for (var i = 0; i < 8 && m.Count < Manifold.MaxPoints; i++)
        {
            var p = a.Corner(i);
            if (Inside(b, p, slack))
            {
                m.Add(p);
            }
        }
        for (var i = 0; i < 8 && m.Count < Manifold.MaxPoints; i++)
        {
            var p = b.Corner(i);
            if (Inside(a, p, slack))
            {
                m.Add(p);
            }
        }
        // Boxes crossing edge to edge may have no corner inside each other, yet a contact needs a
        // point.
        if (m.Count == 0)
        {
            m.Add((a.Center + b.Center) * 0.5f);
        }
        return true;
    }

    private static bool Inside(in Shape box, Vector3 p, Vector3 slack)
    {
        var d = Vector3.Abs(box.ToBox(p));
        var h = box.Half + slack;
        return d.X <= h.X && d.Y <= h.Y && d.Z <= h.Z;
    }

    /// <summary>
    /// Half the box's extent along the axis, which must have unit length for overlaps to be in
    /// world units.
    /// </summary>
    private static float Radius(in Shape box, Vector3 axis) =>
        (box.Half.X * MathF.Abs(Vector3.Dot(box.X, axis)))
        + (box.Half.Y * MathF.Abs(Vector3.Dot(box.Y, axis)))
        + (box.Half.Z * MathF.Abs(Vector3.Dot(box.Z, axis)));

    private static float OutsideSquared(Vector3 local, Vector3 half) => (local - Vector3.Clamp(local, -half, half)).LengthSquared();

    private static Vector3 Fallback(Vector3 direction)
    {
        var length = direction.Length();
        return length > Epsilon ? direction / length : Vector3.UnitY;
    }
}
