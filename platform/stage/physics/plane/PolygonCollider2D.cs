using System.Numerics;

namespace Stage;

/// <summary>A convex outline in the plane, its points in the object's own space.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
    private Vector2[]? _world;

    /// <summary>A copy of the outline; setting it takes a copy too.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = value.Length > 0 ? (Vector2[])value.Clone() : throw new ArgumentException("An outline has at least one point", nameof(value));
            ShapeChanged();
        }
    }

    internal override void Place(ref Shape2D shape)
    {
        _world = Room(_world, _points.Length);
        for (var i = 0; i < _points.Length; i++)
        {
            _world[i] = ToWorld(_points[i]);
        }
        shape = new Shape2D { Points = _world, Count = _points.Length };
    }
}
