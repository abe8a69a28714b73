/*
 * Keeps a rectangle of float values, one per vertex, and splits its cells among child chunk
 * objects that draw them. Initialize sizes the map, creates the chunks, starts the add-ons and
 * calls Reset, which fills in the starting shape. The Dig methods lower values through Write,
 * which also puts the touched chunks in m_DirtyChunks; nothing is redrawn until UpdateGrid runs
 * the add-ons, rebuilds those chunks and empties the set. Chunks hold no values of their own but
 * read them back through GetVertex, so neighbours agree along their common border.
 */
using System.Numerics;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.Programming.MarchingSquares;

/// <summary>
/// An editable rectangle of matter, one value per grid vertex (solid from 1), drawn by marching squares in chunks
/// that rebuild only when an edit touched them. Dig any number of times, then call <see cref="UpdateGrid"/>.
/// </summary>
public class MarchingSquaresGrid : Component
{
    public const float DEFAULT_VALUE = 2f;

    /// <summary>
    /// Initialize derives the map and the chunk layout from size, resolution and chunk size, while
    /// VertexUnits reads the first two live. After changing any of the three, call Initialize
    /// again, or positions no longer match the stored vertices.
    /// </summary>
    public Vector2 m_WorldSize = new(1f, 1f);
    public int m_Resolution = 10;
    public int m_MaxChunkSize = 5;
    public float m_RoundedRectangleRadius;
    public Material? m_Material;
    public bool m_CastShadows;
    /// <summary>
    /// Chunks read this and m_CastShadows once, when they are created; the material is read at each
    /// rebuild.
    /// </summary>
    public bool m_AddCollider = true;

    protected Vector2Int m_MapDimensions;
    /// <summary>
    /// Stored row by row: vertex (x, y) is at x + y * m_MapDimensions.x.
    /// </summary>
    protected float[] m_VertexMap = [];
    protected MarchingSquaresGridChunk[,] m_Chunks = new MarchingSquaresGridChunk[0, 0];
    protected Vector2Int m_ChunkArraySize;
    /// <summary>
    /// A set, so a chunk touched by hundreds of vertices is still rebuilt once per update.
    /// </summary>
    protected readonly HashSet<MarchingSquaresGridChunk> m_DirtyChunks = [];
    protected List<MarchingSquaresComponent> m_Components = [];
    /// <summary>
    /// Sum of the vertex values, taken in full by Reset and then adjusted by each Dig with its
    /// returned change.
    /// </summary>
    protected float m_TotalValue;

    public Vector2 WorldSize => m_WorldSize;

    public Material? Material => m_Material;

    public bool CastShadows => m_CastShadows;

    public bool AddCollider => m_AddCollider;

    public Vector2Int MapDimensions => m_MapDimensions;

    public Vector2Int ChunkArraySize => m_ChunkArraySize;

    public float TotalValue => m_TotalValue;

    /// <summary>The chunks waiting for the next <see cref="UpdateGrid"/>.</summary>
    public IReadOnlyCollection<MarchingSquaresGridChunk> DirtyChunks => m_DirtyChunks;

    public MarchingSquaresGridChunk GetChunk(int column, int row) => m_Chunks[column, row];

    protected override void OnCreated() => Initialize();

    /// <summary>Builds the vertex map and the chunks, starts the add-ons and fills the grid; a second call starts afresh.</summary>
    public void Initialize()
    {
        RemoveChunks();
        m_MapDimensions = new Vector2Int(VertexCount(m_WorldSize.X), VertexCount(m_WorldSize.Y));
        int X = m_MapDimensions.x, Y = m_MapDimensions.y, M = System.Math.Max(1, m_MaxChunkSize);
        // X and Y count vertices, one more than the cells along each side. A negative count is
        // raised to 0 so that the allocation cannot throw.
        m_VertexMap = new float[System.Math.Max(0, X) * System.Math.Max(0, Y)];
        // With 11 vertices and M = 4 there are 10 cells, so ceil(10 / 4) = 3 columns, starting at
        // vertices 0, 4 and 8.
        var columns = X > 1 ? (int)MathF.Ceiling((X - 1) / (float)M) : 0;
        var rows = Y > 1 ? (int)MathF.Ceiling((Y - 1) / (float)M) : 0;
        m_ChunkArraySize = new Vector2Int(columns, rows);
        m_Chunks = new MarchingSquaresGridChunk[columns, rows];
        var step = 1f / m_Resolution;
        for (var y = 0; y < Y - 1; y += M)
        {
            for (var x = 0; x < X - 1; x += M)
            {
                // A chunk of M cells needs M + 1 vertices, so its last column is also the first of
                // the next chunk. The final chunk takes what is left: for 11 vertices and M = 4
                // the sizes are 5, 5 and 3.
                var size = new Vector2Int(System.Math.Min(M + 1, X - x), System.Math.Min(M + 1, Y - y));
                m_Chunks[x / M, y / M] = InstantiateChunk(new Vector2Int(x, y), size, step);
            }
        }
        // The add-ons must be gathered and started before Reset, because Reset ends in UpdateGrid,
        // which calls them.
        m_Components = Owner.GetComponents<MarchingSquaresComponent>();
        foreach (var c in m_Components)
        {
            c._Initialize(this);
        }
        Reset();
    }

    /// <summary>Fills the grid with its initial shape: the whole rectangle, or one with rounded corners.</summary>
    public void Reset()
    {
        m_TotalValue = 0f;
        int X = m_MapDimensions.x, Y = m_MapDimensions.y;
        float halfW = m_WorldSize.X / 2f, halfH = m_WorldSize.Y / 2f, r = m_RoundedRectangleRadius;
        for (var gy = 0; gy < Y; gy++)
        {
            for (var gx = 0; gx < X; gx++)
            {
                var value = DEFAULT_VALUE;
                // A zero radius skips the rounding and leaves the full value everywhere.
                if (r * r != 0f)
                {
                    var bx = (gx / (float)m_Resolution) - halfW;
                    var dy = (gy / (float)m_Resolution) - halfH;
                    // Just the four corner squares of side r are rounded. The strict comparison
                    // also keeps the offset computed next away from zero, so the division is
                    // defined.
                    if (MathF.Abs(bx) > halfW - r && MathF.Abs(dy) > halfH - r)
                    {
                        bx -= SignOf(bx) * (halfW - r);
                        dy -= SignOf(dy) * (halfH - r);
                        // bx and dy are now measured from the centre of the corner's arc. The
                        // value is 1 at distance r, which puts the surface on the arc; the
                        // rectangle's very corner, at squared distance 2 * r * r, gets 0.5 and is
                        // empty.
                        value = MathF.Min(r * r / ((bx * bx) + (dy * dy)), DEFAULT_VALUE);
                    }
                }
                m_VertexMap[gx + (gy * X)] = value;
                m_TotalValue += value;
            }
        }
        RefreshAllChunks();
        UpdateGrid();
    }

    /// <summary>Brings the add-ons and the changed chunks' meshes up to date with the values.</summary>
    public void UpdateGrid()
    {
        // Add-ons go first, so chunks they mark dirty here are still rebuilt in this pass. Marking
        // chunks during the loop below would change the set while it is being enumerated.
        foreach (var c in m_Components)
        {
            c.UpdateGrid();
        }
        foreach (var chunk in m_DirtyChunks)
        {
            chunk.UpdateMesh();
        }
        m_DirtyChunks.Clear();
    }

    public void RefreshAllChunks()
    {
        foreach (var chunk in m_Chunks)
        {
            m_DirtyChunks.Add(chunk);
        }
    }

    /// <summary>Frees the chunk meshes and destroys the grid's object with its add-ons.</summary>
    public void Unload()
    {
        foreach (var chunk in m_Chunks)
        {
            chunk.Unload();
        }
        Owner.Destroy();
    }

    /// <summary>Empties a disk: values fall with the squared distance in radii; returns the change of matter (0 or less).</summary>
    public float Dig(Vector3 center, float radius)
    {
        // No disk, no change: the fall-off would divide by zero.
        if (!(radius > 0f))
        {
            return 0f;
        }
        var (cx, cy) = VertexUnits(center);
        // All lengths here are in vertex units. The scan reaches two radii because values are
        // lowered outside the disk too, which lets the surface fall between vertices.
        var R = 2f * radius * m_Resolution;
        var q = radius * m_Resolution * (radius * m_Resolution);
        var result = 0f;
        int X = m_MapDimensions.x, Y = m_MapDimensions.y;
        var yEnd = System.Math.Min((int)MathF.Floor(cy + R), Y - 1);
        for (var y = System.Math.Max((int)MathF.Ceiling(cy - R), 0); y <= yEnd; y++)
        {
            var h = MathF.Sqrt((R * R) - ((y - cy) * (y - cy)));
            var xEnd = System.Math.Min((int)MathF.Floor(cx + h), X - 1);
            for (var x = System.Math.Max((int)MathF.Ceiling(cx - h), 0); x <= xEnd; x++)
            {
                var old = m_VertexMap[x + (y * X)];
                // The new value is the squared distance over the squared radius, and the minimum
                // stops a dig from adding matter. With radius 0.2 and resolution 10, q is 4: a
                // vertex 1 away gets 0.25, one 2 away gets 1 and is still solid, and one 3 away
                // would get 2.25, so an old 2 stays.
                var value = MathF.Min((((y - cy) * (y - cy)) + ((x - cx) * (x - cx))) / q, old);
                result += Write(x, y, value, old);
            }
        }
        m_TotalValue += result;
        return result;
    }

    /// <summary>Empties a rectangle turned by the angle (degrees, counter-clockwise) and one cell around it.</summary>
    public float Dig(Vector3 center, Vector2 worldSize, float angle)
    {
        var (cx, cy) = VertexUnits(center);
        int X = m_MapDimensions.x, Y = m_MapDimensions.y;
        var hx = worldSize.X * m_Resolution * 0.5f;
        var hy = worldSize.Y * m_Resolution * 0.5f;
        // The half extents are cut so that centre plus extent does not pass the last vertex.
        var hxc = MathF.Min(cx + hx, X - 1) - cx;
        var hyc = MathF.Min(cy + hy, Y - 1) - cy;
        var sum = 0f;
        var yEnd = System.Math.Min((int)MathF.Floor(cy + (4f * hy)), Y - 1);
        var xEnd = System.Math.Min((int)MathF.Floor(cx + (4f * hx)), X - 1);
        for (var y = System.Math.Max((int)MathF.Ceiling(cy - (4f * hy)), 0); y <= yEnd; y++)
        {
            for (var x = System.Math.Max((int)MathF.Ceiling(cx - (4f * hx)), 0); x <= xEnd; x++)
            {
                // Turning the offset instead of the rectangle lets the next test work with
                // axis-aligned extents.
                var uv = new Vector2(x - cx, y - cy).Rotate(angle);
                var old = m_VertexMap[x + (y * X)];
                // Measures how far the vertex lies outside the rectangle along its worse axis,
                // with 0 inside. For extents 2 and 1, an offset of (2.5, 0) gives 0.5 and is
                // emptied, (3, 0) gives 1 and lies on the surface, and (4, 0) gives 2, which
                // leaves a full vertex alone.
                var value = MathF.Min(MathF.Max(MathF.Max(MathF.Abs(uv.X) - hxc, MathF.Abs(uv.Y) - hyc), 0f), old);
                sum += Write(x, y, value, old);
            }
        }
        m_TotalValue += sum;
        return sum;
    }

    /// <summary>The matter above the threshold inside a disk, without changing it.</summary>
    public float GetMatterInsideDisk(Vector3 center, float radius, float threshold = 0.7f)
    {
        if (!(radius > 0f))
        {
            return 0f;
        }
        var (cx, cy) = VertexUnits(center);
        var R = 2f * radius * m_Resolution;
        var q = radius * m_Resolution * (radius * m_Resolution);
        var sum = 0f;
        int X = m_MapDimensions.x, Y = m_MapDimensions.y;
        var yEnd = System.Math.Min((int)MathF.Floor(cy + R), Y - 1);
        for (var y = System.Math.Max((int)MathF.Ceiling(cy - R), 0); y <= yEnd; y++)
        {
            var h = MathF.Sqrt((R * R) - ((y - cy) * (y - cy)));
            var xEnd = System.Math.Min((int)MathF.Floor(cx + h), X - 1);
            for (var x = System.Math.Max((int)MathF.Ceiling(cx - h), 0); x <= xEnd; x++)
            {
                var value = m_VertexMap[x + (y * X)];
                var d = (((y - cy) * (y - cy)) + ((x - cx) * (x - cx))) / q;
                // The scan covers two radii, but d is 1 at the rim, so vertices beyond the radius
                // add nothing. With the default threshold a full vertex of 2 adds 1.3.
                if (value >= threshold && d <= 1f)
                {
                    sum += value - threshold;
                }
            }
        }
        return sum;
    }

    /// <summary>The mean centre of the chunks that hold any surface; NaN when none does.</summary>
    public Vector3 GetCenter()
    {
        var sum = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            // Children without a mesh or with empty bounds are skipped. Each remaining one counts
            // once, however much surface it holds.
            if (Transform.GetChild(i).Owner.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer && mesh.Bounds.Size != Vector3.Zero)
            {
                sum += mesh.Bounds.Transformed(renderer.Transform.LocalToWorld).Center;
                count++;
            }
        }
        return sum / count;
    }

    /// <summary>
    /// x is not checked against the row length: with 11 columns, (11, 0) reads index 11, which is
    /// vertex (0, 1). Callers keep both coordinates in range.
    /// </summary>
    public float GetVertex(int x, int y) => m_VertexMap[x + (y * m_MapDimensions.x)];

    /// <summary>
    /// Stores the value alone. The chunks are marked by a separate MarkDirty call, and m_TotalValue
    /// keeps its sum.
    /// </summary>
    public void SetVertex(int x, int y, float val) => m_VertexMap[x + (y * m_MapDimensions.x)] = val;

    public float GetVertexValue(int x, int y) => GetVertexValue(GetVertex(x, y));

    /// <summary>1 for a solid value (1 or more), else 0; NaN counts empty.</summary>
    public static int GetVertexValue(float f) => (int)System.Math.Clamp(MathF.Floor(float.IsNaN(f) ? 0f : f), 0f, 1f);

    /// <summary>
    /// Returns one chunk even for a shared vertex: with M = 5 and 11 vertices, x = 5 gives column
    /// 1, and the last vertex, 10 / 5 = 2, is clamped to column 1. The grid needs at least one
    /// chunk, as Clamp throws when its upper bound is below its lower one.
    /// </summary>
    public MarchingSquaresGridChunk GetChunkFromVertex(int x, int y)
    {
        var M = System.Math.Max(1, m_MaxChunkSize);
        return m_Chunks[System.Math.Clamp(x / M, 0, m_ChunkArraySize.x - 1), System.Math.Clamp(y / M, 0, m_ChunkArraySize.y - 1)];
    }

    /// <summary>Marks every chunk that holds the vertex: a border vertex belongs to up to four.</summary>
    public void MarkDirty(int x, int y)
    {
        var M = System.Math.Max(1, m_MaxChunkSize);
        var column = System.Math.Min(x / M, m_ChunkArraySize.x - 1);
        var row = System.Math.Min(y / M, m_ChunkArraySize.y - 1);
        // A multiple of M is shared with the chunk to the left, unless it is the first vertex or
        // the grid's last. With M = 5 and 11 vertices, x = 5 marks columns 1 and 0; x = 10 has its
        // column cut from 2 to 1, fails the last test and marks column 1 alone.
        var left = x % M == 0 && x > 0 && column == x / M;
        var below = y % M == 0 && y > 0 && row == y / M;
        m_DirtyChunks.Add(m_Chunks[column, row]);
        if (left)
        {
            m_DirtyChunks.Add(m_Chunks[column - 1, row]);
        }
        if (below)
        {
            m_DirtyChunks.Add(m_Chunks[column, row - 1]);
        }
        if (left && below)
        {
            m_DirtyChunks.Add(m_Chunks[column - 1, row - 1]);
        }
    }

    /// <summary>
    /// The caller has to store the result in m_Chunks, since refreshing, unloading and removal go
    /// through that array.
    /// </summary>
    public MarchingSquaresGridChunk InstantiateChunk(Vector2Int offset, Vector2Int size, float resolutionStep)
    {
        var obj = new SceneObject("Chunk");
        obj.Transform.SetParent(Transform, worldPositionStays: true);
        var chunk = obj.AddComponent<MarchingSquaresGridChunk>();
        chunk.Initialize(offset, size, resolutionStep, this);
        return chunk;
    }

    /// <summary>
    /// Marks the chunks even when the value stays the same, so the range an edit scans decides what
    /// is rebuilt. m_TotalValue is left to the caller, which adds the summed changes once.
    /// </summary>
    private float Write(int x, int y, float value, float old)
    {
        m_VertexMap[x + (y * m_MapDimensions.x)] = value;
        MarkDirty(x, y);
        return value - old;
    }

    /// <summary>
    /// Undoes the object's position and rotation, then moves the origin from the rectangle's middle
    /// to vertex (0, 0). For a 1 by 1 grid at resolution 10, the object's own position becomes (5,
    /// 5). Results may be fractional or lie outside the map, so callers clamp their loops.
    /// </summary>
    private (float X, float Y) VertexUnits(Vector3 center)
    {
        var local = Vector3.Transform(center - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return ((local.X + (m_WorldSize.X / 2f)) * m_Resolution, (local.Y + (m_WorldSize.Y / 2f)) * m_Resolution);
    }

    private int VertexCount(float worldSize)
    {
        var s = worldSize * m_Resolution;
        // A product slightly above a whole number through float rounding must not gain a cell:
        // 10.00005 is taken as 10 and gives 11 vertices, while 10.5 is rounded up and gives 12.
        if (s - MathF.Floor(s) < 0.0001f)
        {
            s = MathF.Floor(s);
        }
        return (int)MathF.Ceiling(s) + 1;
    }

    private void RemoveChunks()
    {
        foreach (var chunk in m_Chunks)
        {
            chunk.Unload();
            chunk.Owner.Destroy();
        }
        // Emptying the array and the set keeps a later update from reaching destroyed chunks.
        m_Chunks = new MarchingSquaresGridChunk[0, 0];
        m_DirtyChunks.Clear();
    }

    /// <summary>
    /// Zero counts as positive, so the result is never 0 and Reset always shifts its offset by a
    /// full step.
    /// </summary>
    private static float SignOf(float v) => v >= 0f ? 1f : -1f;
}
