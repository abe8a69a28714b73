/*
 * Collects a graphic's vertices and triangle indices in growing arrays and splits the indices into
 * parts by texture. Filling starts with Clear and goes on with SetTexture and the Add methods;
 * Merge then reads Vertices, Indices and Parts. A part stores only its first index and runs up to
 * the next part's, so the order of calls decides which texture a triangle gets. AddCopiesBehind
 * copies what is there already, so it comes after the drawing it applies to.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// The triangles of one graphic in its own space, filled when the graphic is dirty. A graphic that draws from more
/// than one texture starts a new part for each.
/// </summary>
public sealed class InterfaceMesh
{
    private UiVertex[] _vertices = new UiVertex[16];
    private int[] _indices = new int[24];
    private readonly List<(Texture? Texture, int FirstIndex)> _parts = [];
    private UiVertex[] _scratchVertices = [];
    private int[] _scratchIndices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>The texture of each part and the first index that draws with it.</summary>
    public IReadOnlyList<(Texture? Texture, int FirstIndex)> Parts => _parts;

    /// <summary>
    /// Resets the counts only; the arrays stay, so refilling to a similar size needs no new ones.
    /// </summary>
    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        _parts.Clear();
    }

    /// <summary>Draws what follows from another texture.</summary>
    public void SetTexture(Texture? texture)
    {
        // The first call belongs before the first triangle: once a part exists, Merge draws only
        // the indices that lie in one.
        if (_parts.Count > 0 && _parts[^1].Texture == texture)
        {
            return;
        }
        // The last part has no triangles yet, so it changes texture instead of staying behind
        // empty: A, then B with nothing drawn between, leaves only B.
        if (_parts.Count > 0 && _parts[^1].FirstIndex == IndexCount)
        {
            _parts[^1] = (texture, IndexCount);
            return;
        }
        _parts.Add((texture, IndexCount));
    }

    /// <summary>
    /// Returns the new vertex's index, which AddTriangle takes. A full array doubles first, as from
    /// 16 to 32.
    /// </summary>
    public int AddVertex(in UiVertex vertex)
    {
        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[VertexCount] = vertex;
        return VertexCount++;
    }

    public int AddVertex(Vector2 position, Color color, Vector2 uv) => AddVertex(new UiVertex(new Vector3(position, 0f), color, uv));

    /// <summary>Adds a clockwise triangle.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }
        _indices[IndexCount++] = a;
        _indices[IndexCount++] = b;
        _indices[IndexCount++] = c;
    }

    /// <summary>An axis-aligned quad from two corners and their texture coordinates.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color, float mode = 0f, float edge = 0f)
    {
        var i = AddVertex(new UiVertex(new Vector3(min.X, min.Y, 0f), color, uvMin) { Mode = mode, Edge = edge });
        AddVertex(new UiVertex(new Vector3(min.X, max.Y, 0f), color, new Vector2(uvMin.X, uvMax.Y)) { Mode = mode, Edge = edge });
        AddVertex(new UiVertex(new Vector3(max.X, max.Y, 0f), color, uvMax) { Mode = mode, Edge = edge });
        AddVertex(new UiVertex(new Vector3(max.X, min.Y, 0f), color, new Vector2(uvMax.X, uvMin.Y)) { Mode = mode, Edge = edge });
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// Puts copies of the triangles drawn so far under them, shifted and recoloured, as shadows and outlines do;
    /// each copy's alpha is the colour's alpha times the original's.
    /// </summary>
    public void AddCopiesBehind(ReadOnlySpan<Vector2> offsets, Color color)
    {
        if (offsets.IsEmpty || IndexCount == 0)
        {
            return;
        }
        if (_parts.Count == 0)
        {
            _parts.Add((null, 0));
        }
        var vertexCount = VertexCount;
        var indexCount = IndexCount;
        // The result is written over the same arrays from the start, so the source has to be set
        // aside first.
        EnsureScratch(vertexCount, indexCount);
        Array.Copy(_vertices, _scratchVertices, vertexCount);
        Array.Copy(_indices, _scratchIndices, indexCount);
        var copies = offsets.Length + 1;
        VertexCount = 0;
        IndexCount = 0;
        // Each part repeats the whole vertex list for each copy, so old indices need only the
        // copy's first vertex added. With 8 vertices, 12 indices, 2 parts and 1 offset that is 8 *
        // 2 * 2 = 32 vertices and 12 * 2 = 24 indices.
        Grow(vertexCount * copies * _parts.Count, indexCount * copies);
        for (var p = 0; p < _parts.Count; p++)
        {
            var first = _parts[p].FirstIndex;
            // The next part still has its old start here, as parts are rewritten in ascending
            // order. With one offset, starts 0 and 6 become 0 and 12.
            var end = p + 1 < _parts.Count ? _parts[p + 1].FirstIndex : indexCount;
            _parts[p] = (_parts[p].Texture, IndexCount);
            for (var copy = 0; copy < copies; copy++)
            {
                // The original comes last, so within its part it draws over its copies.
                var original = copy == offsets.Length;
                var shift = original ? Vector2.Zero : offsets[copy];
                var baseVertex = VertexCount;
                for (var v = 0; v < vertexCount; v++)
                {
                    var vertex = _scratchVertices[v];
                    if (!original)
                    {
                        vertex.Position += new Vector3(shift, 0f);
                        vertex.Color = color with { A = color.A * vertex.Color.A };
                    }
                    _vertices[VertexCount++] = vertex;
                }
                for (var i = first; i < end; i++)
                {
                    _indices[IndexCount++] = _scratchIndices[i] + baseVertex;
                }
            }
        }
    }

    private void Grow(int vertices, int indices)
    {
        if (_vertices.Length < vertices)
        {
            Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
        }
        if (_indices.Length < indices)
        {
            Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
        }
    }

    /// <summary>
    /// Replaces the arrays without keeping their content, since the caller fills them at once; they
    /// stay for later calls to reuse.
    /// </summary>
    private void EnsureScratch(int vertices, int indices)
    {
        if (_scratchVertices.Length < vertices)
        {
            _scratchVertices = new UiVertex[vertices];
        }
        if (_scratchIndices.Length < indices)
        {
            _scratchIndices = new int[indices];
        }
    }
}
