/*
 * Checks the 2D marching squares grid: its size and chunk layout, digging, meshes, side walls and
 * the labelling of connected regions. Grid assembles a scene object with optional depth and
 * labelling components, Chunks walks its chunks in a fixed order, and SurfaceArea measures the
 * flat face in submesh 0. Tests change vertex values through Dig or SetVertex, call UpdateGrid,
 * and then read meshes or labels. With depth on, submesh 1 holds the walls. Expected numbers
 * follow from a cell of 0.1 and a full vertex value of 2.
 */
using System.Numerics;
using Orvane.Programming.MarchingSquares;
using Stage;

namespace Orvane.Tests.Geometry;

public sealed class MarchingSquaresTests
{
    /// <summary>
    /// The object stays inactive while components are added and setup runs, so the grid first
    /// becomes active with its size and its helper components in place. Activating earlier would
    /// let it start with default settings.
    /// </summary>
    private static MarchingSquaresGrid Grid(Action<MarchingSquaresGrid>? setup = null, bool depth = false, bool labels = false)
    {
        var obj = new SceneObject("Grid");
        obj.SetActive(false);
        var grid = obj.AddComponent<MarchingSquaresGrid>();
        if (depth)
        {
            obj.AddComponent<MarchingSquaresDepth>();
        }
        if (labels)
        {
            obj.AddComponent<MarchingSquaresLabeling>();
        }
        setup?.Invoke(grid);
        obj.SetActive(true);
        return grid;
    }

    /// <summary>
    /// The order is column by column, x outside and y inside. Two grids of equal size therefore
    /// line up chunk by chunk when zipped.
    /// </summary>
    private static IEnumerable<MarchingSquaresGridChunk> Chunks(MarchingSquaresGrid grid)
    {
        for (var x = 0; x < grid.ChunkArraySize.x; x++)
        {
            for (var y = 0; y < grid.ChunkArraySize.y; y++)
            {
                yield return grid.GetChunk(x, y);
            }
        }
    }

    /// <summary>
    /// Half the length of the cross product is a triangle's area, whatever its winding, so flipped
    /// triangles still add to the sum. Overlapping ones would count twice.
    /// </summary>
    private static float SurfaceArea(Mesh mesh)
    {
        var t = mesh.GetTriangles(0);
        var v = mesh.Vertices;
        var area = 0f;
        for (var i = 0; i < t.Length; i += 3)
        {
            area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() / 2f;
        }
        return area;
    }

    /// <summary>
    /// Ten cells per side need 11 vertices, and 121 vertices of value 2 total 242. A chunk has 6
    /// vertices but 5 cells per side, because neighbours share the border row; that gives 25 cells,
    /// 50 triangles and an area of 0.5 × 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void A_default_grid_is_full_in_four_chunks()
    {
        using var t = new TestWorld();
        var grid = Grid();
        Assert.Equal(new(11, 11), grid.MapDimensions);
        Assert.Equal(new(2, 2), grid.ChunkArraySize);
        Assert.Equal(242f, grid.TotalValue);
        Assert.All(Chunks(grid), c =>
        {
            Assert.Equal(new(6, 6), c.Size);
            Assert.Equal(50, c.Mesh!.TriangleCount);
            Assert.Equal(0.25f, SurfaceArea(c.Mesh), 4);
        });
    }

    /// <summary>
    /// At a cell of 0.1, size 1.000001 is 10.00001 cells and counts as 10, giving 11 vertices. Size
    /// 1.00001 is about 10.0001 cells, and the rest is kept as an eleventh cell, giving 12
    /// vertices.
    /// </summary>
    [Theory]
    [InlineData(1.000001f, 11)]
    [InlineData(1.00001f, 12)]
    [InlineData(1.05f, 12)]
    public void A_fraction_below_a_ten_thousandth_of_a_cell_is_dropped(float size, int vertices)
    {
        using var t = new TestWorld();
        Assert.Equal(vertices, Grid(g => g.m_WorldSize = new Vector2(size, size)).MapDimensions.x);
    }

    [Fact]
    public void A_disk_dig_lowers_values_by_squared_distance_and_reports_the_loss()
    {
        using var t = new TestWorld();
        var grid = Grid();
        // The centre vertex loses 2 and the four direct neighbours, exactly one radius away, lose
        // 1 each, so the change is -(2 + 4) = -6. Diagonal neighbours are 0.141 away and keep 2.
        Assert.Equal(-6f, grid.Dig(Vector3.Zero, 0.1f), 4);
        Assert.Equal(0f, grid.GetVertex(5, 5));
        Assert.Equal(1f, grid.GetVertex(4, 5), 4);
        Assert.Equal(1f, grid.GetVertex(5, 6), 4);
        Assert.Equal(2f, grid.GetVertex(6, 6));
        Assert.Equal(236f, grid.TotalValue, 3);
        // This disk lies wholly outside the grid, so there is nothing to lose and the result is 0.
        Assert.Equal(0f, grid.Dig(new Vector3(5f, 5f, 0f), 0.1f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.2f)]
    [InlineData(float.NaN)]
    public void A_radius_of_zero_or_less_changes_nothing(float radius)
    {
        using var t = new TestWorld();
        var grid = Grid();
        Assert.Equal(0f, grid.Dig(Vector3.Zero, radius));
        // Vertex (5,5) sits exactly at this centre, yet a zero radius must not count its value.
        Assert.Equal(0f, grid.GetMatterInsideDisk(Vector3.Zero, radius));
        Assert.Empty(grid.DirtyChunks);
        Assert.Equal(242f, grid.TotalValue);
    }

    [Fact]
    public void Digs_across_chunk_borders_leave_meshes_equal_to_a_full_rebuild()
    {
        using var t = new TestWorld();
        var grid = Grid(g => g.m_WorldSize = new Vector2(2f, 2f));
        // Vertices 5 and 10 lie on chunk borders; these digs touch them alone or in corners.
        var digs = new[] { new Vector3(-0.5f, -0.05f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.52f, -0.33f, 0f) };
        // The mesh is updated after each dig, so later digs work on chunks that earlier ones have
        // already rebuilt. The dig at (0, 0.5) hits vertex (10,15), a corner where four chunks
        // meet, and all four must be rebuilt.
        foreach (var at in digs)
        {
            grid.Dig(at, 0.06f);
            grid.UpdateGrid();
        }
        grid.Dig(new Vector3(0.25f, 0.25f, 0f), new Vector2(0.3f, 0.1f), 30f);
        grid.UpdateGrid();

        var fresh = Grid(g => g.m_WorldSize = new Vector2(2f, 2f));
        for (var y = 0; y < grid.MapDimensions.y; y++)
        {
            for (var x = 0; x < grid.MapDimensions.x; x++)
            {
                fresh.SetVertex(x, y, grid.GetVertex(x, y));
            }
        }
        fresh.RefreshAllChunks();
        fresh.UpdateGrid();
        foreach (var (dug, rebuilt) in Chunks(grid).Zip(Chunks(fresh)))
        {
            Assert.Equal(rebuilt.Mesh!.Vertices, dug.Mesh!.Vertices);
            Assert.Equal(rebuilt.Mesh.GetTriangles(0), dug.Mesh.GetTriangles(0));
        }
    }

    /// <summary>
    /// A size of 0.1 makes a single cell with four vertices. When two opposite corners are full,
    /// the mesh must hold one triangle for each and no bridge between them, so the first three
    /// positions may not appear among the rest.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 2f)]
    [InlineData(0f, 2f, 2f, 0f)]
    public void Diagonal_cells_give_two_separate_corners(float v0, float v1, float v2, float v3)
    {
        using var t = new TestWorld();
        var grid = Grid(g => g.m_WorldSize = new Vector2(0.1f, 0.1f));
        grid.SetVertex(0, 0, v0);
        grid.SetVertex(1, 0, v1);
        grid.SetVertex(0, 1, v2);
        grid.SetVertex(1, 1, v3);
        grid.RefreshAllChunks();
        grid.UpdateGrid();
        var mesh = grid.GetChunk(0, 0).Mesh!;
        Assert.Equal(2, mesh.TriangleCount);
        var first = mesh.Vertices.Take(3).ToHashSet();
        Assert.DoesNotContain(mesh.Vertices.Skip(3), first.Contains);
    }

    [Fact]
    public void Every_case_faces_the_viewer_on_the_near_side()
    {
        using var t = new TestWorld();
        var grid = Grid(g => g.m_WorldSize = new Vector2(0.1f, 0.1f));
        // Bits 0 to 3 of the case fill (0,0), (1,0), (0,1) and (1,1); case 5, for example, fills
        // the left side. Case 0 is left out because it has no triangles and would fail the
        // NotEmpty check.
        for (var c = 1; c < 16; c++)
        {
            grid.SetVertex(0, 0, (c & 1) != 0 ? 1.6f : 0.3f);
            grid.SetVertex(1, 0, (c & 2) != 0 ? 1.6f : 0.3f);
            grid.SetVertex(0, 1, (c & 4) != 0 ? 1.6f : 0.3f);
            grid.SetVertex(1, 1, (c & 8) != 0 ? 1.6f : 0.3f);
            grid.RefreshAllChunks();
            grid.UpdateGrid();
            var mesh = grid.GetChunk(0, 0).Mesh!;
            var tris = mesh.GetTriangles(0);
            Assert.NotEmpty(tris);
            for (var i = 0; i < tris.Length; i += 3)
            {
                var v = mesh.Vertices;
                // The viewer looks along +Z, so a front face has a normal with negative Z. Zero is
                // allowed as well, so a triangle without area passes.
                var normal = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
                Assert.True(normal.Z <= 0f, $"case {c} has a triangle facing away");
            }
        }
    }

    [Fact]
    public void Walls_stand_only_on_the_border_of_a_full_grid_and_along_a_hole()
    {
        using var t = new TestWorld();
        var grid = Grid(depth: true);
        var walls = Chunks(grid).Sum(c => c.Mesh!.GetTriangles(1).Length / 3);
        Assert.Equal(36 * 4 * 2, walls);

        // The colliders hold the surface alone: a ray meets the face, and passes the walls halfway down them.
        t.Frame();
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.1f, 0.1f, -1f), Vector3.UnitZ), out var face));
        Assert.Equal(0f, face.Point.Z, 4);
        Assert.False(Physics.Raycast(new Ray(new Vector3(-2f, 0.1f, 0.5f), Vector3.UnitX), out _));

        grid.Dig(Vector3.Zero, 0.15f);
        grid.UpdateGrid();
        // The hole ends well inside the border, so the outer walls stay and its own walls come on
        // top.
        Assert.True(Chunks(grid).Sum(c => c.Mesh!.GetTriangles(1).Length / 3) > walls);
    }

    [Fact]
    public void Regions_are_numbered_in_scan_order_and_rejoined_regions_leave_empty_data()
    {
        using var t = new TestWorld();
        var grid = Grid(labels: true);
        var labels = grid.GetComponent<MarchingSquaresLabeling>()!;
        Assert.Equal(1, labels.LabelCount);
        Assert.Equal(121, labels.GetLabelData(1)!.Count);
        Assert.Equal("L1\n", labels.GetDebugString(0, 0));

        // A wall across the middle: the lower half is met first.
        grid.Dig(new Vector3(0f, 0.05f, 0f), new Vector2(1.2f, 0.1f), 0f);
        grid.UpdateGrid();
        Assert.Equal(2, labels.LabelCount);
        Assert.Equal(1, labels.GetLabel(0, 0));
        Assert.Equal(2, labels.GetLabel(0, 10));
        Assert.Equal(0, labels.GetLabel(5, 5));

        // Refilling joins both halves into region 1. Label 2 still returns a data object, now with
        // a count of 0, so callers holding an old label number do not get null.
        grid.Reset();
        Assert.Equal(1, labels.LabelCount);
        Assert.Equal(0, labels.GetLabelData(2)!.Count);
    }

    [Fact]
    public void Diagonal_contact_does_not_join_and_an_empty_grid_has_no_label()
    {
        using var t = new TestWorld();
        var grid = Grid(labels: true);
        var labels = grid.GetComponent<MarchingSquaresLabeling>()!;
        for (var y = 0; y < 11; y++)
        {
            for (var x = 0; x < 11; x++)
            {
                grid.SetVertex(x, y, 0f);
            }
        }
        grid.UpdateGrid();
        Assert.Equal(0, labels.LabelCount);
        Assert.Equal(0, labels.GetLabel(3, 3));

        // The vertices (0,0) and (1,1) touch only diagonally, so they get separate labels,
        // numbered in scan order.
        grid.SetVertex(0, 0, 2f);
        grid.SetVertex(1, 1, 2f);
        grid.SetVertex(5, 5, 2f);
        grid.UpdateGrid();
        Assert.Equal([1, 2, 3], new[] { labels.GetLabel(0, 0), labels.GetLabel(1, 1), labels.GetLabel(5, 5) });
        // A single vertex gives a rectangle of size 2 that starts one below it, so (5,5) starts at
        // (4,4). At (0,0) the start stops at 0 and the size stays 2.
        Assert.Equal(new Rect(0, 0, 2, 2), labels.GetLabelData(1)!.GetRect());
        Assert.Equal(new Rect(4, 4, 2, 2), labels.GetLabelData(3)!.GetRect());
    }
}
