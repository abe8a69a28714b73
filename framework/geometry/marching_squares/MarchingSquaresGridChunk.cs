/*
 * Builds the mesh for one block of grid cells, with optional walls and back faces when the grid's
 * object carries a depth add-on. Initialize stores the grid, adds the components and places the
 * object; UpdateMesh then sends each cell through March, which picks a shape from the four corner
 * values. The Add methods cut that shape where the value reaches 1 and pass its faces to the Draw
 * methods, which append to the shared vertex, UV and index lists. UpdateMesh finally copies the
 * lists to the mesh and feeds the collider before the walls go in.
 */
using System.Numerics;
using Orvane.Programming.Math;
using Stage;

namespace Orvane.Programming.MarchingSquares;

/// <summary>
/// One chunk of a marching-squares grid: the mesh of its cells, rebuilt whole from the grid's values, with the
/// surface in sub-mesh 0 and, with a depth add-on, the walls in sub-mesh 1. It shares its border vertices with
/// its neighbours.
/// </summary>
public class MarchingSquaresGridChunk : Component
{
    /// <summary>
    /// Kept as a double on purpose of the comparison in AddQuad: the largest float below 1 is about
    /// 0.99999994, so a float widened to double exceeds this limit exactly when it is 1 or more. As
    /// a float the constant would round to 1 and miss an exact 1.
    /// </summary>
    private const double UvEdge = 0.999999999;

    protected MeshRenderer? m_Filter;
    protected MeshRenderer? m_Renderer;
    protected MeshCollider? m_MeshCollider;
    protected Vector2Int m_Offset;
    protected Vector2Int m_Size;
    protected float m_ResolutionStep;
    protected MarchingSquaresGrid? m_ParentGrid;
    protected Mesh? m_Mesh;
    protected int m_SubMeshCount = 1;
    protected readonly List<Vector3> m_Vertices = [];
    protected List<int>[] m_Triangles = [[]];
    protected readonly List<Vector2> m_UVs = [];
    protected Material?[] m_Materials = [];
    protected MarchingSquaresDepth? m_DepthComponent;
    protected Vector3 m_DepthVector;

    /// <summary>
    /// Separate surface mesh for the collider, made on first need when there are walls, reused by
    /// later rebuilds and released in Unload.
    /// </summary>
    private Mesh? _colliderSurface;

    public Vector2Int Offset => m_Offset;

    public Vector2Int Size => m_Size;

    public Mesh? Mesh => m_Mesh;

    /// <summary>How many times the mesh has been rebuilt.</summary>
    public int BuildCount { get; private set; }

    public void Initialize(Vector2Int offset, Vector2Int size, float resolutionStep, MarchingSquaresGrid grid)
    {
        m_Offset = offset;
        m_Size = size;
        m_ResolutionStep = resolutionStep;
        m_ParentGrid = grid;
        m_Filter = m_Renderer = AddComponent<MeshRenderer>();
        m_Renderer.CastShadows = grid.CastShadows;
        // Looked up once, and the sub-mesh count follows from it, so a depth add-on attached later
        // has no effect on this chunk until the grid is initialized again.
        m_DepthComponent = grid.GetComponent<MarchingSquaresDepth>();
        if (grid.AddCollider)
        {
            m_MeshCollider = AddComponent<MeshCollider>();
        }
        m_SubMeshCount = m_DepthComponent is null ? 1 : 2;
        m_Triangles = new List<int>[m_SubMeshCount];
        for (var i = 0; i < m_SubMeshCount; i++)
        {
            m_Triangles[i] = [];
        }
        m_Mesh = new Mesh("Chunk") { SubMeshCount = m_SubMeshCount };
        m_Filter.Mesh = m_Mesh;
        m_Filter.OwnsMesh = true;
        var world = grid.WorldSize;
        // Places the object at the middle of its vertices, measured from the grid's centre: offset
        // 5, size 6, step 0.1 and world size 1 give (5 + 2.5) * 0.1 - 0.5 = 0.25.
        Transform.LocalPosition = new Vector3(
            ((offset.x + ((size.x - 1) * 0.5f)) * resolutionStep) - (world.X / 2f),
            ((offset.y + ((size.y - 1) * 0.5f)) * resolutionStep) - (world.Y / 2f),
            0f);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.SetLayer(grid.Owner.Layer);
    }

    /// <summary>The grid value of a vertex in chunk coordinates.</summary>
    public float GetVertex(int x, int y) => m_ParentGrid!.GetVertex(m_Offset.x + x, m_Offset.y + y);

    /// <summary>
    /// Centred on the chunk to match its object's position: with size 6 and step 0.1, vertex 0 is
    /// at -0.25 and vertex 5 at 0.25.
    /// </summary>
    public Vector3 GetChunkLocalVertexPosition(int x, int y) =>
        new(m_ResolutionStep * (x - ((m_Size.x - 1) * 0.5f)), m_ResolutionStep * (y - ((m_Size.y - 1) * 0.5f)), 0f);

    /// <summary>One UV square over the whole grid.</summary>
    public Vector2 GetUV(Vector3 localVertexPosition)
    {
        var world = m_ParentGrid!.WorldSize;
        var chunk = Transform.LocalPosition;
        // Adding the chunk's position and half the world size measures the point from the grid's
        // lower corner, so 0 is one border and 1 the other. If the last cell overhangs the world
        // size, its outer vertices go above 1.
        return new Vector2((localVertexPosition.X + chunk.X + (world.X / 2f)) / world.X, (localVertexPosition.Y + chunk.Y + (world.Y / 2f)) / world.Y);
    }

    /// <summary>Builds the mesh again from every cell.</summary>
    public void UpdateMesh()
    {
        if (m_Mesh is null)
        {
            return;
        }
        m_Mesh.Clear();
        foreach (var t in m_Triangles)
        {
            t.Clear();
        }
        m_Vertices.Clear();
        m_UVs.Clear();
        if (m_DepthComponent is { } depth)
        {
            // Read once per rebuild, so all cells of the chunk use the same vector.
            m_DepthVector = depth.DepthVector;
        }
        for (var y = 0; y < m_Size.y - 1; y++)
        {
            for (var x = 0; x < m_Size.x - 1; x++)
            {
                March(x, y);
            }
        }
        m_Mesh.Vertices = [.. m_Vertices];
        m_Mesh.Uv = [.. m_UVs];
        m_Mesh.SetTriangles([.. m_Triangles[0]], 0);
        // The order follows the sub-meshes: surface first, walls second. Missing materials are
        // replaced by the shared default.
        m_Materials = m_DepthComponent is { } d ? [m_ParentGrid!.Material, d.DepthMaterial] : [m_ParentGrid!.Material];
        m_Renderer!.SharedMaterials = Array.ConvertAll(m_Materials, m => m ?? DefaultMaterial);
        if (m_MeshCollider is not null)
        {
            // The collider takes the surface as it stands here: the walls added next are only drawn.
            m_MeshCollider.Mesh = m_DepthComponent is null ? m_Mesh : SurfaceForCollider();
        }
        if (m_DepthComponent is not null)
        {
            // Sub-mesh 1 has to exist before its indices are set, and the normals come last
            // because they depend on the triangles of both sub-meshes.
            m_Mesh.SubMeshCount = m_SubMeshCount;
            m_Mesh.SetTriangles([.. m_Triangles[1]], 1);
            m_Mesh.RecalculateNormals();
        }
        BuildCount++;
    }

    /// <summary>Frees the mesh.</summary>
    public void Unload()
    {
        m_Mesh?.Release();
        m_Mesh = null;
        _colliderSurface?.Release();
        _colliderSurface = null;
    }

    /// <summary>
    /// Copies the complete vertex list, wall points included, so the indices of sub-mesh 0 stay
    /// valid. Back faces are drawn into sub-mesh 0 as well, so they come along when enabled. The
    /// vertices and sub-mesh 0 must already be set on m_Mesh.
    /// </summary>
    private Mesh SurfaceForCollider()
    {
        _colliderSurface ??= new Mesh("Chunk surface");
        _colliderSurface.Vertices = m_Mesh!.Vertices;
        _colliderSurface.SetTriangles(m_Mesh.GetTriangles(0), 0);
        return _colliderSurface;
    }

    private static Material DefaultMaterial => field ??= new Material(Shaders.Lit, "Marching squares");

    private void March(int x, int y)
    {
        var p0 = Corner(x, y);
        var p1 = Corner(x + 1, y);
        var p2 = Corner(x, y + 1);
        var p3 = Corner(x + 1, y + 1);
        // Each solid corner sets one bit: p0 gives 1, p1 gives 2, p2 gives 4 and p3 gives 8. With
        // all but p3 solid the index is 7, and a trapezoid is drawn with p3 as its empty corner.
        // Index 0 matches no case and draws nothing.
        var index = MarchingSquaresGrid.GetVertexValue(p0.Value)
            + (2 * MarchingSquaresGrid.GetVertexValue(p1.Value))
            + (4 * MarchingSquaresGrid.GetVertexValue(p2.Value))
            + (8 * MarchingSquaresGrid.GetVertexValue(p3.Value));
        switch (index)
        {
            case 1: AddTriangle(p0, p2, p1); break;
            case 2: AddTriangle(p1, p0, p3); break;
            case 3: AddQuad(p1, p0, p2, p3); break;
            case 4: AddTriangle(p2, p3, p0); break;
            case 5: AddQuad(p0, p2, p3, p1); break;
            // Two opposite corners are solid here and in case 9; they are drawn as separate
            // triangles, with a gap across the middle.
            case 6:
                AddTriangle(p1, p0, p3);
                AddTriangle(p2, p3, p0);
                break;
            case 7: AddTrapezoid(p0, p2, p3, p1); break;
            case 8: AddTriangle(p3, p1, p2); break;
            case 9:
                AddTriangle(p0, p2, p1);
                AddTriangle(p3, p1, p2);
                break;
            case 10: AddQuad(p3, p1, p0, p2); break;
            case 11: AddTrapezoid(p1, p0, p2, p3); break;
            case 12: AddQuad(p2, p3, p1, p0); break;
            case 13: AddTrapezoid(p2, p3, p1, p0); break;
            case 14: AddTrapezoid(p3, p1, p0, p2); break;
            // The replaced values make both cuts land on p3 and p1, as (1 - 1) / (0 - 1) is 0, so
            // the quad fills the cell. They also mark the cell as full for the wall test in
            // AddQuad, where c * d is 1 and a * b is 0.
            case 15: AddQuad(p0 with { Value = 0f }, p2 with { Value = 0f }, p3 with { Value = 1f }, p1 with { Value = 1f }); break;
        }
    }

    private Point Corner(int x, int y) => new(GetChunkLocalVertexPosition(x, y), GetVertex(x, y));

    /// <summary>A point of a cell and the field's value there.</summary>
    public readonly record struct Point(Vector3 Position, float Value);

    /// <summary>Where the field crosses 1 on the edge from p to the solid corner s.</summary>
    public static Vector3 Cut(Point p, Point s) =>
        p.Position + ((s.Position - p.Position) * System.Math.Clamp((1f - p.Value) / (s.Value - p.Value), 0f, 1f));

    /// <summary>a solid, b and c empty.</summary>
    public void AddTriangle(Point a, Point b, Point c)
    {
        var b1 = Cut(b, a);
        var c1 = Cut(c, a);
        // Index of the next vertex to be appended. Each Draw call advances it, so it must equal
        // m_Vertices.Count whenever one starts.
        var n = m_Vertices.Count;
        DrawTriangle(a.Position, b1, c1, 0, ref n);
        if (m_DepthComponent is null)
        {
            return;
        }
        var d = m_DepthVector;
        // One wall along the cut, then two along the cell's own edges; neighbouring cells are not
        // consulted.
        DrawQuad(c1, b1, b1 + d, c1 + d, 1, ref n);
        DrawQuad(a.Position + d, b1 + d, b1, a.Position, 1, ref n);
        DrawQuad(a.Position + d, a.Position, c1, c1 + d, 1, ref n);
        if (m_DepthComponent.BackFaces)
        {
            // Two corners trade places against the front face, so the back face winds the other
            // way.
            DrawTriangle(a.Position + d, c1 + d, b1 + d, 0, ref n);
        }
    }

    /// <summary>a and b solid, c and d empty, in that order round the cell.</summary>
    public void AddQuad(Point a, Point b, Point c, Point d)
    {
        var c1 = Cut(c, b);
        var d1 = Cut(d, a);
        var n = m_Vertices.Count;
        DrawQuad(a.Position, b.Position, c1, d1, 0, ref n);
        if (m_DepthComponent is null)
        {
            return;
        }
        var v = m_DepthVector;
        var uvA = GetUV(a.Position);
        var uvC = GetUV(c1);
        // A half-solid cell has solid a and b, so a * b is not 0 and it gets its walls. A full
        // cell from case 15 passes the first two tests as 1 and 0, and gets walls just when its
        // lower corner a or upper corner c1 touches the border of the grid's UV square.
        if ((c.Value * d.Value) != 1f || (a.Value * b.Value) != 0f || uvA.X < 1e-7f || uvA.Y < 1e-7f || (double)uvC.X > UvEdge || (double)uvC.Y > UvEdge)
        {
            DrawQuad(b.Position, b.Position + v, c1 + v, c1, 1, ref n);
            DrawQuad(d1, c1, c1 + v, d1 + v, 1, ref n);
            DrawQuad(a.Position + v, b.Position + v, b.Position, a.Position, 1, ref n);
            DrawQuad(a.Position + v, a.Position, d1, d1 + v, 1, ref n);
        }
        if (m_DepthComponent.BackFaces)
        {
            DrawQuad(b.Position + v, a.Position + v, d1 + v, c1 + v, 0, ref n);
        }
    }

    /// <summary>a, b and d solid, c empty.</summary>
    public void AddTrapezoid(Point a, Point b, Point c, Point d)
    {
        var c1 = Cut(c, b);
        var c2 = Cut(c, d);
        var n = m_Vertices.Count;
        // The five points run round the cell, with both cuts in place of the empty corner c.
        DrawTrapezoid(a.Position, b.Position, c1, c2, d.Position, 0, ref n);
        if (m_DepthComponent is null)
        {
            return;
        }
        var v = m_DepthVector;
        DrawQuad(a.Position + v, b.Position + v, b.Position, a.Position, 1, ref n);
        DrawQuad(a.Position + v, a.Position, d.Position, d.Position + v, 1, ref n);
        DrawQuad(d.Position + v, d.Position, c2, c2 + v, 1, ref n);
        DrawQuad(c1, c1 + v, c2 + v, c2, 1, ref n);
        DrawQuad(b.Position, b.Position + v, c1 + v, c1, 1, ref n);
        if (m_DepthComponent.BackFaces)
        {
            DrawTrapezoid(b.Position + v, a.Position + v, d.Position + v, c2 + v, c1 + v, 0, ref n);
        }
    }

    public void DrawTriangle(Vector3 p0, Vector3 p1, Vector3 p2, int subMesh, ref int n)
    {
        Append(p0, subMesh);
        Append(p1, subMesh);
        Append(p2, subMesh);
        m_Triangles[subMesh].AddRange([n, n + 1, n + 2]);
        n += 3;
    }

    public void DrawQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int subMesh, ref int n)
    {
        Append(p0, subMesh);
        Append(p1, subMesh);
        Append(p2, subMesh);
        Append(p3, subMesh);
        // Splits the quad along the line from p0 to p2, so the points must be given in order round
        // the shape.
        m_Triangles[subMesh].AddRange([n, n + 1, n + 2, n, n + 2, n + 3]);
        n += 4;
    }

    public void DrawTrapezoid(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, int subMesh, ref int n)
    {
        Append(p0, subMesh);
        Append(p1, subMesh);
        Append(p2, subMesh);
        Append(p3, subMesh);
        Append(p4, subMesh);
        // Cuts the pentagon into triangles 0-1-2, 2-4-0 and 2-3-4, which all wind the same way.
        m_Triangles[subMesh].AddRange([n, n + 1, n + 2, n + 2, n + 4, n, n + 2, n + 3, n + 4]);
        n += 5;
    }

    // Walls take UV (0, 0); the surface takes its place on the grid's UV square.
    private void Append(Vector3 p, int subMesh)
    {
        m_Vertices.Add(p);
        // One UV is added for each vertex, since the mesh takes the two lists as parallel arrays.
        m_UVs.Add(subMesh == 0 ? GetUV(p) : Vector2.Zero);
    }
}
