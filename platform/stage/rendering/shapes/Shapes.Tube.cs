using System.Numerics;

namespace Stage;

public static partial class Shapes
{
    // Past this the joint of a sharp bend would shoot far out, so its widening stops here.
    private const float MaxMiterStretch = 3f;

    /// <summary>
    /// A round tube along a polyline. Its rings are carried along the path without turning about it, so the
    /// tube does not twist; at a bend a ring is widened so that both straight parts keep their full thickness.
    /// </summary>
    public static Mesh Tube(IReadOnlyList<Vector3> path, float radius, int radialSegments = 12, bool capEnds = true, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        CheckSize(radius, nameof(radius));
        CheckSegments(radialSegments, 3, nameof(radialSegments));
        var points = new List<Vector3>(path.Count);
        foreach (var p in path)
        {
            if (points.Count == 0 || Vector3.DistanceSquared(points[^1], p) > 1e-12f)
            {
                points.Add(p);
            }
        }
        if (points.Count < 2)
        {
            throw new ArgumentException("A tube needs a path of at least two distinct points", nameof(path));
        }

        var count = points.Count;
        var incoming = new Vector3[count];
        var tangents = new Vector3[count];
        var along = new float[count];
        for (var k = 1; k < count; k++)
        {
            incoming[k] = Vector3.Normalize(points[k] - points[k - 1]);
            along[k] = along[k - 1] + Vector3.Distance(points[k], points[k - 1]);
        }
        incoming[0] = incoming[1];
        for (var k = 0; k < count; k++)
        {
            var outgoing = k + 1 < count ? incoming[k + 1] : incoming[k];
            var t = (incoming[k] + outgoing).SafeNormalized();
            tangents[k] = t == Vector3.Zero ? incoming[k] : t;
        }

        // Each frame is the previous one turned by the smallest rotation that takes the old tangent to the new.
        var normals = new Vector3[count];
        normals[0] = Basis(tangents[0]).U;
        for (var k = 1; k < count; k++)
        {
            var axis = Vector3.Cross(tangents[k - 1], tangents[k]);
            var length = axis.Length();
            var n = normals[k - 1];
            if (length > 1e-7f)
            {
                var angle = MathF.Atan2(length, Vector3.Dot(tangents[k - 1], tangents[k]));
                n = Vector3.Transform(n, Quaternion.CreateFromAxisAngle(axis / length, angle));
            }
            n -= tangents[k] * Vector3.Dot(n, tangents[k]);
            normals[k] = n.SafeNormalized() == Vector3.Zero ? Basis(tangents[k]).U : Vector3.Normalize(n);
        }

        var tint = color ?? Color.White;
        var builder = new MeshBuilder();
        var total = along[^1];
        Vector3 Offset(int k, int i)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / radialSegments);
            var t = tangents[k];
            var n = normals[k];
            return (n * cos) + (Vector3.Cross(n, t) * sin);
        }
        Vector3 Position(int k, int i)
        {
            var offset = Offset(k, i) * radius;
            var t = tangents[k];
            var bend = incoming[k] - (t * Vector3.Dot(incoming[k], t));
            var cosHalf = Vector3.Dot(incoming[k], t);
            if (bend.LengthSquared() > 1e-10f && cosHalf > 1f / MaxMiterStretch)
            {
                var m = Vector3.Normalize(bend);
                offset += m * (Vector3.Dot(offset, m) * ((1f / cosHalf) - 1f));
            }
            return points[k] + offset;
        }

        Grid(builder, radialSegments, count - 1, tint, (i, j) =>
            (Position(j, i), Offset(j, i), new Vector2((float)i / radialSegments, along[j] / total)));

        if (capEnds)
        {
            foreach (var (k, facing) in new[] { (0, -tangents[0]), (count - 1, tangents[count - 1]) })
            {
                var rim = new Vector3[radialSegments + 1];
                for (var i = 0; i <= radialSegments; i++)
                {
                    rim[i] = Position(k, i);
                }
                Disk(builder, points[k], facing, rim, tint);
            }
        }
        return builder.ToMesh("Tube");
    }
}
