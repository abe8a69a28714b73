using System.Numerics;

namespace Stage;

/// <summary>A collider's shape placed in the world.</summary>
internal struct Shape
{
    public ShapeKind Kind;

    // Rounded: the core segment and the radius.
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    // Box: centre, unit axes and half size along each.
    public Vector3 Center;
    public Vector3 X;
    public Vector3 Y;
    public Vector3 Z;
    public Vector3 Half;

    // Mesh: the mesh and its local-to-world matrix.
    public Mesh? Mesh;
    public Matrix4x4 Matrix;

    public readonly Shape Offset(Vector3 d)
    {
        var s = this;
        s.A += d;
        s.B += d;
        s.Center += d;
        return s;
    }

    public readonly Bounds Bounds => Kind switch
    {
        ShapeKind.Rounded => Bounds.FromMinMax(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius)),
        ShapeKind.Box => new Bounds(Center, (Vector3.Abs(X) * Half.X) + (Vector3.Abs(Y) * Half.Y) + (Vector3.Abs(Z) * Half.Z)),
        _ => Mesh is { } mesh ? mesh.Bounds.Transformed(Matrix) : new Bounds(new Vector3(Matrix.M41, Matrix.M42, Matrix.M43), Vector3.Zero),
    };

    public readonly Vector3 ToBox(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, X), Vector3.Dot(d, Y), Vector3.Dot(d, Z));
    }

    public readonly Vector3 FromBox(Vector3 local) => Center + (X * local.X) + (Y * local.Y) + (Z * local.Z);

    public readonly Vector3 Corner(int i) => FromBox(new Vector3(
        (i & 1) == 0 ? -Half.X : Half.X,
        (i & 2) == 0 ? -Half.Y : Half.Y,
        (i & 4) == 0 ? -Half.Z : Half.Z));
}
