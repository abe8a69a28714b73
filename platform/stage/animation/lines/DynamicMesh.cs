using System.Numerics;

namespace Stage;

/// <summary>
/// A mesh rebuilt while the program runs, over buffers that grow and are then reused, so that a steady rebuild
/// allocates nothing. Unused room is left as degenerate triangles.
/// </summary>
internal sealed class DynamicMesh(string name)
{
    private Vector3[] _vertices = new Vector3[16];
    private Vector2[] _uv = new Vector2[16];
    private Color[] _colors = new Color[16];
    private int[] _indices = new int[24];
    private int _vertexCount;
    private int _indexCount;
    private int _lastVertexCount;
    private int _lastIndexCount;

    public Mesh Mesh { get; } = new(name);

    public int VertexCount => _vertexCount;

    public void Begin()
    {
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Makes room for this many more vertices and indices.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length)
        {
            var size = Math.Max(_vertexCount + vertices, _vertices.Length * 2);
            Array.Resize(ref _vertices, size);
            Array.Resize(ref _uv, size);
            Array.Resize(ref _colors, size);
        }
        if (_indexCount + indices > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indexCount + indices, _indices.Length * 2));
        }
    }

    public int Vertex(Vector3 position, Vector2 uv, Color color)
    {
        Reserve(1, 0);
        _vertices[_vertexCount] = position;
        _uv[_vertexCount] = uv;
        _colors[_vertexCount] = color;
        return _vertexCount++;
    }

    public void Triangle(int a, int b, int c)
    {
        Reserve(0, 3);
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
    }

    /// <summary>Two triangles, clockwise as given: a, b, c and a, c, d.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void End()
    {
        if (_lastVertexCount > _vertexCount)
        {
            Array.Clear(_vertices, _vertexCount, _lastVertexCount - _vertexCount);
            Array.Clear(_colors, _vertexCount, _lastVertexCount - _vertexCount);
        }
        if (_lastIndexCount > _indexCount)
        {
            Array.Clear(_indices, _indexCount, _lastIndexCount - _indexCount);
        }
        _lastVertexCount = _vertexCount;
        _lastIndexCount = _indexCount;
        Mesh.Vertices = _vertices;
        Mesh.Uv = _uv;
        Mesh.Colors = _colors;
        Mesh.SetTriangles(_indices, 0);
    }

    public void Release() => Mesh.Release();
}
