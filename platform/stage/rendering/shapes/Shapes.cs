using System.Numerics;

namespace Stage;

/// <summary>Ready-made meshes with smooth normals, texture coordinates and one vertex colour, centred on the origin.</summary>
public static partial class Shapes
{
    // Each face as (outward normal, u, v) with Cross(v, u) == normal, so a grid laid along u then v winds clockwise.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    ];

    public static Mesh Box(Vector3 size, Color? color = null) => RoundedBox(size, 0f, 1, color);

    /// <summary>
    /// A box whose edges and corners are rounded with the given radius; the faces stay flat. Each quarter round
    /// gets at least <paramref name="segments"/> steps (rounded up to an even count).
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4, Color? color = null)
    {
        CheckSize(size.X, nameof(size));
        CheckSize(size.Y, nameof(size));
        CheckSize(size.Z, nameof(size));
        var half = size * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var steps = Math.Max(1, (segments + 1) / 2);
        var inner = half - new Vector3(r);
        var tint = color ?? Color.White;
        var builder = new MeshBuilder();

        foreach (var (n, u, v) in BoxFaces)
        {
            var hn = Vector3.Dot(Vector3.Abs(n), half);
            var hu = Vector3.Dot(Vector3.Abs(u), half);
            var hv = Vector3.Dot(Vector3.Abs(v), half);
            var us = RoundedCoordinates(hu, r, steps);
            var vs = RoundedCoordinates(hv, r, steps);
            Grid(builder, us.Length - 1, vs.Length - 1, tint, (i, j) =>
            {
                var onBox = (n * hn) + (u * us[i]) + (v * vs[j]);
                var uv = new Vector2((us[i] + hu) / (2f * hu), (vs[j] + hv) / (2f * hv));
                if (r <= 0f)
                {
                    return (onBox, n, uv);
                }
                // The nearest point of the shrunken box, pushed out by the radius, lands on the round.
                var core = Vector3.Clamp(onBox, -inner, inner);
                var normal = Vector3.Normalize(onBox - core);
                return (core + (normal * r), normal, uv);
            });
        }
        return builder.ToMesh(r > 0f ? "RoundedBox" : "Box");
    }

    /// <summary>A flat rectangle in the xy plane that faces −z, towards a camera looking along +z.</summary>
    public static Mesh Quad(Vector2 size, Color? color = null)
    {
        CheckSize(size.X, nameof(size));
        CheckSize(size.Y, nameof(size));
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        Grid(builder, 1, 1, color ?? Color.White, (i, j) =>
        {
            var p = new Vector3(i == 0 ? -half.X : half.X, j == 0 ? -half.Y : half.Y, 0f);
            return (p, -Vector3.UnitZ, new Vector2(i, j));
        });
        return builder.ToMesh("Quad");
    }

    // Along one face axis: the flat middle, then the part of each round that this face owns, its steps spaced
    // so the angle around the edge grows evenly; the last point sits on the box edge, where two faces meet.
    private static float[] RoundedCoordinates(float half, float radius, int steps)
    {
        if (radius <= 0f)
        {
            return [-half, half];
        }
        var inner = half - radius;
        var list = new List<float>();
        for (var k = steps; k >= 1; k--)
        {
            list.Add(-inner - RoundOffset(radius, k, steps));
        }
        list.Add(-inner);
        if (inner > 1e-6f * half)
        {
            list.Add(inner);
        }
        for (var k = 1; k <= steps; k++)
        {
            list.Add(inner + RoundOffset(radius, k, steps));
        }
        return [.. list];
    }

    private static float RoundOffset(float radius, int k, int steps) =>
        k == steps ? radius : radius * MathF.Tan(k * MathF.PI / 4f / steps);

    /// <summary>
    /// Adds a (columns + 1) by (rows + 1) grid of vertices and its quads. The surface must turn so that
    /// Cross(along rows, along columns) points out; triangles that collapse to a line, as at poles, are left out.
    /// </summary>
    private static void Grid(
        MeshBuilder builder,
        int columns,
        int rows,
        Color color,
        Func<int, int, (Vector3 Position, Vector3 Normal, Vector2 Uv)> vertex)
    {
        var first = builder.VertexCount;
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                var (p, n, uv) = vertex(i, j);
                builder.AddVertex(p, n, uv, color);
            }
        }
        var stride = columns + 1;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = first + (j * stride) + i;
                var b = a + stride;
                var c = b + 1;
                var d = a + 1;
                Triangle(builder, a, b, c);
                Triangle(builder, a, c, d);
            }
        }
    }

    private static void Triangle(MeshBuilder builder, int a, int b, int c)
    {
        var pa = builder.GetPosition(a);
        var ab = builder.GetPosition(b) - pa;
        var ac = builder.GetPosition(c) - pa;
        var cross = Vector3.Cross(ab, ac).LengthSquared();
        if (cross > 1e-10f * ab.LengthSquared() * ac.LengthSquared())
        {
            builder.AddTriangle(a, b, c);
        }
    }

    /// <summary>A fan around a centre, wound so that it faces along the given normal.</summary>
    private static void Disk(MeshBuilder builder, Vector3 center, Vector3 normal, IReadOnlyList<Vector3> rim, Color color)
    {
        var middle = builder.AddVertex(center, normal, new Vector2(0.5f, 0.5f), color);
        var (u, v) = Basis(normal);
        var ring = new int[rim.Count];
        var extent = rim.Max(p => (p - center).Length());
        for (var i = 0; i < rim.Count; i++)
        {
            var d = (rim[i] - center) / (2f * extent);
            ring[i] = builder.AddVertex(rim[i], normal, new Vector2(0.5f + Vector3.Dot(d, u), 0.5f + Vector3.Dot(d, v)), color);
        }
        for (var i = 0; i + 1 < ring.Length; i++)
        {
            var face = Vector3.Cross(rim[i] - center, rim[i + 1] - center);
            if (Vector3.Dot(face, normal) > 0f)
            {
                Triangle(builder, middle, ring[i], ring[i + 1]);
            }
            else
            {
                Triangle(builder, middle, ring[i + 1], ring[i]);
            }
        }
    }

    /// <summary>Two unit vectors perpendicular to the normal and to each other.</summary>
    private static (Vector3 U, Vector3 V) Basis(Vector3 normal)
    {
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (u, Vector3.Cross(normal, u));
    }

    private static void CheckSize(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Sizes must be positive and finite");
        }
    }

    private static void CheckSegments(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"At least {minimum} segments are needed");
        }
    }
}
