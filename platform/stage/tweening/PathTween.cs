using System.Numerics;

namespace Stage;

/// <summary>A position travelling a path that starts where the target is when the tween starts.</summary>
public sealed class PathTween : Tweener<Vector3>
{
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private readonly Action<Quaternion>? _orient;
    private TweenPath? _path;
    private float _lookAhead = -1f;
    private Vector3 _up = Vector3.UnitY;

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, Action<Quaternion>? orient, Vector3[] waypoints, float duration, PathType type, int resolution)
        : base(Vector3Math.Instance, getter, setter, waypoints.Length > 0 ? waypoints[^1] : Vector3.Zero, duration)
    {
        _waypoints = [.. waypoints];
        _type = type;
        _resolution = Math.Max(1, resolution);
        _orient = orient;
    }

    /// <summary>Turns the target to face the point this far ahead on the path (a fraction of the whole, 0..1).</summary>
    public PathTween SetLookAhead(float lookAhead, Vector3? up = null)
    {
        _lookAhead = Math.Clamp(lookAhead, 0.0001f, 1f);
        _up = up ?? Vector3.UnitY;
        return this;
    }

    private protected override void Prepare()
    {
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = Start;
        for (var i = 0; i < _waypoints.Length; i++)
        {
            points[i + 1] = RelativeValue ? Start + _waypoints[i] : _waypoints[i];
        }
        _path = new TweenPath(points, _type, _resolution);
    }

    private protected override Vector3 Evaluate(float progress) => _path?.Evaluate(progress) ?? Start;

    private protected override void AfterApply(float progress)
    {
        if (_orient is null || _lookAhead < 0f || _path is null)
        {
            return;
        }
        var here = _path.Evaluate(progress);
        var ahead = _path.Evaluate(progress + _lookAhead);
        var direction = ahead - here;
        if (direction.LengthSquared() < 1e-10f)
        {
            // At the end: keep facing the way the path arrives.
            direction = here - _path.Evaluate(progress - _lookAhead);
        }
        if (direction.LengthSquared() >= 1e-10f)
        {
            _orient(VectorMath.LookRotation(direction, _up));
        }
    }
}
