/*
 * Simplifies meshes with Shapes.Simplified and checks what must survive: colours, overall size,
 * unit normals and both sides of a thin part. Triangle counts are compared with the source mesh or
 * between the two keepFacings modes, and index triples are searched for collapsed or repeated
 * triangles. Each test builds its own input.
 */
using System.Numerics;
using Stage;

namespace ShapeTests;

public class SimplifiedTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_simplified_mesh_has_fewer_triangles_none_flattened_and_keeps_each_part_its_colour_and_size(bool keepFacings)
    {
        var builder = new MeshBuilder();
        builder.Add(Shapes.Sphere(0.4f, 24, 16), Matrix4x4.Identity, new Color(1f, 0f, 0f));
        // The box spans y from 0.35 to 0.65 and the sphere ends at 0.4, so the parts overlap and
        // the box sets the top of the bounds.
        builder.Add(Shapes.Box(new Vector3(0.1f, 0.3f, 0.1f)), Matrix4x4.CreateTranslation(0f, 0.5f, 0f), new Color(0f, 1f, 0f));
        var mesh = builder.ToMesh("Fruit");

        var plain = Shapes.Simplified(mesh, 0.15f, keepFacings);

        Assert.InRange(plain.TriangleCount, 1, mesh.TriangleCount / 2);
        var t = plain.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            Assert.True(t[i] != t[i + 1] && t[i + 1] != t[i + 2] && t[i] != t[i + 2], "a flattened triangle was kept");
        }
        // Sorting by green puts red before green in both lists, whatever order the vertices come
        // in.
        Assert.Equal(mesh.Colors.Distinct().OrderBy(c => c.G), plain.Colors.Distinct().OrderBy(c => c.G));
        Assert.True(Vector3.Distance(mesh.Bounds.Size, plain.Bounds.Size) < 0.15f, $"{mesh.Bounds.Size} became {plain.Bounds.Size}");
        Assert.All(plain.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void A_thin_slab_keeps_both_of_its_faces()
    {
        // The slab is 0.02 thick against a distance of 0.5, so its two faces are easily merged
        // into one.
        var slab = Shapes.Box(new Vector3(1f, 1f, 0.02f));

        var plain = Shapes.Simplified(slab, 0.5f);

        Assert.Contains(plain.Normals, n => n.Z > 0.9f);
        Assert.Contains(plain.Normals, n => n.Z < -0.9f);
    }

    [Fact]
    public void Merging_facings_leaves_fewer_triangles_and_no_triangle_is_kept_twice()
    {
        var sphere = Shapes.Sphere(0.4f, 24, 16);
        var twice = new MeshBuilder();
        twice.Add(sphere, Matrix4x4.Identity, Color.White);
        twice.Add(sphere, Matrix4x4.Identity, Color.White);
        var doubled = twice.ToMesh("Doubled");

        var faceted = Shapes.Simplified(doubled, 0.15f);
        var merged = Shapes.Simplified(doubled, 0.15f, keepFacings: false);

        // Coincident copies must add nothing to the result of a single sphere.
        Assert.Equal(Shapes.Simplified(sphere, 0.15f).TriangleCount, faceted.TriangleCount);
        Assert.InRange(merged.TriangleCount, 1, faceted.TriangleCount - 1);
        var t = merged.Triangles;
        var seen = new HashSet<(int, int, int)>();
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (t[i], t[i + 1], t[i + 2]);
            // Rotating the smallest index to the front gives equal triangles one key and keeps
            // their winding: (5, 2, 7) becomes (2, 7, 5), while the reverse side stays distinct.
            Assert.True(seen.Add(a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b)), "a triangle was kept twice");
        }
    }
}
