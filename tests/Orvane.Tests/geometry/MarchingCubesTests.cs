/*
 * Checks the 3D marching cubes grid at two levels: the static case tables by themselves, and whole
 * grids built in a TestWorld and then dug, filled, reset or reversed. Grid builds a ready grid,
 * Surface gathers the chunk meshes into one triangle list in grid space, and AssertClosed decides
 * from that list whether the surface has holes or flipped triangles. After Dig, Fill or a vertex
 * copy, UpdateGrid has to run before a test reads the meshes. Each test makes its own world and
 * grids, so no state passes between them.
 */
using System.Numerics;
using Orvane.Programming.MarchingCubes;
using Stage;

namespace Orvane.Tests.Geometry;

public sealed class MarchingCubesTests
{
    private static readonly (int A, int B)[] Edges = MarchingCubesGridChunk.EDGES;

    /// <summary>
    /// Mode and radius are set before Initialize, so the first build already uses them. The caller
    /// must have opened a TestWorld.
    /// </summary>
    private static MarchingCubesGrid Grid(GridMode mode = GridMode.Full, float rounded = 0f)
    {
        var grid = new SceneObject("Grid").AddComponent<MarchingCubesGrid>();
        grid.m_GridMode = mode;
        grid.m_RoundedRectangleRadius = rounded;
        grid.Initialize();
        return grid;
    }

    /// <summary>The surface's triangles in the grid's space, corners welded to a fine lattice; degenerate ones dropped.</summary>
    private static List<(Vector3 A, Vector3 B, Vector3 C)> Surface(MarchingCubesGrid grid)
    {
        // Chunks reach a shared seam point from different local offsets, so the sums can differ in
        // the last float bits. Rounding to 0.0001 makes them equal, which AssertClosed needs
        // because it uses positions as dictionary keys.
        static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X * 1e4f) / 1e4f, MathF.Round(p.Y * 1e4f) / 1e4f, MathF.Round(p.Z * 1e4f) / 1e4f);
        var result = new List<(Vector3, Vector3, Vector3)>();
        foreach (var chunk in grid.Chunks)
        {
            var mesh = chunk.Mesh!;
            var local = chunk.Transform.LocalPosition;
            var t = mesh.GetTriangles(0);
            for (var i = 0; i < t.Length; i += 3)
            {
                var a = Weld(mesh.Vertices[t[i]] + local);
                var b = Weld(mesh.Vertices[t[i + 1]] + local);
                var c = Weld(mesh.Vertices[t[i + 2]] + local);
                // If a equals b, the triangle gives the edges (a,a), (a,c) and (c,a). The last two
                // would double the edges of its real neighbours, so keeping it would fail a
                // surface that is in fact closed.
                if (a != b && b != c && a != c)
                {
                    result.Add((a, b, c));
                }
            }
        }
        return result;
    }

    /// <summary>Closed and consistently wound: each directed edge once, and its reverse once.</summary>
    private static void AssertClosed(List<(Vector3 A, Vector3 B, Vector3 C)> triangles)
    {
        Assert.NotEmpty(triangles);
        var directed = new Dictionary<(Vector3, Vector3), int>();
        foreach (var (a, b, c) in triangles)
        {
            foreach (var e in new[] { (a, b), (b, c), (c, a) })
            {
                directed[e] = directed.GetValueOrDefault(e) + 1;
            }
        }
        // A hole leaves an edge without its reverse, while two neighbours wound in opposite senses
        // give the same directed edge twice. Both kinds land in this list, and three are enough
        // for the message.
        var open = directed.Where(kv => kv.Value != 1 || !directed.ContainsKey((kv.Key.Item2, kv.Key.Item1))).Take(3).ToList();
        Assert.True(open.Count == 0, $"open or doubled edges, such as {string.Join("; ", open.Select(kv => $"{kv.Key} ×{kv.Value}"))}");
    }

    /// <summary>
    /// The corner bits of the case number decide which edges are crossed. In case 1 only corner 0
    /// is set, so edges 0, 3 and 8 are crossed, and the mask is 1 + 8 + 256 = 265.
    /// </summary>
    [Fact]
    public void The_triangle_table_uses_exactly_the_crossed_edges_of_each_case()
    {
        Assert.Equal(256, MarchingCubesGridChunk.TRIANGULATION_MAP.Length);
        Assert.Equal(820, MarchingCubesGridChunk.TRIANGULATION_MAP.Sum(r => r.Length) / 3);
        Assert.Equal([0, 8, 3], MarchingCubesGridChunk.TRIANGULATION_MAP[1]);
        Assert.Equal([1, 8, 3, 9, 8, 1], MarchingCubesGridChunk.TRIANGULATION_MAP[3]);
        for (var c = 0; c < 256; c++)
        {
            var crossed = Enumerable.Range(0, 12).Where(e => ((c >> Edges[e].A) & 1) != ((c >> Edges[e].B) & 1)).ToHashSet();
            Assert.True(crossed.SetEquals(MarchingCubesGridChunk.TRIANGULATION_MAP[c]), $"case {c}");
            Assert.Equal(crossed.Sum(e => 1 << e), MarchingCubesGridChunk.EDGE_MAP[c]);
        }
    }

    [Fact]
    public void A_filled_ball_is_a_closed_surface_facing_out_across_chunk_seams()
    {
        using var t = new TestWorld();
        var grid = Grid(GridMode.Empty);
        Assert.All(grid.Chunks, c => Assert.Equal(0, c.Mesh!.TriangleCount));
        // The centre sits near the vertex where all eight chunks meet, a little off it so no value is exactly 1.
        var centre = new Vector3(0.013f, 0.021f, -0.017f);
        Assert.True(grid.Fill(centre, 0.23f));
        grid.UpdateGrid();
        var surface = Surface(grid);
        AssertClosed(surface);
        // The cross product gives the triangle's normal from its winding, and a positive dot
        // product with the direction from the ball's centre to the triangle's centroid means that
        // it faces out.
        Assert.All(surface, tri => Assert.True(Vector3.Dot(Vector3.Cross(tri.B - tri.A, tri.C - tri.A), ((tri.A + tri.B + tri.C) / 3f) - centre) > 0f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_full_box_closes_on_its_faces(float rounded)
    {
        using var t = new TestWorld();
        var grid = Grid(GridMode.Full, rounded);
        AssertClosed(Surface(grid));
        // Mesh bounds are local to a chunk, so each is moved by the chunk's position before
        // merging. The grid's own scale is left out, which is why the rounded case expects 0.5 +
        // 0.0645 here although the scale is 0.9.
        var bounds = grid.Chunks.Select(c => c.Mesh!.Bounds.Transformed(Matrix4x4.CreateTranslation(c.Transform.LocalPosition))).Aggregate((a, b) => a.Encapsulate(b));
        // Soft faces sit 1/1.55 of a step outside the border vertices.
        var expected = 0.5f + (rounded > 0f ? 0.1f / 1.55f : 0f);
        Assert.Equal(expected, bounds.Max.X, 3);
        Assert.Equal(rounded > 0f ? 0.9f : 1f, grid.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void A_dig_on_a_chunk_corner_matches_a_full_rebuild_and_keeps_far_corners()
    {
        using var t = new TestWorld();
        var grid = Grid();
        grid.Dig(Vector3.Zero, 0.25f);
        grid.UpdateGrid();
        // Vertices lie 0.1 apart from -0.5, so (5,5,5) is the dig's centre. Vertex (2,2,2) is 0.3
        // away on each axis, about 0.52 in all, and must keep its full value of 2.
        Assert.Equal(2f, grid.GetVertex(2, 2, 2));
        Assert.Equal(0f, grid.GetVertex(5, 5, 5));
        AssertClosed(Surface(grid));

        var fresh = Grid();
        for (var z = 0; z < 11; z++)
        {
            for (var y = 0; y < 11; y++)
            {
                for (var x = 0; x < 11; x++)
                {
                    fresh.SetVertex(x, y, z, grid.GetVertex(x, y, z));
                }
            }
        }
        // Rebuilding all chunks from the copied values gives a reference, so a chunk that the dig
        // changed but did not rebuild shows up as a difference.
        fresh.RefreshAllChunks();
        fresh.UpdateGrid();
        foreach (var (dug, rebuilt) in grid.Chunks.Zip(fresh.Chunks))
        {
            Assert.Equal(rebuilt.Mesh!.Vertices, dug.Mesh!.Vertices);
        }
    }

    /// <summary>
    /// NaN has its own case because ordered comparisons with it are false, so a guard written as
    /// radius &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_radius_of_zero_or_less_changes_nothing(float radius)
    {
        using var t = new TestWorld();
        var grid = Grid();
        // Digging or filling an empty sphere is done at once; only the alteration itself says it had nothing to do.
        Assert.True(grid.Dig(Vector3.Zero, radius));
        Assert.True(grid.Fill(Vector3.Zero, radius));
        Assert.False(grid.AlterGrid(Vector3.Zero, radius, MarchingCubesGrid.NewValueDig));
        Assert.Empty(grid.DirtyChunks);
        Assert.Equal(2f, grid.GetVertex(5, 5, 5));
    }

    [Fact]
    public void Queries_and_reversal()
    {
        using var t = new TestWorld();
        var grid = Grid();
        Assert.Equal(1f, grid.GetNormalizedValueInsideSphere(Vector3.Zero, 2f));
        grid.Dig(new Vector3(0.1f, 0f, 0f), 0.2f);
        // The flat index unpacks with x fastest, then y, then z: 137 becomes (5, 1, 1), since 121
        // + 11 + 5 = 137.
        var before = Enumerable.Range(0, 1331).Select(i => grid.GetVertex(i % 11, i / 11 % 11, i / 121)).ToArray();
        grid.Reverse();
        grid.Reverse();
        Assert.Equal(before, Enumerable.Range(0, 1331).Select(i => grid.GetVertex(i % 11, i / 11 % 11, i / 121)));
        Assert.Equal(float.MinValue, grid.GetVertex(-1, 0, 0));
        // The value 7 matches no grid mode the tests use, and Reset reads the mode again, so it
        // must throw rather than fill the grid.
        grid.m_GridMode = (GridMode)7;
        Assert.Equal("[Marching Cubes] Unexpected Grid Mode", Assert.Throws<InvalidOperationException>(grid.Reset).Message);
    }
}
