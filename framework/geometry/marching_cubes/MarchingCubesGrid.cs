/*
 * Keeps the matter as one flat array of vertex values and draws it through chunks, each a child
 * object covering a block of cells. Initialize sizes the array and the chunks from the world size
 * and resolution, then Reset fills the array and builds the meshes. Dig and Fill go through
 * AlterGrid, which writes new values and marks the chunks that hold them; the meshes follow only
 * when UpdateGrid is called. Reverse and SetVertex change values without marking, so their caller
 * has to mark chunks before UpdateGrid.
 */
using System.Numerics;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.Programming.MarchingCubes;

/// <summary>
/// An editable box of matter, one value per grid vertex (solid from 1), drawn as a closed surface by marching
/// cubes in chunks that rebuild only when an edit touched them; outside the box counts as empty.
/// </summary>
public class MarchingCubesGrid : Component
{
    /// <summary>
    /// Twice the solid threshold of 1, so full and empty lie equally far from it. A fill yields 2
    /// minus the potential, which is solid up to a potential of 1, the sphere's surface.
    /// </summary>
    public const float DEFAULT_VALUE = 2f;
    /// <summary>
    /// Widens the box an edit visits, so that vertices just outside the sphere get graded values
    /// too: 1.2 radii out along an axis the potential is 1.44.
    /// </summary>
    public const float RADIUS_SEARCH_MULTIPLIER = 1.2f;
    private const float SoftOutsideValue = 0.45f;

    public bool m_AutoInitialize;
    public GridMode m_GridMode = GridMode.Full;
    public Vector3 m_WorldSize = Vector3.One;
    /// <summary>
    /// Cells per world unit. It has to be above 0, and a change needs a new Initialize, since
    /// positions are converted with the current value while the map keeps its old size.
    /// </summary>
    public int m_Resolution = 10;
    /// <summary>
    /// Counted in cells along each axis; anything below 1 is taken as 1.
    /// </summary>
    public int m_MaxChunkSize = 5;
    /// <summary>
    /// Only its sign matters in this class: above 0 it selects the softer outside value and shrinks
    /// the object slightly.
    /// </summary>
    public float m_RoundedRectangleRadius;
    public Material? m_Material;
    public bool m_Shadows;

    /// <summary>
    /// Counted in vertices, one more than the cells along each axis.
    /// </summary>
    protected Vector3Int m_MapDimensions;
    /// <summary>
    /// Ordered by x, then y, then z: the index is x + y × X + z × X × Y.
    /// </summary>
    protected float[] m_VertexMap = [];
    protected MarchingCubesGridChunk[,,] m_Chunks = new MarchingCubesGridChunk[0, 0, 0];
    protected Vector3Int m_ChunkArraySize;
    /// <summary>
    /// A set, so a chunk touched by many vertices of an edit is rebuilt once.
    /// </summary>
    protected readonly HashSet<MarchingCubesGridChunk> m_DirtyChunks = [];

    public Vector3 WorldSize => m_WorldSize;

    public Material? Material => m_Material;

    public bool Shadows => m_Shadows;

    public Vector3Int MapDimensions => m_MapDimensions;

    public Vector3Int ChunkArraySize => m_ChunkArraySize;

    public IReadOnlyCollection<MarchingCubesGridChunk> DirtyChunks => m_DirtyChunks;

    public MarchingCubesGridChunk GetChunk(int x, int y, int z) => m_Chunks[x, y, z];

    public IEnumerable<MarchingCubesGridChunk> Chunks => m_Chunks.Cast<MarchingCubesGridChunk>();

    protected override void OnCreated()
    {
        if (m_AutoInitialize)
        {
            Initialize();
        }
    }

    public void Initialize()
    {
        // Lets Initialize run again: the old chunks must go before m_Chunks is replaced, as they
        // are reached through it.
        foreach (var old in m_Chunks)
        {
            old.Unload();
            old.Owner.Destroy();
        }
        // Otherwise the next UpdateGrid would try to rebuild chunks that were just destroyed.
        m_DirtyChunks.Clear();
        m_MapDimensions = new Vector3Int(VertexCount(m_WorldSize.X), VertexCount(m_WorldSize.Y), VertexCount(m_WorldSize.Z));
        int X = m_MapDimensions.x, Y = m_MapDimensions.y, Z = m_MapDimensions.z, M = System.Math.Max(1, m_MaxChunkSize);
        m_VertexMap = new float[X * Y * Z];
        m_ChunkArraySize = new Vector3Int(ChunkCount(X, M), ChunkCount(Y, M), ChunkCount(Z, M));
        m_Chunks = new MarchingCubesGridChunk[m_ChunkArraySize.x, m_ChunkArraySize.y, m_ChunkArraySize.z];
        for (var z = 0; z < Z - 1; z += M)
        {
            for (var y = 0; y < Y - 1; y += M)
            {
                for (var x = 0; x < X - 1; x += M)
                {
                    // A chunk of M cells has M + 1 vertices, so neighbours share a layer and their
                    // surfaces can meet. With 12 vertices and M = 5, chunks start at 0, 5 and 10
                    // and hold 6, 6 and 2 vertices.
                    var size = new Vector3Int(System.Math.Min(M + 1, X - x), System.Math.Min(M + 1, Y - y), System.Math.Min(M + 1, Z - z));
                    var index = new Vector3Int(x / M, y / M, z / M);
                    var border = ComputeBorderCase(index, m_ChunkArraySize, 1);
                    m_Chunks[index.x, index.y, index.z] = InstantiateChunk(new Vector3Int(x, y, z), size, 1f / m_Resolution, border);
                }
            }
        }
        if (m_RoundedRectangleRadius > 0f)
        {
            Transform.LocalScale *= 1f - (1f / m_Resolution);
        }
        Reset();
    }

    /// <summary>Fills the grid as its mode says and rebuilds every chunk.</summary>
    /// <exception cref="InvalidOperationException">The grid mode is neither full nor empty.</exception>
    public void Reset()
    {
        // Read before anything is written, so an unexpected mode throws with the map unchanged.
        var value = GetDefaultValue();
        Array.Fill(m_VertexMap, value);
        RefreshAllChunks();
        UpdateGrid();
    }

    /// <summary>Turns matter into space and space into matter; no chunk is marked for it.</summary>
    public void Reverse()
    {
        for (var i = 0; i < m_VertexMap.Length; i++)
        {
            // Mirrors the value about 1: 0 becomes 2 and 0.5 becomes 1.5, while exactly 1 stays 1
            // and so stays solid.
            m_VertexMap[i] = 2f - m_VertexMap[i];
        }
    }

    public void UpdateGrid()
    {
        foreach (var chunk in m_DirtyChunks)
        {
            chunk.UpdateMesh();
        }
        // Cleared only after the loop, as a set can't be changed while it is enumerated; if a
        // rebuild throws, the chunks stay marked.
        m_DirtyChunks.Clear();
    }

    public void RefreshAllChunks()
    {
        foreach (var chunk in m_Chunks)
        {
            m_DirtyChunks.Add(chunk);
        }
    }

    public void Unload()
    {
        foreach (var chunk in m_Chunks)
        {
            chunk.Unload();
        }
        // Destroys the whole object this component sits on, not just the component.
        Owner.Destroy();
    }

    /// <summary>Empties the sphere; always true, as a sphere without a radius has nothing to empty.</summary>
    public bool Dig(Vector3 center, float radius)
    {
        AlterGrid(center, radius, NewValueDig);
        return true;
    }

    /// <summary>Adds a ball of matter; always true, as a ball without a radius has nothing to add.</summary>
    public bool Fill(Vector3 center, float radius)
    {
        AlterGrid(center, radius, NewValueFill);
        return true;
    }

    /// <summary>
    /// Gives every vertex of the box around the sphere the getter's value; false, changing nothing, for a radius
    /// that is not above 0.
    /// </summary>
    public bool AlterGrid(Vector3 center, float radius, NewValueGetter newValueGetter)
    {
        // Written as a negation so that NaN is refused as well.
        if (!(radius > 0f))
        {
            return false;
        }
        var c = VertexUnits(center);
        var a = m_Resolution * radius * RADIUS_SEARCH_MULTIPLIER;
        // The squared radius in vertex units, which makes the potential 0 at the centre and 1 on
        // the sphere. With radius 0.5 and resolution 10 it is 25, so a vertex 3 steps away has 9 /
        // 25 = 0.36: a dig leaves at most 0.36, empty, and a fill at least 1.64, solid.
        var scale = m_Resolution * radius * (m_Resolution * radius);
        int X = m_MapDimensions.x, Y = m_MapDimensions.y, Z = m_MapDimensions.z;
        // The bounds are cut to the map, so an edit partly or wholly outside it is harmless to the
        // array index. The upper bound is exclusive.
        for (var z = System.Math.Max(0, (int)MathF.Floor(c.Z - a)); z < System.Math.Min(Z, (int)MathF.Ceiling(c.Z + a)); z++)
        {
            for (var y = System.Math.Max(0, (int)MathF.Floor(c.Y - a)); y < System.Math.Min(Y, (int)MathF.Ceiling(c.Y + a)); y++)
            {
                for (var x = System.Math.Max(0, (int)MathF.Floor(c.X - a)); x < System.Math.Min(X, (int)MathF.Ceiling(c.X + a)); x++)
                {
                    var potential = (((c.Z - z) * (c.Z - z)) + (((c.Y - y) * (c.Y - y)) + ((c.X - x) * (c.X - x)))) / scale;
                    var i = x + (y * X) + (z * X * Y);
                    // The getter also runs for the box's corners, outside the sphere, so it must
                    // cope with potentials above 1. The two built-in getters do so by keeping the
                    // old value when it is lower, for a dig, or higher, for a fill.
                    m_VertexMap[i] = newValueGetter(potential, m_VertexMap[i], DEFAULT_VALUE);
                    MarkDirty(x, y, z);
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Never raises a value, so overlapping digs don't put matter back.
    /// </summary>
    public static float NewValueDig(float potentialNewValue, float oldValue, float refValue) => MathF.Min(potentialNewValue, oldValue);

    /// <summary>
    /// Never lowers a value, so a weak edge of a new ball can't thin existing matter.
    /// </summary>
    public static float NewValueFill(float potentialNewValue, float oldValue, float refValue) => MathF.Max(refValue - potentialNewValue, oldValue);

    /// <summary>How many solid vertices lie inside the sphere.</summary>
    public float GetValueInsideSphere(Vector3 center, float radius)
    {
        var c = VertexUnits(center);
        var R = m_Resolution * radius;
        int X = m_MapDimensions.x, Y = m_MapDimensions.y, Z = m_MapDimensions.z;
        var count = 0f;
        for (var z = System.Math.Max(0, (int)MathF.Floor(c.Z - R)); z < System.Math.Min(Z, (int)MathF.Ceiling(c.Z + R)); z++)
        {
            for (var y = System.Math.Max(0, (int)MathF.Floor(c.Y - R)); y < System.Math.Min(Y, (int)MathF.Ceiling(c.Y + R)); y++)
            {
                for (var x = System.Math.Max(0, (int)MathF.Floor(c.X - R)); x < System.Math.Min(X, (int)MathF.Ceiling(c.X + R)); x++)
                {
                    var d = ((c.Z - z) * (c.Z - z)) + ((c.Y - y) * (c.Y - y)) + ((c.X - x) * (c.X - x));
                    // Compares squared distances in vertex units; a vertex exactly on the sphere
                    // is not counted.
                    if (d < R * R && GetVertexValue(x, y, z) == 1f)
                    {
                        count++;
                    }
                }
            }
        }
        return count;
    }

    /// <summary>
    /// The share is of all the grid's vertices, not of those in the sphere. Before Initialize the
    /// map is empty and 0 / 0 gives NaN.
    /// </summary>
    public float GetNormalizedValueInsideSphere(Vector3 center, float radius) => GetValueInsideSphere(center, radius) / m_VertexMap.Length;

    public Vector3 GetCenter()
    {
        var sum = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            // Children without a mesh, or with one of zero size, are left out, as they would pull
            // the mean towards a place with no surface.
            if (Transform.GetChild(i).Owner.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer && mesh.Bounds.Size != Vector3.Zero)
            {
                sum += mesh.Bounds.Transformed(renderer.Transform.LocalToWorld).Center;
                count++;
            }
        }
        // The plain mean of the bounds' centres in world space, each chunk weighing the same
        // whatever its size. With no meshed child the components are NaN.
        return sum / count;
    }

    /// <summary>The value at a vertex; outside the map, the outside value.</summary>
    public float GetVertex(int x, int y, int z) =>
        x >= 0 && y >= 0 && z >= 0 && x < m_MapDimensions.x && y < m_MapDimensions.y && z < m_MapDimensions.z
            ? m_VertexMap[x + (y * m_MapDimensions.x) + (z * m_MapDimensions.x * m_MapDimensions.y)]
            : GetOutsideValue();

    /// <summary>
    /// Unlike GetVertex this has no range check: an x past the width can land in the next row
    /// instead of throwing. It marks nothing, so call MarkDirty for the vertex and then UpdateGrid
    /// to see the change.
    /// </summary>
    public void SetVertex(int x, int y, int z, float val) =>
        m_VertexMap[x + (y * m_MapDimensions.x) + (z * m_MapDimensions.x * m_MapDimensions.y)] = val;

    public float GetVertexValue(int x, int y, int z) => GetVertexValue(GetVertex(x, y, z));

    /// <summary>
    /// Gives 1 for solid and 0 for empty: 0.99 gives 0, while 1 and 2 give 1. Clamping comes before
    /// the cast because the outside value can be float.MinValue, which doesn't fit an int.
    /// </summary>
    public static int GetVertexValue(float f) => (int)System.Math.Clamp(MathF.Floor(float.IsNaN(f) ? 0f : f), 0f, 1f);

    public float GetDefaultValue() => m_GridMode switch
    {
        GridMode.Full => DEFAULT_VALUE,
        GridMode.Empty => 0f,
        _ => throw new InvalidOperationException("[Marching Cubes] Unexpected Grid Mode"),
    };

    /// <summary>
    /// Both values lie below 1, so the outside is empty either way and matter reaching the box's
    /// faces is closed off there.
    /// </summary>
    public float GetOutsideValue() => m_RoundedRectangleRadius <= 0f ? float.MinValue : SoftOutsideValue;

    /// <summary>
    /// Each axis takes two bits: x gives 1 and 2, y 4 and 8, z 16 and 32. Chunk (0, 1, 2) of a 3 ×
    /// 3 × 3 array with offset 1 gives 1 + 0 + 32, which is MX and Z.
    /// </summary>
    public static BorderCase ComputeBorderCase(Vector3Int index, Vector3Int size, int offset) =>
        (BorderCase)(ComputeBorderCase(index.x, size.x, offset) | (ComputeBorderCase(index.y, size.y, offset) << 2) | (ComputeBorderCase(index.z, size.z, offset) << 4));

    /// <summary>1 for the first index, plus 2 for the last.</summary>
    public static int ComputeBorderCase(int index, int size, int offset) => (index == 0 ? 1 : 0) + (index == size - offset ? 2 : 0);

    /// <summary>
    /// Only creates the chunk; storing it in m_Chunks and marking it are left to the caller.
    /// </summary>
    public MarchingCubesGridChunk InstantiateChunk(Vector3Int offset, Vector3Int size, float resolutionStep, BorderCase borderCase)
    {
        var obj = new SceneObject("Chunk");
        obj.Transform.SetParent(Transform, worldPositionStays: true);
        var chunk = obj.AddComponent<MarchingCubesGridChunk>();
        chunk.Initialize(offset, size, resolutionStep, borderCase, this);
        return chunk;
    }

    /// <summary>Marks every chunk that holds the vertex: one on a chunk border belongs to up to eight.</summary>
    public void MarkDirty(int x, int y, int z)
    {
        // Has to match the size used by Initialize: changing m_MaxChunkSize without initializing
        // again would mark the wrong chunks.
        var M = System.Math.Max(1, m_MaxChunkSize);
        var (x0, x1) = Owners(x, M, m_ChunkArraySize.x);
        var (y0, y1) = Owners(y, M, m_ChunkArraySize.y);
        var (z0, z1) = Owners(z, M, m_ChunkArraySize.z);
        for (var k = z0; k <= z1; k++)
        {
            for (var j = y0; j <= y1; j++)
            {
                for (var i = x0; i <= x1; i++)
                {
                    m_DirtyChunks.Add(m_Chunks[i, j, k]);
                }
            }
        }
    }

    private static (int First, int Last) Owners(int v, int m, int count)
    {
        // With chunks of 5 cells and a count of 2, vertex 7 belongs to chunk 1 only, vertex 5 to
        // chunks 0 and 1, and the last vertex, 10, is clamped back to chunk 1. The count must be
        // at least 1, or Clamp throws.
        var last = System.Math.Clamp(v / m, 0, count - 1);
        var first = v % m == 0 && v > 0 ? System.Math.Max(0, System.Math.Min(last, (v / m) - 1)) : last;
        return (first, last);
    }

    /// <summary>
    /// Measures from the box's low corner, half the world size below the object's position. For a
    /// grid of size 1 and resolution 10, its own position maps to 5, midway between vertices 0 and
    /// 10.
    /// </summary>
    private Vector3 VertexUnits(Vector3 center) => (center - (Transform.Position - (m_WorldSize / 2f))) * m_Resolution;

    private int VertexCount(float worldSize)
    {
        var s = worldSize * m_Resolution;
        // Drops rounding noise just above a whole number, which the ceiling below would turn into
        // an extra cell: 10.00005 counts as 10 cells and 11 vertices, while 10.5 gives 11 cells
        // and 12 vertices.
        if (s - MathF.Floor(s) < 0.0001f)
        {
            s = MathF.Floor(s);
        }
        return (int)MathF.Ceiling(s) + 1;
    }

    /// <summary>
    /// Rounds up so that a partial last chunk is counted, matching the steps of the loops in
    /// Initialize. An axis with a single vertex has no cells and so no chunks.
    /// </summary>
    private static int ChunkCount(int vertices, int m) => vertices > 1 ? (int)MathF.Ceiling((vertices - 1) / (float)m) : 0;
}
