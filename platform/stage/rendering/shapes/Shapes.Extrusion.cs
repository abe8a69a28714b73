using System.Numerics;

namespace Stage;

public static partial class Shapes
{
    private const int BevelSteps = 2;

    // Corners that turn less than this keep one shared normal, so round outlines shade smoothly.
    private static readonly float SmoothCornerCos = MathF.Cos(35f * VectorMath.Deg2Rad);

    /// <summary>
    /// A closed simple polygon in the xy plane, given in either winding, pushed out along z over
    /// <paramref name="depth"/> (from −depth/2 to depth/2). A <paramref name="bevel"/> rounds the rim of both
    /// caps with that radius; it should stay below half the narrowest part of the outline.
    /// </summary>
    public static Mesh Extrusion(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f, Color? color = null)
    {
        var points = Polygon.CounterClockwise(outline, nameof(outline));
        CheckSize(depth, nameof(depth));
        if (!(bevel >= 0f) || !float.IsFinite(bevel))
        {
            throw new ArgumentOutOfRangeException(nameof(bevel), bevel, "A bevel is zero or a positive radius");
        }
        var count = points.Count;
        var round = MathF.Min(bevel, depth * 0.5f);
        var front = -depth * 0.5f;
        var back = depth * 0.5f;
        var tint = color ?? Color.White;
        var builder = new MeshBuilder();

        // Outward normals of the edges: for a counter-clockwise outline they lie to the right of each edge.
        var edgeNormals = new Vector2[count];
        var along = new float[count + 1];
        for (var e = 0; e < count; e++)
        {
            var d = points[(e + 1) % count] - points[e];
            edgeNormals[e] = Vector2.Normalize(new Vector2(d.Y, -d.X));
            along[e + 1] = along[e] + d.Length();
        }

        // The miter moves a corner so that both of its edges shift by the same distance.
        var miters = new Vector2[count];
        var cornerNormals = new Vector2?[count];
        for (var k = 0; k < count; k++)
        {
            var before = edgeNormals[(k + count - 1) % count];
            var after = edgeNormals[k];
            var sum = 1f + Vector2.Dot(before, after);
            miters[k] = sum > 1e-3f ? (before + after) / sum : after;
            cornerNormals[k] = Vector2.Dot(before, after) >= SmoothCornerCos ? Vector2.Normalize(before + after) : null;
        }

        var inset = new Vector2[count];
        for (var k = 0; k < count; k++)
        {
            inset[k] = points[k] - (miters[k] * round);
        }
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        var caps = Polygon.Triangulate(inset);
        foreach (var (z, normal) in new[] { (front, -Vector3.UnitZ), (back, Vector3.UnitZ) })
        {
            var first = builder.VertexCount;
            foreach (var p in inset)
            {
                builder.AddVertex(new Vector3(p, z), normal, (p - min) / (max - min), tint);
            }
            for (var i = 0; i < caps.Count; i += 3)
            {
                // Counter-clockwise in xy is clockwise seen from +z, the side the back cap faces.
                if (z == front)
                {
                    builder.AddTriangle(first + caps[i], first + caps[i + 2], first + caps[i + 1]);
                }
                else
                {
                    builder.AddTriangle(first + caps[i], first + caps[i + 1], first + caps[i + 2]);
                }
            }
        }

        // The rim from the back cap to the front one: (outward shift, z, outward and z parts of the normal).
        var profile = new List<(float Shift, float Z, Vector2 Normal)>();
        if (round > 0f)
        {
            for (var s = 0; s <= BevelSteps; s++)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.PI * 0.5f / BevelSteps);
                profile.Add((-round * (1f - sin), back - (round * (1f - cos)), new Vector2(sin, cos)));
            }
            for (var s = BevelSteps; s >= 0; s--)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.PI * 0.5f / BevelSteps);
                profile.Add((-round * (1f - sin), front + (round * (1f - cos)), new Vector2(sin, -cos)));
            }
        }
        else
        {
            profile.Add((0f, back, Vector2.UnitX));
            profile.Add((0f, front, Vector2.UnitX));
        }

        for (var e = 0; e < count; e++)
        {
            var edge = e;
            Grid(builder, 1, profile.Count - 1, tint, (i, j) =>
            {
                var k = (edge + i) % count;
                var (shift, z, n) = profile[j];
                var side = cornerNormals[k] ?? edgeNormals[edge];
                var position = new Vector3(points[k] + (miters[k] * shift), z);
                var normal = Vector3.Normalize(new Vector3(side * n.X, n.Y));
                return (position, normal, new Vector2(along[edge + i] / along[count], (float)j / (profile.Count - 1)));
            });
        }
        return builder.ToMesh("Extrusion");
    }
}
