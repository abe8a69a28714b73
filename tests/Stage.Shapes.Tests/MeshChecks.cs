using System.Numerics;
using Stage;

namespace ShapeTests;

/// <summary>Assertions on the geometry of a finished mesh.</summary>
internal static class MeshChecks
{
    private const float WeldDistance = 1e-4f;

    /// <summary>Vertices, normals, uvs and colours line up, and every vertex has the expected colour.</summary>
    public static void HasAttributes(Mesh mesh, Color color)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} has no triangles");
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.All(mesh.Colors, c => Assert.Equal(color, c));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    /// <summary>
    /// Once coincident vertices are merged, every edge is walked once in each direction: the surface has no
    /// holes, no flaps and one consistent winding.
    /// </summary>
    public static void IsClosed(Mesh mesh)
    {
        var triangles = WeldedTriangles(mesh);
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var key = (triangles[i + e], triangles[i + ((e + 1) % 3)]);
                Assert.True(key.Item1 != key.Item2, $"{mesh.Name} has a collapsed triangle at {i / 3}");
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var ((a, b), uses) in edges)
        {
            Assert.True(uses == 1, $"{mesh.Name}: edge {a}->{b} is used {uses} times");
            Assert.True(edges.ContainsKey((b, a)), $"{mesh.Name}: edge {a}->{b} has no neighbour, so the surface is open");
        }
    }

    /// <summary>Each triangle's Cross(b − a, c − a) points away from the inside point nearest to its centre.</summary>
    public static void FacesOutward(Mesh mesh, Func<Vector3, Vector3> inside)
    {
        ForEachTriangle(mesh, (a, b, c, _) =>
        {
            var centre = (a + b + c) / 3f;
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var away = Vector3.Dot(face, centre - inside(centre));
            Assert.True(away > 0f, $"{mesh.Name}: triangle at {centre} faces in ({away})");
        });
    }

    /// <summary>The shading normal at each corner leans the same way as the triangle.</summary>
    public static void NormalsAgreeWithFaces(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        ForEachTriangle(mesh, (a, b, c, corners) =>
        {
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            foreach (var i in corners)
            {
                Assert.True(Vector3.Dot(n[i], face) > 0f, $"{mesh.Name}: normal {n[i]} at {v[i]} opposes its face {face}");
            }
        });
    }

    public static void HasBounds(Mesh mesh, Bounds expected)
    {
        var actual = mesh.Bounds;
        Assert.True(
            Vector3.Distance(actual.Min, expected.Min) < 1e-4f && Vector3.Distance(actual.Max, expected.Max) < 1e-4f,
            $"{mesh.Name}: bounds {actual.Min}..{actual.Max}, expected {expected.Min}..{expected.Max}");
    }

    private static void ForEachTriangle(Mesh mesh, Action<Vector3, Vector3, Vector3, int[]> check)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            check(v[t[i]], v[t[i + 1]], v[t[i + 2]], [t[i], t[i + 1], t[i + 2]]);
        }
    }

    private static int[] WeldedTriangles(Mesh mesh)
    {
        var v = mesh.Vertices;
        var canonical = new int[v.Length];
        var kept = new List<int>();
        for (var i = 0; i < v.Length; i++)
        {
            canonical[i] = i;
            foreach (var k in kept)
            {
                if (Vector3.DistanceSquared(v[i], v[k]) < WeldDistance * WeldDistance)
                {
                    canonical[i] = k;
                    break;
                }
            }
            if (canonical[i] == i)
            {
                kept.Add(i);
            }
        }
        return [.. mesh.Triangles.Select(i => canonical[i])];
    }
}
