using System.Numerics;

namespace Stage;

public static partial class Shapes
{
    /// <summary>A globe of <paramref name="rings"/> bands from the bottom pole to the top one.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16, Color? color = null)
    {
        CheckSize(radius, nameof(radius));
        CheckSegments(segments, 3, nameof(segments));
        CheckSegments(rings, 2, nameof(rings));
        var builder = new MeshBuilder();
        Grid(builder, segments, rings, color ?? Color.White, (i, j) =>
        {
            var around = 2f * MathF.PI * i / segments;
            var up = MathF.PI * j / rings;
            var (sinUp, cosUp) = MathF.SinCos(up);
            var (sinAround, cosAround) = MathF.SinCos(around);
            var normal = new Vector3(sinUp * cosAround, -cosUp, sinUp * sinAround);
            return (normal * radius, normal, new Vector2((float)i / segments, (float)j / rings));
        });
        return builder.ToMesh("Sphere");
    }

    /// <summary>A ring lying in the xz plane around the y axis.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int majorSegments = 32, int minorSegments = 16, Color? color = null)
    {
        CheckSize(majorRadius, nameof(majorRadius));
        CheckSize(minorRadius, nameof(minorRadius));
        CheckSegments(majorSegments, 3, nameof(majorSegments));
        CheckSegments(minorSegments, 3, nameof(minorSegments));
        var builder = new MeshBuilder();
        Grid(builder, majorSegments, minorSegments, color ?? Color.White, (i, j) =>
        {
            var (sinMajor, cosMajor) = MathF.SinCos(2f * MathF.PI * i / majorSegments);
            var (sinMinor, cosMinor) = MathF.SinCos(2f * MathF.PI * j / minorSegments);
            var outward = new Vector3(cosMajor, 0f, sinMajor);
            var normal = (outward * cosMinor) + (Vector3.UnitY * sinMinor);
            var position = (outward * majorRadius) + (normal * minorRadius);
            return (position, normal, new Vector2((float)i / majorSegments, (float)j / minorSegments));
        });
        return builder.ToMesh("Torus");
    }

    /// <summary>
    /// Spins a profile of (radius, height) points, listed from bottom to top, around the y axis. An end whose
    /// radius is 0 closes on the axis; other ends stay open. Without <paramref name="smooth"/> every profile
    /// segment is shaded flat along the profile, leaving a crease at each point.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 32, bool smooth = true, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (profile.Count < 2)
        {
            throw new ArgumentException("A profile needs at least two points", nameof(profile));
        }
        CheckSegments(segments, 3, nameof(segments));
        var count = profile.Count;
        var sides = new Vector2[count - 1];
        var distance = new float[count];
        for (var k = 0; k + 1 < count; k++)
        {
            var d = profile[k + 1] - profile[k];
            sides[k] = new Vector2(d.Y, -d.X).SafeNormalized();
            distance[k + 1] = distance[k] + d.Length();
        }
        var total = distance[^1] > 0f ? distance[^1] : 1f;
        var tint = color ?? Color.White;
        var builder = new MeshBuilder();

        (Vector3, Vector3, Vector2) Spun(int i, int k, Vector2 normal)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            var p = profile[k];
            return (
                new Vector3(p.X * cos, p.Y, p.X * sin),
                Vector3.Normalize(new Vector3(normal.X * cos, normal.Y, normal.X * sin)),
                new Vector2((float)i / segments, distance[k] / total));
        }

        if (smooth)
        {
            var normals = new Vector2[count];
            for (var k = 0; k < count; k++)
            {
                var before = k > 0 ? sides[k - 1] : Vector2.Zero;
                var after = k < sides.Length ? sides[k] : Vector2.Zero;
                var n = (before + after).SafeNormalized();
                if (n == Vector2.Zero)
                {
                    n = after != Vector2.Zero ? after : before;
                }
                // A closed end is a pole: every direction meets there, so its normal runs along the axis.
                if ((k == 0 || k == count - 1) && MathF.Abs(profile[k].X) < 1e-6f && MathF.Abs(n.Y) > 1e-6f)
                {
                    n = new Vector2(0f, MathF.Sign(n.Y));
                }
                normals[k] = n == Vector2.Zero ? Vector2.UnitY : n;
            }
            Grid(builder, segments, count - 1, tint, (i, j) => Spun(i, j, normals[j]));
        }
        else
        {
            for (var k = 0; k < sides.Length; k++)
            {
                var side = sides[k];
                if (side == Vector2.Zero)
                {
                    continue;
                }
                var start = k;
                Grid(builder, segments, 1, tint, (i, j) => Spun(i, start + j, side));
            }
        }
        return builder.ToMesh("Lathe");
    }

    /// <summary>A closed cylinder standing on the y axis, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, Color? color = null)
    {
        CheckSize(radius, nameof(radius));
        CheckSize(height, nameof(height));
        var h = height * 0.5f;
        var mesh = Lathe([new(0f, -h), new(radius, -h), new(radius, h), new(0f, h)], segments, smooth: false, color);
        mesh.Name = "Cylinder";
        return mesh;
    }

    /// <summary>A closed cone with its base below and its tip above, centred on the origin.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24, Color? color = null)
    {
        CheckSize(radius, nameof(radius));
        CheckSize(height, nameof(height));
        var h = height * 0.5f;
        var mesh = Lathe([new(0f, -h), new(radius, -h), new(0f, h)], segments, smooth: false, color);
        mesh.Name = "Cone";
        return mesh;
    }
}
