namespace Stage;

/// <summary>A ball; its radius grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void Place(ref Shape shape)
    {
        var t = Transform;
        shape.Kind = ShapeKind.Rounded;
        shape.A = shape.B = t.TransformPoint(Center);
        shape.Radius = MathF.Abs(_radius) * MaxScale(t.LossyScale);
    }
}
