/*
 * Describes a box to the contact finder as a world centre, three turned axes and half extents,
 * which Place computes afresh from the transform. Setting Size reports the change through
 * ShapeChanged.
 */
using System.Numerics;

namespace Stage;

/// <summary>A box turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void Place(ref Shape shape)
    {
        var t = Transform;
        var rotation = t.Rotation;
        var scale = Vector3.Abs(t.LossyScale);
        shape.Kind = ShapeKind.Box;
        shape.Center = t.TransformPoint(Center);
        shape.X = Vector3.Transform(Vector3.UnitX, rotation);
        shape.Y = Vector3.Transform(Vector3.UnitY, rotation);
        shape.Z = Vector3.Transform(Vector3.UnitZ, rotation);
        // Absolute values keep extents from going negative: size 2 at scale -3 gives 2 * 3 * 0.5 =
        // 3.
        shape.Half = Vector3.Abs(_size) * scale * 0.5f;
    }
}
