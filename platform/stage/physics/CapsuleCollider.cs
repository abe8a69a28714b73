using System.Numerics;

namespace Stage;

/// <summary>A cylinder with rounded ends along one of its object's axes; the height includes both ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void Place(ref Shape shape)
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var (along, across, axis) = _direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z), Vector3.UnitX),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y), Vector3.UnitZ),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Vector3.UnitY),
        };
        var radius = MathF.Abs(_radius) * across;
        var half = MathF.Max(0f, (MathF.Abs(_height) * along * 0.5f) - radius);
        var center = t.TransformPoint(Center);
        var offset = Vector3.Transform(axis, t.Rotation) * half;
        shape.Kind = ShapeKind.Rounded;
        shape.A = center - offset;
        shape.B = center + offset;
        shape.Radius = radius;
    }
}
