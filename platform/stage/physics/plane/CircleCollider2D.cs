namespace Stage;

/// <summary>A disc in the plane; its radius grows with the larger of its object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;
    private System.Numerics.Vector2[]? _world;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void Place(ref Shape2D shape)
    {
        _world = Room(_world, 1);
        _world[0] = ToWorld(default);
        shape = new Shape2D { Points = _world, Count = 1, Radius = ScaleRadius(_radius) };
    }
}
