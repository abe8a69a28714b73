/*
 * Checks the ribbon that SpiralGenerator lays out for a given length. NewSpiral wires a generator
 * to a separate ribbon object; each test then calls UpdateSpiralGenerator and reads back the
 * points, the editable mesh and the ribbon's local position. The expected numbers rest on fields
 * left at their defaults: 15 points, 0.05 of radius and 90 degrees of turn per unit of length, so
 * changing those defaults breaks these tests.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Tests.LevelEnd;

public sealed class SpiralGeneratorTests
{
    /// <summary>
    /// The ribbon gets its own scene object, so the offset the generator gives it can be read apart
    /// from the spiral's own transform.
    /// </summary>
    private static (SpiralGenerator Spiral, MeshRenderer Filter) NewSpiral()
    {
        var filter = new SceneObject("Ribbon").AddComponent<MeshRenderer>();
        var spiral = new SceneObject("Spiral").AddComponent<SpiralGenerator>();
        spiral.m_MeshFilter = filter;
        return (spiral, filter);
    }

    /// <summary>
    /// Degrees from +x in the xy plane, between -180 and 180; z is ignored.
    /// </summary>
    private static float AngleOf(Vector3 p) => MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;

    [Fact]
    public void The_outer_end_keeps_its_direction_and_sits_at_the_origin_while_the_ribbon_grows_inward()
    {
        using var t = new TestWorld();
        var (spiral, filter) = NewSpiral();

        spiral.UpdateSpiralGenerator(1f);
        var points = spiral.GetSpiralPoints();
        Assert.Equal(15, points.Length);
        Assert.Equal((Vector3.Zero, 0f), (points[0].Point, points[0].Length));
        Assert.Equal(14f / 15f, points[^1].Length, 5);
        Assert.Equal(14f / 15f * 0.05f, points[^1].Point.Length(), 5);
        // A point's angle is 90 times its length less the whole length: 90 * (14/15 - 1) = -6.
        Assert.Equal(-6f, AngleOf(points[^1].Point), 3);
        // The ribbon is shifted by the negated last point, which is what brings the outer end to
        // the origin.
        Assert.Equal(-points[^1].Point, filter.Transform.LocalPosition);

        // Twice the length is twice the turn: 90 degrees per unit, measured back from the fixed outer end.
        spiral.UpdateSpiralGenerator(2f);
        points = spiral.GetSpiralPoints();
        Assert.Equal(30, points.Length);
        Assert.Equal(-6f, AngleOf(points[^1].Point), 3);
        Assert.Equal(29f / 15f * 0.05f, points[^1].Point.Length(), 5);
        Assert.Equal(-points[^1].Point, filter.Transform.LocalPosition);
        // Fifteen points before the last is one unit of length back, so a quarter turn: -6 - 90 =
        // -96.
        var quarterBack = points[^16].Point;
        Assert.Equal(-96f, AngleOf(quarterBack), 3);
    }

    [Fact]
    public void Too_short_a_ribbon_keeps_the_previous_mesh_and_a_single_point_leaves_it_empty()
    {
        using var t = new TestWorld();
        var (spiral, filter) = NewSpiral();
        spiral.UpdateSpiralGenerator(1f);
        var mesh = spiral.m_EditableMesh!;
        Assert.Same(mesh, filter.Mesh);
        // 15 points, two corners each, in four sub-meshes: 120 vertices.
        Assert.Equal(4 * 30, mesh.VertexCount);
        var placed = filter.Transform.LocalPosition;

        // 0.05 is less than one step of 1/15, so there is no point at all and both mesh and
        // position stay as they were.
        spiral.UpdateSpiralGenerator(0.05f);
        Assert.Equal(4 * 30, mesh.VertexCount);
        Assert.Equal(placed, filter.Transform.LocalPosition);

        // Just over one step gives one point, too few for a quad; the small excess keeps rounding
        // from losing that point.
        spiral.UpdateSpiralGenerator(1f / 15f + 0.001f);
        Assert.Empty(mesh.Vertices);
        Assert.Equal(0, mesh.TriangleCount);
        Assert.Equal(Vector3.Zero, filter.Transform.LocalPosition);
    }

    [Fact]
    public void Each_sub_mesh_takes_a_pair_of_corners_per_point_and_its_own_winding()
    {
        using var t = new TestWorld();
        var (spiral, _) = NewSpiral();
        // Without a turn the ribbon runs straight along x, so its side is +y and its width runs along z.
        spiral.m_DegreesPerUnit = 0f;
        spiral.m_MeshWidth = 2f;
        spiral.m_MeshDepth = 0.5f;
        // Three steps give three points, so each sub-mesh has six vertices and two quads.
        spiral.UpdateSpiralGenerator(3f / 15f);
        var mesh = spiral.m_EditableMesh!;

        var x1 = 0.05f / 15f;
        var x2 = 2f * x1;
        Vector3 Fl(float x) => new(x, -0.25f, -1f);
        Vector3 Fr(float x) => new(x, -0.25f, 1f);
        Vector3 Bl(float x) => new(x, 0.25f, -1f);
        Vector3 Br(float x) => new(x, 0.25f, 1f);
        // Four blocks of six in sub-mesh order: the face at -y, the face at +y, then the edges at
        // -z and +z. Corners are repeated between blocks because no sub-mesh shares vertices.
        Vector3[] expected =
        [
            Fl(0), Fr(0), Fl(x1), Fr(x1), Fl(x2), Fr(x2),
            Bl(0), Br(0), Bl(x1), Br(x1), Bl(x2), Br(x2),
            Bl(0), Fl(0), Bl(x1), Fl(x1), Bl(x2), Fl(x2),
            Fr(0), Br(0), Fr(x1), Br(x1), Fr(x2), Br(x2),
        ];
        Assert.Equal(expected.Length, mesh.VertexCount);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], mesh.Vertices[i]) < 1e-5f, $"vertex {i}: {mesh.Vertices[i]} not {expected[i]}");
        }

        var v1 = 1f / 15f;
        var v2 = 2f / 15f;
        // On the two faces u crosses the width and v is the length run so far; the twelve edge
        // vertices keep zero.
        Vector2[] faceUv = [new(0, 0), new(1, 0), new(0, v1), new(1, v1), new(0, v2), new(1, v2)];
        Assert.Equal([.. faceUv, .. faceUv, .. Enumerable.Repeat(Vector2.Zero, 12)], mesh.Uv);

        Assert.Equal(4, mesh.SubMeshCount);
        // The index order differs by sub-mesh so that the cross product of a triangle's first two
        // edges points out of the ribbon on all four sides.
        Assert.Equal([0, 2, 3, 0, 3, 1, 2, 4, 5, 2, 5, 3], mesh.GetTriangles(0));
        Assert.Equal([6, 7, 9, 6, 9, 8, 8, 9, 11, 8, 11, 10], mesh.GetTriangles(1));
        Assert.Equal([12, 14, 15, 15, 13, 12, 14, 16, 17, 17, 15, 14], mesh.GetTriangles(2));
        Assert.Equal([18, 20, 21, 21, 19, 18, 20, 22, 23, 23, 21, 20], mesh.GetTriangles(3));
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
    }
}
