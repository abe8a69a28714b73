/*
 * Describes an upright capsule to the contact finder as a segment from A to B with a radius around
 * it. Place computes these from the transform, and both setters report changes through
 * ShapeChanged.
 */
using System.Numerics;

namespace Stage;

/// <summary>A cylinder with rounded ends along its object's up axis; the height includes both ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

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

    internal override void Place(ref Shape shape)
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var radius = MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z);
        // Half the segment's length, without the round ends: height 2 and radius 0.5 give 0.5. A
        // height below twice the radius gives 0, leaving a sphere.
        var half = MathF.Max(0f, (MathF.Abs(_height) * scale.Y * 0.5f) - radius);
        var center = t.TransformPoint(Center);
        var offset = Vector3.Transform(Vector3.UnitY, t.Rotation) * half;
        shape.Kind = ShapeKind.Rounded;
        shape.A = center - offset;
        shape.B = center + offset;
        shape.Radius = radius;
    }
}
