/*
 * Turns a size into four world corners, listed in order around the outline so that neighbours
 * share an edge.
 */
using System.Numerics;

namespace Stage;

/// <summary>A rectangle in the plane, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private Vector2[]? _world;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void Place(ref Shape2D shape)
    {
        var h = Vector2.Abs(_size) * 0.5f;
        // The buffer is reused, so placing again overwrites the points of the shape handed out
        // before. A negative size gives the same rectangle.
        _world = Room(_world, 4);
        _world[0] = ToWorld(new Vector2(-h.X, -h.Y));
        _world[1] = ToWorld(new Vector2(-h.X, h.Y));
        _world[2] = ToWorld(new Vector2(h.X, h.Y));
        _world[3] = ToWorld(new Vector2(h.X, -h.Y));
        shape = new Shape2D { Points = _world, Count = 4 };
    }
}
