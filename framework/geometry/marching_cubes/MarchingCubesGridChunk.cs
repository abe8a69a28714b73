/*
 * Turns the part of a value grid that one chunk covers into a triangle mesh and hands it to a
 * renderer and a collider. Initialize has to run first, since it adds the components, creates the
 * mesh and stores the parent grid. UpdateMesh then walks the cells: March reads eight corner
 * values from the grid, packs them into a case number and appends triangles through DrawTriangle
 * to the shared vertex and index lists, which go to the mesh at the end. Unload releases the mesh,
 * after which UpdateMesh returns at once.
 */
using System.Numerics;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.Programming.MarchingCubes;

/// <summary>
/// One chunk of a marching-cubes grid: the surface of its cells, rebuilt whole from the grid's values. Where the
/// chunk touches a face of the box it marches one layer beyond it, so the surface closes there.
/// </summary>
public partial class MarchingCubesGridChunk : Component
{
    /// <summary>The twelve cube edges as pairs of corners.</summary>
    public static readonly (int A, int B)[] EDGES = [(0, 1), (1, 2), (2, 3), (3, 0), (4, 5), (5, 6), (6, 7), (7, 4), (0, 4), (1, 5), (2, 6), (3, 7)];

    /// <summary>For each case, the edges that join a solid and an empty corner, one bit each.</summary>
    public static readonly int[] EDGE_MAP = BuildEdgeMap();

    // The corners of cell (x, y, z), in the numbering the tables use.
    private static readonly Vector3Int[] CornerOffsets = [new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(0, 0, 0), new(0, 1, 1), new(1, 1, 1), new(1, 1, 0), new(0, 1, 0)];

    protected MeshRenderer? m_Filter;
    protected MeshRenderer? m_Renderer;
    protected MeshCollider? m_MeshCollider;
    protected Vector3Int m_Offset;
    protected Vector3Int m_Size;
    protected float m_ResolutionStep;
    protected MarchingCubesGrid? m_ParentGrid;
    protected Mesh? m_Mesh;
    protected readonly List<Vector3> m_Vertices = [];
    protected readonly List<int> m_Triangles = [];
    protected Material?[] m_Materials = [null];
    protected BorderCase m_BorderCase;

    /// <summary>
    /// Scratch space for the single cell being marched, so two marches on one chunk must not
    /// overlap.
    /// </summary>
    private readonly Vector3[] _points = new Vector3[8];
    private readonly float[] _values = new float[8];
    private readonly Vector3[] _edgePoints = new Vector3[12];

    public Vector3Int Offset => m_Offset;

    public Vector3Int Size => m_Size;

    public BorderCase BorderCase => m_BorderCase;

    public Mesh? Mesh => m_Mesh;

    public int BuildCount { get; private set; }

    public void Initialize(Vector3Int offset, Vector3Int size, float resolutionStep, BorderCase borderCase, MarchingCubesGrid grid)
    {
        m_Filter = m_Renderer = AddComponent<MeshRenderer>();
        m_MeshCollider = AddComponent<MeshCollider>();
        m_Mesh = new Mesh("Chunk");
        m_Filter.Mesh = m_Mesh;
        m_Filter.OwnsMesh = true;
        m_Offset = offset;
        m_Size = size;
        m_ResolutionStep = resolutionStep;
        m_ParentGrid = grid;
        m_BorderCase = borderCase;
        // The object sits at the middle of the chunk's vertices: offset 5 and size 6 at step 0.1
        // give (5 + 2.5) * 0.1 = 0.75. March subtracts this position from each point, so moving
        // the object between rebuilds changes the mesh coordinates.
        Transform.LocalPosition = new Vector3(
            (offset.x + ((size.x - 1) * 0.5f)) * resolutionStep,
            (offset.y + ((size.y - 1) * 0.5f)) * resolutionStep,
            (offset.z + ((size.z - 1) * 0.5f)) * resolutionStep);
        Transform.SetLayer(grid.Owner.Layer);
    }

    public float GetVertex(int x, int y, int z) => m_ParentGrid!.GetVertex(m_Offset.x + x, m_Offset.y + y, m_Offset.z + z);

    /// <summary>A grid vertex's position relative to the grid's object.</summary>
    public Vector3 GetWorldVertex(float x, float y, float z) =>
        (new Vector3(x, y, z) * m_ResolutionStep) - (m_ParentGrid!.WorldSize / 2f);

    /// <summary>
    /// Finds where the value reaches 1 between two points: values 0 and 2 give 0.5, the midpoint,
    /// and 2 and 0.5 give about 0.67. The two values must differ, or the division has no usable
    /// result; March calls it just for edges whose ends fall on different sides.
    /// </summary>
    public static Vector3 InterpolateVertex(Vector3 p1, Vector3 p2, float v1, float v2) =>
        p1 + ((p2 - p1) * System.Math.Clamp((1f - v1) / (v2 - v1), 0f, 1f));

    public void UpdateMesh()
    {
        if (m_Mesh is null)
        {
            return;
        }
        m_Mesh.Clear();
        m_Vertices.Clear();
        m_Triangles.Clear();
        var b = m_BorderCase;
        // m_Size counts vertices, so 6 of them make cells 0 to 4. The MX flag starts the walk at
        // cell -1 and the X flag ends it at cell 5, and both ask the parent's GetVertex for
        // coordinates one step beyond this chunk's own vertices.
        int x0 = b.HasFlag(BorderCase.MX) ? -1 : 0, x1 = b.HasFlag(BorderCase.X) ? m_Size.x - 1 : m_Size.x - 2;
        int y0 = b.HasFlag(BorderCase.MY) ? -1 : 0, y1 = b.HasFlag(BorderCase.Y) ? m_Size.y - 1 : m_Size.y - 2;
        int z0 = b.HasFlag(BorderCase.MZ) ? -1 : 0, z1 = b.HasFlag(BorderCase.Z) ? m_Size.z - 1 : m_Size.z - 2;
        var local = Transform.LocalPosition;
        for (var z = z0; z <= z1; z++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    March(x, y, z, local);
                }
            }
        }
        m_Mesh.Vertices = [.. m_Vertices];
        m_Mesh.SetTriangles([.. m_Triangles], 0);
        m_Mesh.RecalculateNormals();
        m_MeshCollider!.Mesh = m_Mesh;
        m_Materials = [m_ParentGrid!.Material];
        // Material and shadow setting are read again here, so a change on the grid shows up at the
        // chunk's next rebuild.
        m_Renderer!.SharedMaterial = m_ParentGrid.Material ?? DefaultMaterial;
        m_Renderer.CastShadows = m_ParentGrid.Shadows;
        BuildCount++;
    }

    public void Unload()
    {
        m_Mesh?.Release();
        m_Mesh = null;
    }

    public void DrawTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = m_Vertices.Count;
        m_Vertices.Add(a);
        m_Vertices.Add(b);
        m_Vertices.Add(c);
        m_Triangles.Add(n);
        m_Triangles.Add(n + 1);
        m_Triangles.Add(n + 2);
    }

    private static Material DefaultMaterial => field ??= new Material(Shaders.Lit, "Marching cubes");

    private void March(int x, int y, int z, Vector3 local)
    {
        var index = 0;
        for (var k = 0; k < 8; k++)
        {
            var o = CornerOffsets[k];
            int gx = m_Offset.x + x + o.x, gy = m_Offset.y + y + o.y, gz = m_Offset.z + z + o.z;
            _points[k] = GetWorldVertex(gx, gy, gz) - local;
            _values[k] = m_ParentGrid!.GetVertex(gx, gy, gz);
            index |= MarchingCubesGrid.GetVertexValue(_values[k]) << k;
        }
        // Zero means that all eight corners are solid or all are empty, so no surface passes
        // through the cell.
        var edges = EDGE_MAP[index];
        if (edges == 0)
        {
            return;
        }
        // Entries for uncrossed edges keep points from an earlier cell, so a table row may name
        // just the edges flagged in EDGE_MAP for the same case.
        for (var e = 0; e < 12; e++)
        {
            if ((edges & (1 << e)) != 0)
            {
                var (a, c) = EDGES[e];
                _edgePoints[e] = InterpolateVertex(_points[a], _points[c], _values[a], _values[c]);
            }
        }
        var row = TRIANGULATION_MAP[index];
        for (var t = 0; t < row.Length; t += 3)
        {
            // The first two corners are swapped, which reverses the winding given by the table
            // row.
            DrawTriangle(_edgePoints[row[t + 1]], _edgePoints[row[t]], _edgePoints[row[t + 2]]);
        }
    }

    /// <summary>
    /// Corner k is bit k of the case, and an edge is flagged when its two corner bits differ. Case
    /// 1, with corner 0 alone solid, flags edges 0, 3 and 8, which is 1 + 8 + 256 = 265. This runs
    /// as a static initializer and reads EDGES, so EDGES has to stay declared above EDGE_MAP.
    /// </summary>
    private static int[] BuildEdgeMap()
    {
        var map = new int[256];
        for (var c = 0; c < 256; c++)
        {
            for (var e = 0; e < EDGES.Length; e++)
            {
                if (((c >> EDGES[e].A) & 1) != ((c >> EDGES[e].B) & 1))
                {
                    map[c] |= 1 << e;
                }
            }
        }
        return map;
    }
}
