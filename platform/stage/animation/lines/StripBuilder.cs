using System.Numerics;

namespace Stage;

/// <summary>Lays a ribbon through points: a quad per segment, fans at the corners and round or flat ends.</summary>
internal static class StripBuilder
{
    /// <param name="points">Relative to the mesh's origin.</param>
    /// <param name="eye">The camera, relative to the same origin, for a ribbon that faces it.</param>
    /// <param name="normal">The ribbon's facing when it does not face the camera; zero to face it.</param>
    public static void Build(DynamicMesh mesh, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors,
        ReadOnlySpan<float> u, bool loop, int corners, int caps, Vector3 eye, Vector3 normal)
    {
        mesh.Begin();
        var n = points.Length;
        if (n < 2)
        {
            mesh.End();
            return;
        }
        var segments = loop ? n : n - 1;
        corners = Math.Clamp(corners, 0, 16);
        caps = Math.Clamp(caps, 0, 16);
        mesh.Reserve((segments * 4) + (n * (corners + 3)) + (2 * (caps + 2)), (segments * 6) + (n * 3 * (corners + 1)) + (6 * (caps + 1)));
        Vector3 firstSide = default, firstDir = default, prevSide = default, prevDir = default;
        for (var s = 0; s < segments; s++)
        {
            var i = s;
            var j = (s + 1) % n;
            var a = points[i];
            var b = points[j];
            var dir = (b - a).SafeNormalized();
            if (dir == Vector3.Zero)
            {
                dir = s > 0 ? prevDir : Vector3.UnitX;
            }
            var facing = normal != Vector3.Zero ? normal : (((a + b) * 0.5f) - eye).SafeNormalized();
            var side = Vector3.Cross(dir, facing).SafeNormalized();
            if (side == Vector3.Zero)
            {
                side = s > 0 ? prevSide : Vector3.UnitY;
            }
            var ha = widths[i] * 0.5f;
            var hb = widths[j] * 0.5f;
            var ub = loop && j == 0 ? 1f : u[j];
            var v0 = mesh.Vertex(a - (side * ha), new Vector2(u[i], 0f), colors[i]);
            var v1 = mesh.Vertex(a + (side * ha), new Vector2(u[i], 1f), colors[i]);
            var v2 = mesh.Vertex(b + (side * hb), new Vector2(ub, 1f), colors[j]);
            var v3 = mesh.Vertex(b - (side * hb), new Vector2(ub, 0f), colors[j]);
            mesh.Quad(v0, v1, v2, v3);
            if (s > 0)
            {
                Corner(mesh, a, prevSide, side, dir, ha, colors[i], u[i], corners);
            }
            else
            {
                firstSide = side;
                firstDir = dir;
            }
            prevSide = side;
            prevDir = dir;
        }
        if (loop)
        {
            Corner(mesh, points[0], prevSide, firstSide, firstDir, widths[0] * 0.5f, colors[0], u[0], corners);
        }
        else if (caps > 0)
        {
            Cap(mesh, points[0], firstSide, -firstDir, widths[0] * 0.5f, colors[0], u[0], caps);
            Cap(mesh, points[n - 1], -prevSide, prevDir, widths[n - 1] * 0.5f, colors[n - 1], u[n - 1], caps);
        }
        mesh.End();
    }

    /// <summary>Fills the wedge on the outside of a bend, from the last segment's edge to the next one's.</summary>
    private static void Corner(DynamicMesh mesh, Vector3 at, Vector3 fromSide, Vector3 toSide, Vector3 nextDir, float half, Color color, float u, int steps)
    {
        var outward = Vector3.Dot(nextDir, fromSide) > 0f ? -1f : 1f;
        var centre = mesh.Vertex(at, new Vector2(u, 0.5f), color);
        var previous = mesh.Vertex(at + (fromSide * (outward * half)), new Vector2(u, outward > 0f ? 1f : 0f), color);
        for (var k = 1; k <= steps + 1; k++)
        {
            var t = k / (float)(steps + 1);
            var edge = Vector3.Lerp(fromSide, toSide, t).SafeNormalized();
            var next = mesh.Vertex(at + (edge * (outward * half)), new Vector2(u, outward > 0f ? 1f : 0f), color);
            mesh.Triangle(centre, previous, next);
            previous = next;
        }
    }

    /// <summary>A half disc at an end, swept from one edge through the outward direction to the other.</summary>
    private static void Cap(DynamicMesh mesh, Vector3 at, Vector3 side, Vector3 outward, float half, Color color, float u, int steps)
    {
        var centre = mesh.Vertex(at, new Vector2(u, 0.5f), color);
        var previous = mesh.Vertex(at + (side * half), new Vector2(u, 1f), color);
        for (var k = 1; k <= steps + 1; k++)
        {
            var angle = MathF.PI * k / (steps + 1);
            var (sin, cos) = MathF.SinCos(angle);
            var next = mesh.Vertex(at + (((side * cos) + (outward * sin)) * half), new Vector2(u, 0.5f + (cos * 0.5f)), color);
            mesh.Triangle(centre, previous, next);
            previous = next;
        }
    }
}
