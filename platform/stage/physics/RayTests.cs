/*
 * Finds where a ray first enters a shape, with the distance and the surface normal there. Cast
 * picks a routine by kind: capsules combine two balls and a cylinder side, boxes clip the ray
 * against three pairs of planes, and meshes are searched triangle by triangle in local space. The
 * direction must have unit length, because the ball and cylinder formulas leave out its squared
 * length. The out values count only when the result is true.
 */
using System.Numerics;

namespace Stage;

/// <summary>Where a ray first enters a placed shape; a ray that starts inside a shape does not hit it.</summary>
internal static class RayTests
{
    public static bool Cast(in Shape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) => s.Kind switch
    {
        ShapeKind.Rounded => Rounded(s, origin, direction, maxDistance, out distance, out normal),
        ShapeKind.Box => Box(s, origin, direction, maxDistance, out distance, out normal),
        _ => MeshCast(s, origin, direction, maxDistance, out distance, out normal),
    };

    private static bool Rounded(in Shape s, Vector3 o, Vector3 d, float max, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        Sphere(s.A, s.Radius, o, d, ref distance);
        Sphere(s.B, s.Radius, o, d, ref distance);
        var axis = s.B - s.A;
        var dd = Vector3.Dot(axis, axis);
        if (dd > 1e-8f)
        {
            var m = o - s.A;
            var nd = Vector3.Dot(d, axis);
            var md = Vector3.Dot(m, axis);
            var a = dd - (nd * nd);
            var b = (dd * Vector3.Dot(m, d)) - (nd * md);
            var c = (dd * (Vector3.Dot(m, m) - (s.Radius * s.Radius))) - (md * md);
            // Near zero the ray runs parallel to the axis and can enter only through an end ball.
            if (a > 1e-8f)
            {
                var disc = (b * b) - (a * c);
                if (disc >= 0f)
                {
                    var t = (-b - MathF.Sqrt(disc)) / a;
                    // Position along the axis scaled by its length: 0 at A, dd at B. For an axis 2
                    // long, dd is 4 and the midpoint gives 2. Values outside that range lie on the
                    // endless cylinder, past the capsule's side.
                    var along = md + (t * nd);
                    if (t >= 0f && along >= 0f && along <= dd && t < distance)
                    {
                        distance = t;
                    }
                }
            }
        }
        // The infinity test catches a miss when max is itself infinite. Without Inside, an origin
        // within one end ball could report the surface of the other.
        if (distance > max || float.IsInfinity(distance) || Inside(s, o))
        {
            return false;
        }
        var p = o + (d * distance);
        Narrow.ClosestSegments(p, p, s.A, s.B, out _, out var u);
        normal = (p - Vector3.Lerp(s.A, s.B, u)).SafeNormalized();
        return true;
    }

    private static bool Inside(in Shape s, Vector3 p)
    {
        Narrow.ClosestSegments(p, p, s.A, s.B, out _, out var u);
        return Vector3.DistanceSquared(p, Vector3.Lerp(s.A, s.B, u)) < s.Radius * s.Radius;
    }

    /// <summary>
    /// Lowers distance only for a nearer entry. From 5 away, straight at a ball of radius 1, b is
    /// -5, c is 24, disc is 1 and t is 4. An origin inside gives a negative t, which is skipped.
    /// </summary>
    private static void Sphere(Vector3 center, float radius, Vector3 o, Vector3 d, ref float distance)
    {
        var m = o - center;
        var b = Vector3.Dot(m, d);
        var c = Vector3.Dot(m, m) - (radius * radius);
        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return;
        }
        var t = -b - MathF.Sqrt(disc);
        if (t >= 0f && t < distance)
        {
            distance = t;
        }
    }

    private static bool Box(in Shape s, Vector3 o, Vector3 d, float max, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var lo = s.ToBox(o);
        var ld = new Vector3(Vector3.Dot(d, s.X), Vector3.Dot(d, s.Y), Vector3.Dot(d, s.Z));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var p = lo[i];
            var v = ld[i];
            var h = s.Half[i];
            // A ray parallel to these two planes misses if it starts outside them; otherwise they
            // set no limit.
            if (MathF.Abs(v) < 1e-9f)
            {
                if (p < -h || p > h)
                {
                    return false;
                }
                continue;
            }
            var t1 = (-h - p) / v;
            var t2 = (h - p) / v;
            var near = MathF.Min(t1, t2);
            var far = MathF.Max(t1, t2);
            // The ray is inside from the last near crossing to the first far one. With h at 1, p
            // at -5 and v at 1, it enters at 4 and leaves at 6, and the normal points to -1 on
            // this axis.
            if (near > enter)
            {
                enter = near;
                axis = i;
                sign = v > 0f ? -1f : 1f;
            }
            exit = MathF.Min(exit, far);
        }
        // A negative enter means the origin is inside the box or already past it.
        if (axis < 0 || enter > exit || enter < 0f || enter > max)
        {
            return false;
        }
        distance = enter;
        normal = (axis == 0 ? s.X : axis == 1 ? s.Y : s.Z) * sign;
        return true;
    }

    private static bool MeshCast(in Shape s, Vector3 o, Vector3 d, float max, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        // A matrix without an inverse, such as one with a zero scale, counts as a miss.
        if (s.Mesh is not { } mesh || !Matrix4x4.Invert(s.Matrix, out var inverse))
        {
            return false;
        }
        // The local direction is not normalised, so a distance along it is the same distance in the world.
        var lo = Vector3.Transform(o, inverse);
        var ld = Vector3.TransformNormal(d, inverse);
        var vertices = mesh.Vertices;
        var found = false;
        Vector3 hitA = default, hitB = default, hitC = default;
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var indices = mesh.GetTriangles(sub);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = vertices[indices[i]];
                var b = vertices[indices[i + 1]];
                var c = vertices[indices[i + 2]];
                if (Triangle(lo, ld, a, b, c, out var t) && t <= max && t < distance)
                {
                    distance = t;
                    (hitA, hitB, hitC) = (a, b, c);
                    found = true;
                }
            }
        }
        if (!found)
        {
            return false;
        }
        // Taking the normal from world corners keeps uneven scale from tilting it. It is then
        // turned against the ray, whatever the winding.
        var wa = Vector3.Transform(hitA, s.Matrix);
        var face = Vector3.Cross(Vector3.Transform(hitB, s.Matrix) - wa, Vector3.Transform(hitC, s.Matrix) - wa).SafeNormalized();
        normal = Vector3.Dot(face, d) > 0f ? -face : face;
        return true;
    }

    /// <summary>Either face of a triangle counts.</summary>
    private static bool Triangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }
        var inv = 1f / det;
        var s = o - a;
        // u and v are the hit point's weights for b and c, so it lies in the triangle when neither
        // is negative and their sum is at most 1.
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
        {
            return false;
        }
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f;
    }
}
