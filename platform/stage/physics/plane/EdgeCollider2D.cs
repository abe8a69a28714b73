using System.Numerics;

namespace Stage;

/// <summary>An open chain of segments in the plane, as a drawn line leaves; it may be thickened by a radius.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];
    private int _count = 2;
    private Vector2[]? _world;

    public int PointCount => _count;

    /// <summary>Takes the chain from a list, reusing its own storage.</summary>
    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2)
        {
            throw new ArgumentException("A chain has at least two points", nameof(points));
        }
        if (_points.Length < points.Count)
        {
            _points = new Vector2[Math.Max(points.Count, _points.Length * 2)];
        }
        for (var i = 0; i < points.Count; i++)
        {
            _points[i] = points[i];
        }
        _count = points.Count;
        ShapeChanged();
    }

    internal override void Place(ref Shape2D shape)
    {
        _world = Room(_world, _count);
        for (var i = 0; i < _count; i++)
        {
            _world[i] = ToWorld(_points[i]);
        }
        shape = new Shape2D { Points = _world, Count = _count, Chain = true };
    }
}
