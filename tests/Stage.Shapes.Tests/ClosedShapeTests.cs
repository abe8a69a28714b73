/*
 * Builds each closed shape by name and checks that its mesh is sealed, faces outward, has normals
 * that match its faces and, where bounds are given, fills them. Make pairs a mesh with a function
 * that maps a point on the surface to a point inside the solid, which the face there must turn
 * away from. One fixed point serves the simple solids, while the torus and the tubes need a point
 * that follows the surface round.
 */
using System.Numerics;
using Stage;

namespace ShapeTests;

public class ClosedShapeTests
{
    private static readonly Color Paint = Color.FromHex("#FF8844");

    /// <summary>
    /// Runs counter-clockwise with an inward corner at (1, 1). Make reverses it for the clockwise
    /// case, so both windings are tried.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    private static readonly Vector3[] BentPath = [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(2, 2, 2)];

    /// <summary>
    /// Ten points 36 degrees apart, counter-clockwise from the top, with radius 1 at even steps and
    /// 0.45 at odd ones. Point 1 lies at 126 degrees, 0.45 from the centre.
    /// </summary>
    private static Vector2[] Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 1f : 0.45f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }

    /// <summary>
    /// The minus sign makes the outline run clockwise: with 24 points, point 1 lies at -15 degrees.
    /// </summary>
    private static Vector2[] Circle(int count, float radius) =>
        [.. Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(-i * 2f * MathF.PI / count), MathF.Sin(-i * 2f * MathF.PI / count)) * radius)];

    /// <summary>
    /// Two full turns of radius 1 round the y axis, rising from 0 to 2 as t goes from 0 to 1.
    /// </summary>
    private static Vector3 Helix(float t) => new(MathF.Cos(t * 4f * MathF.PI), t * 2f, MathF.Sin(t * 4f * MathF.PI));

    /// <summary>
    /// Bounds takes a centre and half sizes, so a 2 by 1 by 3 box gets (1, 0.5, 1.5).
    /// </summary>
    private static Bounds Centered(float x, float y, float z) => new(Vector3.Zero, new Vector3(x, y, z) * 0.5f);

    /// <summary>
    /// The depth is centred on z = 0. The bevel has no part here, so a bevelled shape must still
    /// reach the full outline and depth.
    /// </summary>
    private static Bounds Extruded(IReadOnlyList<Vector2> outline, float depth)
    {
        var min = outline.Aggregate(Vector2.Min);
        var max = outline.Aggregate(Vector2.Max);
        return Bounds.FromMinMax(new Vector3(min, -depth / 2f), new Vector3(max, depth / 2f));
    }

    private static readonly Func<Vector3, Vector3> Origin = _ => Vector3.Zero;

    /// <summary>The point of the polyline nearest to p, kept a hair inside the ends so cap faces test too.</summary>
    private static Vector3 NearestOnPath(IReadOnlyList<Vector3> path, Vector3 p)
    {
        // A fraction of a segment, not a distance: on a leg of length 2 it is 0.002. Measured from
        // the very end of the path, a flat cap's points would lie at right angles to its normal,
        // and the facing test could not tell in from out.
        const float Trim = 1e-3f;
        var best = path[0];
        var bestDistance = float.MaxValue;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var d = path[i + 1] - path[i];
            // How far along the segment the perpendicular from p falls. For p = (1, 0.3, 0) on the
            // bent path's first leg, t is 2 / 4 = 0.5.
            var t = Vector3.Dot(p - path[i], d) / d.LengthSquared();
            // Only the path's two outer ends are trimmed. Inner joints keep the full 0 to 1 range,
            // so the nearest point passes from one segment to the next without a gap.
            var lo = i == 0 ? Trim : 0f;
            var hi = i + 2 == path.Count ? 1f - Trim : 1f;
            var q = path[i] + (d * Math.Clamp(t, lo, hi));
            if (Vector3.DistanceSquared(p, q) < bestDistance)
            {
                bestDistance = Vector3.DistanceSquared(p, q);
                best = q;
            }
        }
        return best;
    }

    private static readonly Vector3[] HelixSamples = [.. Enumerable.Range(0, 2001).Select(i => Helix(i / 2000f))];

    /// <summary>
    /// The torus drops a point to y = 0 and sets its length to 2, the middle of the ring: (2.5, 0,
    /// 0) gives (2, 0, 0). A single centre would fail there, as the faces round the hole look
    /// towards it. The tubes give null bounds, which skips the size check.
    /// </summary>
    private static (Mesh Mesh, Func<Vector3, Vector3> Inside, Bounds? Bounds) Make(string name) => name switch
    {
        "box" => (Shapes.Box(new Vector3(2, 1, 3), Paint), Origin, Centered(2, 1, 3)),
        "rounded box" => (Shapes.RoundedBox(new Vector3(2, 1, 3), 0.3f, 4, Paint), Origin, Centered(2, 1, 3)),
        "rounded box, round ends" => (Shapes.RoundedBox(new Vector3(1, 1, 2), 0.5f, 3, Paint), Origin, Centered(1, 1, 2)),
        "sphere" => (Shapes.Sphere(1.5f, 24, 16, Paint), Origin, Centered(3, 3, 3)),
        "torus" => (Shapes.Torus(2f, 0.5f, 32, 16, Paint), c => Vector3.Normalize(c with { Y = 0 }) * 2f, Centered(5, 1, 5)),
        "cylinder" => (Shapes.Cylinder(1f, 2f, 24, Paint), Origin, Centered(2, 2, 2)),
        "cone" => (Shapes.Cone(1f, 2f, 24, Paint), Origin, Centered(2, 2, 2)),
        "lathe vase" => (
            Shapes.Lathe([new(0, 0), new(0.8f, 0), new(1, 0.5f), new(0.6f, 1.2f), new(0.7f, 1.5f), new(0, 1.5f)], 32, true, Paint),
            _ => new Vector3(0, 0.75f, 0),
            new Bounds(new Vector3(0, 0.75f, 0), new Vector3(1, 0.75f, 1))),
        "extruded L, clockwise" => (Shapes.Extrusion([.. LShape.Reverse()], 0.5f, 0f, Paint), _ => new(0.5f, 0.5f, 0), Extruded(LShape, 0.5f)),
        "extruded L, bevelled" => (Shapes.Extrusion(LShape, 0.5f, 0.1f, Paint), _ => new(0.5f, 0.5f, 0), Extruded(LShape, 0.5f)),
        "extruded star, bevelled" => (Shapes.Extrusion(Star(), 0.4f, 0.08f, Paint), Origin, Extruded(Star(), 0.4f)),
        "extruded disc, clockwise, bevelled" => (Shapes.Extrusion(Circle(24, 1f), 0.6f, 0.2f, Paint), Origin, Extruded(Circle(24, 1f), 0.6f)),
        "tube on a bent path" => (
            Shapes.Tube(BentPath, 0.3f, 12, true, Paint),
            c => NearestOnPath(BentPath, c),
            null),
        "tube on a helix" => (Shapes.Tube(Curves.Samples(Helix, 64), 0.2f, 8, true, Paint), c => NearestOnPath(HelixSamples, c), null),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>
    /// Each name must match an arm of Make exactly, or the case throws. A new shape needs an entry
    /// in both places.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("rounded box")]
    [InlineData("rounded box, round ends")]
    [InlineData("sphere")]
    [InlineData("torus")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("lathe vase")]
    [InlineData("extruded L, clockwise")]
    [InlineData("extruded L, bevelled")]
    [InlineData("extruded star, bevelled")]
    [InlineData("extruded disc, clockwise, bevelled")]
    [InlineData("tube on a bent path")]
    [InlineData("tube on a helix")]
    public void Closed_shapes_are_sealed_face_out_and_fill_their_size(string name)
    {
        var (mesh, inside, bounds) = Make(name);

        MeshChecks.HasAttributes(mesh, Paint);
        MeshChecks.IsClosed(mesh);
        MeshChecks.FacesOutward(mesh, inside);
        MeshChecks.NormalsAgreeWithFaces(mesh);
        if (bounds is { } expected)
        {
            MeshChecks.HasBounds(mesh, expected);
        }
    }
}
