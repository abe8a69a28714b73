/*
 * Checks shape geometry by measuring it: the curve of a rounded box, the facing of a quad, the
 * creases of a lathe, the twist of a tube and the refusal of bad arguments. Each test builds its
 * own mesh through Shapes and reads vertices, normals or triangles straight from it, so the tests
 * share no state and need no order. The quad test also uses MeshChecks.
 */
using System.Numerics;
using Stage;

namespace ShapeTests;

public class ShapeDetailTests
{
    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(4, 0.3f)]
    [InlineData(5, 0.45f)]
    public void Rounded_box_vertices_sit_one_radius_from_the_inner_box_with_normals_pointing_away(int segments, float radius)
    {
        var size = new Vector3(2f, 1f, 1.4f);
        // Half the size less the radius: for radius 0.2 this is (0.8, 0.3, 0.5). The radius must
        // stay below half the shortest side, here 0.5, or Clamp gets a minimum above its maximum.
        var inner = (size * 0.5f) - new Vector3(radius);
        var mesh = Shapes.RoundedBox(size, radius, segments);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // Clamp gives the nearest point of the inner box, so the difference is the rounding
            // offset: (1, 0, 0) clamps to (0.8, 0, 0) and leaves 0.2 along x.
            var away = p - Vector3.Clamp(p, -inner, inner);
            Assert.Equal(radius, away.Length(), 4);
            Assert.True(Vector3.Dot(mesh.Normals[i], away / radius) > 0.9999f, $"normal {mesh.Normals[i]} at {p}");
        }
        // The flat middle of each face is still there: some triangles lie exactly in the face planes.
        var flat = Enumerable.Range(0, mesh.TriangleCount).Count(t =>
        {
            var tri = mesh.Triangles.AsSpan(t * 3, 3);
            var face = Vector3.Normalize(Vector3.Cross(mesh.Vertices[tri[1]] - mesh.Vertices[tri[0]], mesh.Vertices[tri[2]] - mesh.Vertices[tri[0]]));
            // A unit normal has a component near 1 only when it lies along an axis.
            return MathF.Max(MathF.Abs(face.X), MathF.Max(MathF.Abs(face.Y), MathF.Abs(face.Z))) > 0.99999f;
        });
        // Six faces of two triangles each make 12.
        Assert.True(flat >= 12, $"only {flat} flat triangles");
    }

    [Fact]
    public void Quad_faces_a_camera_looking_along_plus_z()
    {
        var mesh = Shapes.Quad(new Vector2(2f, 3f));

        Assert.Equal(2, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        MeshChecks.NormalsAgreeWithFaces(mesh);
        MeshChecks.HasBounds(mesh, new Bounds(Vector3.Zero, new Vector3(1f, 1.5f, 0f)));
    }

    [Fact]
    public void Lathe_creases_only_when_asked()
    {
        // X is the distance from the axis and Y the height, so this outline turns into a capped
        // cylinder. A normal blended across its rim tilts between upright and level, which Crisp
        // rejects.
        Vector2[] profile = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        static bool Crisp(Vector3 n) => MathF.Abs(n.Y) > 0.9999f || MathF.Abs(n.Y) < 1e-5f;

        Assert.All(Shapes.Lathe(profile, 16, smooth: false).Normals, n => Assert.True(Crisp(n), $"{n} is not creased"));
        Assert.Contains(Shapes.Lathe(profile, 16, smooth: true).Normals, n => !Crisp(n));
    }

    [Fact]
    public void Tube_rings_keep_their_turn_along_a_plane_curve()
    {
        // An S of two half circles in the xy plane; its tangent swings through straight up and down.
        static Vector3 S(float t) => t < 0.5f
            ? new Vector3(MathF.Cos(t * 2f * MathF.PI), MathF.Sin(t * 2f * MathF.PI), 0f)
            : new Vector3(-2f + MathF.Cos((t - 0.5f) * -2f * MathF.PI), MathF.Sin((t - 0.5f) * -2f * MathF.PI), 0f);
        const float R = 0.1f;
        var mesh = Shapes.Tube(Curves.Samples(S, 40), R, radialSegments: 5, capEnds: false);

        // Five spokes land on the same depths on every ring, and an odd count shows a ring flipped over too,
        // whether the first spoke starts across the plane or in it.
        bool OnOne(float turn) => mesh.Vertices.All(v =>
            Enumerable.Range(0, 5).Any(i => MathF.Abs(v.Z - (R * MathF.Cos((i * 2f * MathF.PI / 5f) + turn))) < 1e-4f));
        // The whole mesh must fit one turn; testing the turns vertex by vertex would let rings
        // differ.
        Assert.True(OnOne(0f) || OnOne(MathF.PI) || OnOne(MathF.PI / 2f), "the rings twist about the path");
    }

    /// <summary>
    /// Each name needs a matching arm in the switch below.
    /// </summary>
    public static TheoryData<string> BadCalls =>
    [
        "box of zero width", "sphere of two segments", "torus without radius", "outline of two points",
        "outline on a line", "negative bevel", "lathe of one point", "tube of one point",
    ];

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void Bad_arguments_are_refused(string name)
    {
        // The arms only wrap the calls, so an unknown name throws here, outside the assertion, and
        // fails the test.
        Action call = name switch
        {
            "box of zero width" => () => Shapes.Box(new Vector3(0f, 1f, 1f)),
            "sphere of two segments" => () => Shapes.Sphere(1f, 2),
            "torus without radius" => () => Shapes.Torus(1f, 0f),
            "outline of two points" => () => Shapes.Extrusion([new(0, 0), new(1, 0), new(0, 0)], 1f),
            "outline on a line" => () => Shapes.Extrusion([new(0, 0), new(1, 0), new(2, 0)], 1f),
            "negative bevel" => () => Shapes.Extrusion([new(0, 0), new(1, 0), new(0, 1)], 1f, -0.1f),
            "lathe of one point" => () => Shapes.Lathe([new(1, 0)]),
            "tube of one point" => () => Shapes.Tube([Vector3.One, Vector3.One], 0.1f),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
        Assert.ThrowsAny<ArgumentException>(call);
    }
}
