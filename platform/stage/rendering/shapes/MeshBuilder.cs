/*
 * Collects vertices in four parallel lists, one entry each per vertex, and triangles as corner
 * indices in one list per sub-mesh; the sub-meshes share the vertices. Callers add vertices first
 * and pass the returned indices to AddTriangle, or let Add copy in a whole mesh. ToMesh copies the
 * lists into a new Mesh and clears nothing, so the builder can go on growing and be turned into a
 * mesh again.
 */
using System.Numerics;

namespace Stage;

/// <summary>Gathers vertices and triangles for one or more sub-meshes, then turns them into a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color> _colors = [];
    private readonly List<List<int>> _subMeshes = [[]];

    public int VertexCount => _positions.Count;

    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>
    /// The only place that grows the four lists, which keeps them equally long. Vertices are not
    /// removed, so the returned index stays valid for the builder's life.
    /// </summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners go clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c, int subMesh = 0)
    {
        // All three corners are checked before any is stored, so a bad index cannot leave part of
        // a triangle behind and shift the grouping by threes.
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        var indices = Indices(subMesh);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Appends a copy of every triangle of the mesh, moved by the transform and tinted, into one sub-mesh.
    /// A mirroring transform reverses the winding so the copy still faces out.
    /// </summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color? tint = null, int subMesh = 0)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var indices = Indices(subMesh);
        var vertices = mesh.Vertices;
        // Normals that don't match the vertices one to one are replaced as a whole, so normals[i]
        // below is always in range.
        var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : SmoothNormals(mesh);
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var tintColor = tint ?? Color.White;

        // Normals follow the inverse transpose, which keeps them perpendicular under non-uniform scale.
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        // A negative determinant means the transform mirrors: scale (-1, 1, 1) gives -1 and flips,
        // while (-1, -1, 1) gives 1, a half turn, and does not.
        var flip = Determinant3(transform) < 0f;

        // The mesh's indices count from its own first vertex, so they are shifted by what the
        // builder already holds: with 10 vertices present, index 3 becomes 13. This must be read
        // before the loop adds more.
        var first = _positions.Count;
        for (var i = 0; i < vertices.Length; i++)
        {
            AddVertex(
                Vector3.Transform(vertices[i], transform),
                Vector3.TransformNormal(normals[i], normalMatrix).SafeNormalized(),
                i < uv.Length ? uv[i] : Vector2.Zero,
                (i < colors.Length ? colors[i] : Color.White) * tintColor);
        }
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var source = mesh.GetTriangles(s);
            // One or two indices left over after the last full triple are ignored.
            for (var i = 0; i + 2 < source.Length; i += 3)
            {
                indices.Add(first + source[i]);
                indices.Add(first + (flip ? source[i + 2] : source[i + 1]));
                indices.Add(first + (flip ? source[i + 1] : source[i + 2]));
            }
        }
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Uv = [.. _uv],
            Colors = [.. _colors],
            SubMeshCount = _subMeshes.Count,
        };
        for (var s = 0; s < _subMeshes.Count; s++)
        {
            // Sub-meshes that were never filled are written too, as empty ones, so the numbers
            // callers used stay the same in the mesh.
            mesh.SetTriangles([.. _subMeshes[s]], s);
        }
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Creates missing lists up to the requested number: asking a new builder for 2 adds empty
    /// lists 1 and 2.
    /// </summary>
    private List<int> Indices(int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        while (_subMeshes.Count <= subMesh)
        {
            _subMeshes.Add([]);
        }
        return _subMeshes[subMesh];
    }

    private void CheckIndex(int index)
    {
        // As uint, a negative index becomes huge (-1 is 4294967295), so one comparison covers both
        // ends of the range.
        if ((uint)index >= (uint)_positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The builder has {_positions.Count} vertices");
        }
    }

    private static float Determinant3(in Matrix4x4 m) =>
        (m.M11 * ((m.M22 * m.M33) - (m.M23 * m.M32)))
        - (m.M12 * ((m.M21 * m.M33) - (m.M23 * m.M31)))
        + (m.M13 * ((m.M21 * m.M32) - (m.M22 * m.M31)));

    // A mesh without normals gets smooth ones here rather than by changing the caller's mesh.
    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var normals = new Vector3[v.Length];
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < t.Length; i += 3)
            {
                // The cross product is left unnormalized: its length is twice the triangle's area,
                // so larger triangles weigh more in the shared normal. Only triangles using the
                // same index are blended, so vertices duplicated at a seam keep a crease.
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                normals[t[i]] += face;
                normals[t[i + 1]] += face;
                normals[t[i + 2]] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].SafeNormalized();
        }
        return normals;
    }
}
