using System.Numerics;

namespace Stage;

public static partial class Shapes
{
    /// <summary>
    /// A plainer copy of a mesh, for drawing it far away: the vertices in each cube of the given size that share
    /// a colour and face the same way become one, and the triangles that this flattens are dropped. Keeping
    /// colours and facings apart keeps each part of a model its own colour and a thin slab's two sides apart.
    /// Without <paramref name="keepFacings"/>, the vertices of a cube merge whichever way they face: far fewer
    /// triangles, rounder and shaded more softly, for a model a few pixels tall or for its shadow.
    /// </summary>
    public static Mesh Simplified(Mesh mesh, float cell, bool keepFacings = true)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        CheckSize(cell, nameof(cell));
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var clusters = new Dictionary<(int X, int Y, int Z, int Facing, Color Color), int>();
        var remap = new int[vertices.Length];
        var sums = new List<(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, int Count)>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i];
            var n = i < normals.Length ? normals[i] : Vector3.Zero;
            var c = i < colors.Length ? colors[i] : Color.White;
            var key = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell), keepFacings ? Facing(n) : 0, c);
            if (!clusters.TryGetValue(key, out var index))
            {
                index = sums.Count;
                clusters[key] = index;
                sums.Add((Vector3.Zero, Vector3.Zero, Vector2.Zero, c, 0));
            }
            var s = sums[index];
            sums[index] = (s.Position + p, s.Normal + n, s.Uv + (i < uv.Length ? uv[i] : Vector2.Zero), c, s.Count + 1);
            remap[i] = index;
        }

        var builder = new MeshBuilder();
        foreach (var (position, normal, coordinates, color, count) in sums)
        {
            builder.AddVertex(position / count, normal.SafeNormalized(), coordinates / count, color);
        }
        // Many triangles fall onto the same three clusters; each is kept once, turned to start at its lowest
        // corner so that its facing is kept.
        var kept = new HashSet<(int A, int B, int C, int Sub)>();
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var triangles = mesh.GetTriangles(sub);
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                var (a, b, c) = (remap[triangles[t]], remap[triangles[t + 1]], remap[triangles[t + 2]]);
                if (a == b || b == c || a == c)
                {
                    continue;
                }
                var key = a < b && a < c ? (a, b, c, sub) : b < c ? (b, c, a, sub) : (c, a, b, sub);
                if (kept.Add(key))
                {
                    builder.AddTriangle(a, b, c, sub);
                }
            }
        }
        return builder.ToMesh(mesh.Name + " (distant)");
    }

    // Which of the six axis directions a normal leans towards most.
    private static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z)
        {
            return n.X >= 0f ? 0 : 1;
        }
        return a.Y >= a.Z ? (n.Y >= 0f ? 2 : 3) : (n.Z >= 0f ? 4 : 5);
    }
}
