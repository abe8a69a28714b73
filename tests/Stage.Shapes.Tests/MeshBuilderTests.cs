/*
 * Checks what MeshBuilder does to the meshes and triangles put into it: transforms, normals,
 * tints, sub-meshes and winding. Each test fills a builder, calls ToMesh and examines the result,
 * either through MeshChecks or against values worked out by hand.
 */
using System.Numerics;
using Stage;

namespace ShapeTests;

public class MeshBuilderTests
{
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    // A point from which the whole L can be seen, so every face must turn away from it.
    private static readonly Vector3 LKernel = new(0.5f, 0.5f, 0f);

    /// <summary>
    /// The first three mirror an odd number of axes, which reverses the winding of the triangles;
    /// the last only turns and moves, so its winding must stay as it was.
    /// </summary>
    public static TheoryData<string> Transforms => ["mirror x", "mirror z, turned and moved", "squashed mirror", "turned only"];

    /// <summary>
    /// System.Numerics applies the left factor first, so these scale, then turn, then move.
    /// </summary>
    private static Matrix4x4 Transform(string name) => name switch
    {
        "mirror x" => Matrix4x4.CreateScale(-1, 1, 1),
        "mirror z, turned and moved" => Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(3, -1, 2),
        "squashed mirror" => Matrix4x4.CreateScale(-2f, 0.5f, 1.5f) * Matrix4x4.CreateRotationX(0.7f),
        "turned only" => Matrix4x4.CreateRotationZ(1.1f) * Matrix4x4.CreateTranslation(0, 4, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void Copies_stay_sealed_and_right_side_out_under_any_transform(string name)
    {
        var transform = Transform(name);
        var builder = new MeshBuilder();
        builder.Add(Shapes.Extrusion(LShape, 0.5f, 0.1f), transform);
        var mesh = builder.ToMesh("Copy");

        MeshChecks.IsClosed(mesh);
        // The viewpoint goes through the same matrix as the mesh. Straight lines stay straight
        // under it, so the whole moved L can still be seen from there.
        MeshChecks.FacesOutward(mesh, _ => Vector3.Transform(LKernel, transform));
        MeshChecks.NormalsAgreeWithFaces(mesh);
    }

    [Fact]
    public void Normals_of_a_stretched_sphere_are_those_of_the_ellipsoid()
    {
        var centre = new Vector3(1, 2, 3);
        var builder = new MeshBuilder();
        builder.Add(Shapes.Sphere(1f), Matrix4x4.CreateScale(3f, 1f, 0.5f) * Matrix4x4.CreateTranslation(centre));
        var mesh = builder.ToMesh("Ellipsoid");

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i] - centre;
            // The gradient of x²/9 + y² + z²/0.25, halved. The sphere's point (0.6, 0.8, 0) lands
            // at (1.8, 0.8, 0), where the normal runs along (0.2, 0.8, 0); scaling the normal like
            // a position would tilt it the wrong way.
            var gradient = Vector3.Normalize(new Vector3(p.X / 9f, p.Y, p.Z / 0.25f));
            // For unit normals this allows an error of about 0.8 degrees.
            Assert.True(Vector3.Dot(mesh.Normals[i], gradient) > 0.9999f, $"normal {mesh.Normals[i]} at {p}, expected {gradient}");
        }
    }

    [Fact]
    public void Merging_tints_colours_and_files_all_triangles_into_the_chosen_sub_mesh()
    {
        var red = Shapes.Box(Vector3.One, Color.Red);
        // Has no colours of its own, so its copy is expected to come out white.
        var twoParts = new Mesh("Parts") { Vertices = red.Vertices, Normals = red.Normals };
        twoParts.SetTriangles(red.Triangles[..18], 0);
        twoParts.SetTriangles(red.Triangles[18..], 1);

        var builder = new MeshBuilder();
        // The tint multiplies each channel: red (1, 0, 0, 1) becomes (0.5, 0, 0, 0.5).
        builder.Add(red, Matrix4x4.Identity, new Color(0.5f, 1f, 1f, 0.5f));
        // Both source sub-meshes must end up in sub-mesh 2, which leaves 1 present but empty.
        builder.Add(twoParts, Matrix4x4.CreateTranslation(0, 5, 0), subMesh: 2);
        var mesh = builder.ToMesh("Scenery");

        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(red.TriangleCount, mesh.GetTriangles(0).Length / 3);
        Assert.Empty(mesh.GetTriangles(1));
        Assert.Equal(red.TriangleCount, mesh.GetTriangles(2).Length / 3);
        Assert.All(mesh.Colors.Take(red.VertexCount), c => Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), c));
        Assert.All(mesh.Colors.Skip(red.VertexCount), c => Assert.Equal(Color.White, c));
        // The moved box spans y from 4.5 to 5.5. Indices not shifted past the first box's vertices
        // would point at heights near 0 and fail here.
        Assert.All(mesh.GetTriangles(2), i => Assert.InRange(mesh.Vertices[i].Y, 4.4f, 5.6f));
        MeshChecks.HasBounds(mesh, Bounds.FromMinMax(new Vector3(-0.5f), new Vector3(0.5f, 5.5f, 0.5f)));
        Assert.Equal("Scenery", mesh.Name);
    }

    [Fact]
    public void Triangles_added_clockwise_face_the_viewer()
    {
        var builder = new MeshBuilder();
        var a = builder.AddVertex(new(0, 0, 0), -Vector3.UnitZ, new(0, 0), Color.White);
        var b = builder.AddVertex(new(0, 1, 0), -Vector3.UnitZ, new(0, 1), Color.White);
        var c = builder.AddVertex(new(1, 1, 0), -Vector3.UnitZ, new(1, 1), Color.White);
        var d = builder.AddVertex(new(1, 0, 0), -Vector3.UnitZ, new(1, 0), Color.White);
        // Seen from negative z with y up and x to the right, a, b, c run clockwise, and the cross
        // product of b - a and c - a points to -z, like the vertex normals.
        builder.AddTriangle(a, b, c);
        builder.AddTriangle(a, c, d);
        var mesh = builder.ToMesh("Card");

        MeshChecks.NormalsAgreeWithFaces(mesh);
        // Four vertices were added, so index 4 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddTriangle(a, b, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddTriangle(a, b, c, -1));
    }
}
