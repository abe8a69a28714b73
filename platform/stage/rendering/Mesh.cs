using System.Numerics;

namespace Stage;

/// <summary>
/// Triangles made at run time: vertices with optional normals, texture coordinates and colours, and one or more
/// sub-meshes of 32-bit indices, each drawn with its own material. Clockwise triangles face front.
/// </summary>
public sealed class Mesh : GpuResource
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[][] _subMeshes = [[]];

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    /// <summary>
    /// A plainer stand-in drawn instead of this mesh wherever it stands at least <see cref="DistantFrom"/> from the
    /// camera; the plainest one down the chain casts its shadow. From an infinite distance on, a stand-in only casts
    /// the shadow.
    /// </summary>
    public Mesh? Distant { get; private set; }

    public float DistantFrom { get; private set; } = float.PositiveInfinity;

    /// <summary>The last stand-in down the chain, or this mesh when it has none.</summary>
    public Mesh Plainest
    {
        get
        {
            var mesh = this;
            while (mesh.Distant is { } standIn)
            {
                mesh = standIn;
            }
            return mesh;
        }
    }

    /// <summary>Sets the stand-in drawn from the given distance on, or none.</summary>
    public void SetDistant(Mesh? standIn, float from)
    {
        if (ReferenceEquals(standIn, this))
        {
            throw new ArgumentException("A mesh cannot stand in for itself", nameof(standIn));
        }
        if (standIn is not null && !(from >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(from), from, "A stand-in's distance is zero or more");
        }
        Distant = standIn;
        DistantFrom = standIn is null ? float.PositiveInfinity : from;
    }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            MarkChanged();
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value ?? [];
            MarkChanged();
        }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value ?? [];
            MarkChanged();
        }
    }

    public Color[] Colors
    {
        get => _colors;
        set
        {
            _colors = value ?? [];
            MarkChanged();
        }
    }

    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mesh has at least one sub-mesh");
            }
            var old = _subMeshes;
            _subMeshes = new int[value][];
            for (var i = 0; i < value; i++)
            {
                _subMeshes[i] = i < old.Length ? old[i] : [];
            }
            MarkChanged();
        }
    }

    public Bounds Bounds { get; private set; }

    /// <summary>The indices of all sub-meshes, in order.</summary>
    public int[] Triangles
    {
        get => _subMeshes.Length == 1 ? _subMeshes[0] : _subMeshes.SelectMany(static s => s).ToArray();
        set => SetTriangles(value, 0);
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    public void SetTriangles(int[] indices, int subMesh)
    {
        SceneBuild.Checkpoint();
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Sub-mesh {subMesh} of {Name} has {indices.Length} indices, not a multiple of 3", nameof(indices));
        }
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                throw new ArgumentException($"Index {index} of {Name} is outside its {_vertices.Length} vertices", nameof(indices));
            }
        }
        if (subMesh >= _subMeshes.Length)
        {
            SubMeshCount = subMesh + 1;
        }
        _subMeshes[subMesh] = indices;
        RecalculateBounds();
        MarkChanged();
    }

    public int VertexCount => _vertices.Length;

    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _subMeshes = [[]];
        Bounds = default;
        MarkChanged();
    }

    public void RecalculateBounds() => Bounds = Bounds.FromPoints(_vertices);

    /// <summary>Smooth normals: each vertex takes the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var indices in _subMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = indices[i];
                var b = indices[i + 1];
                var c = indices[i + 2];
                // Clockwise from the front in a left-handed space: (b - a) x (c - a) points out.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].SafeNormalized();
        }
        Normals = normals;
    }

    public int TriangleCount
    {
        get
        {
            var count = 0;
            foreach (var s in _subMeshes)
            {
                count += s.Length / 3;
            }
            return count;
        }
    }
}
