using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Puts coloured shapes together into one vertex-coloured mesh, each placed by centre, turn and stretch.</summary>
public sealed class Sculpt
{
    private readonly MeshBuilder _builder = new();

    public bool IsEmpty => _builder.VertexCount == 0;

    /// <summary>Adds any mesh, stretched, then turned by <see cref="Turn"/>, then moved.</summary>
    public Sculpt Add(Mesh mesh, Color color, Vector3 at, Vector3 turn = default, Vector3? stretch = null)
    {
        var place = Matrix4x4.CreateScale(stretch ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Turn(turn))
            * Matrix4x4.CreateTranslation(at);
        _builder.Add(mesh, place, color);
        return this;
    }

    public Sculpt Ball(Color color, Vector3 at, float radius, Vector3? stretch = null, Vector3 turn = default)
    {
        // A seed or a button needs far fewer facets than a head to look round at any distance the camera comes to.
        var size = radius * MathF.Max(1f, MathF.Max(stretch?.X ?? 1f, MathF.Max(stretch?.Y ?? 1f, stretch?.Z ?? 1f)));
        var (around, down) = size switch
        {
            < 0.06f => (5, 3),
            < 0.16f => (6, 4),
            < 0.3f => (8, 5),
            < 0.5f => (10, 7),
            _ => (14, 9),
        };
        return Add(Shapes.Sphere(radius, around, down), color, at, turn, stretch);
    }

    /// <summary>
    /// A box with rounded edges. A round too slight to see at playing distance leaves the box plain, and a small
    /// one gets a single bevelled step, which smooth shading rounds off.
    /// </summary>
    public Sculpt Block(Color color, Vector3 at, Vector3 size, float round, Vector3 turn = default) => round switch
    {
        < 0.025f => Add(Shapes.Box(size), color, at, turn),
        < 0.15f => Add(Shapes.RoundedBox(size, round, 1), color, at, turn),
        _ => Add(Shapes.RoundedBox(size, round, 3), color, at, turn),
    };

    /// <summary>A round rod from one point to another.</summary>
    public Sculpt Rod(Color color, Vector3 from, Vector3 to, float radius, int sides = 8) =>
        Add(Shapes.Tube([from, to], radius, sides), color, Vector3.Zero);

    /// <summary>A round rod along a polyline.</summary>
    public Sculpt Bent(Color color, IReadOnlyList<Vector3> path, float radius, int sides = 8) =>
        Add(Shapes.Tube(path, radius, sides), color, Vector3.Zero);

    /// <summary>A lathe profile of (radius, height) points, spun about the vertical axis through a point.</summary>
    public Sculpt Turned(Color color, Vector3 at, IReadOnlyList<Vector2> profile, Vector3 turn = default, int sides = 16) =>
        Add(Shapes.Lathe(profile, sides), color, at, turn);

    /// <summary>An outline in the xy plane pushed out along z, with rounded rims.</summary>
    public Sculpt Slab(Color color, Vector3 at, IReadOnlyList<Vector2> outline, float depth, float bevel, Vector3 turn = default) =>
        Add(Shapes.Extrusion(outline, depth, bevel), color, at, turn);

    public Mesh ToMesh(string name) => _builder.ToMesh(name);

    /// <summary>A turn in degrees: about y first, then x (positive tips +y towards +z), then z.</summary>
    public static Quaternion Turn(Vector3 degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Z)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.X)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Y);
    }

    /// <summary>Points on an arc in the xy plane, from one angle to another in degrees.</summary>
    public static List<Vector2> Arc(float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new List<Vector2>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * (MathF.PI / 180f);
            points.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }
        return points;
    }
}
