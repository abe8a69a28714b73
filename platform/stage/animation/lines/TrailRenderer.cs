using System.Numerics;

namespace Stage;

/// <summary>
/// Draws a ribbon behind its moving object: a point wherever it has moved far enough, each fading away after a time.
/// Width and colour run from the object (0) to the oldest point (1).
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private Vector3[] _points = new Vector3[32];
    private float[] _times = new float[32];
    private int _count;
    private Vector3[] _drawn = new Vector3[33];
    private int _drawnCount;
    private int _recorded;
    private int _built = -1;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether it adds points; points already out still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The points still alive, oldest first, not counting the one that follows the object.</summary>
    public int PositionCount => _count;

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear()
    {
        _count = 0;
        _recorded++;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Clear();
        Owner.World.System<LineSystem>().Register(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Owner.World.System<LineSystem>().Unregister(this);
    }

    internal void Record(float now)
    {
        var expired = 0;
        while (expired < _count && now - _times[expired] >= Time)
        {
            expired++;
        }
        if (expired > 0)
        {
            Array.Copy(_points, expired, _points, 0, _count - expired);
            Array.Copy(_times, expired, _times, 0, _count - expired);
            _count -= expired;
            _recorded++;
        }
        if (!Emitting)
        {
            return;
        }
        var here = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(here, _points[_count - 1]) < MinVertexDistance * MinVertexDistance)
        {
            // Not far enough for a new point, but the head still follows the object.
            if (_count == 0 || here != _points[_count - 1])
            {
                _recorded++;
            }
            return;
        }
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _points.Length * 2);
            Array.Resize(ref _times, _times.Length * 2);
        }
        _points[_count] = here;
        _times[_count] = now;
        _count++;
        _recorded++;
    }

    private protected override bool Changed => _built != _recorded;

    private protected override ReadOnlySpan<Vector3> WorldPoints(out bool loop)
    {
        loop = false;
        _built = _recorded;
        if (_drawn.Length < _count + 1)
        {
            _drawn = new Vector3[_points.Length + 1];
        }
        // Newest first, so that the start of the width and colour is at the object.
        _drawnCount = 0;
        var here = Transform.Position;
        if (Emitting && _count > 0 && here != _points[_count - 1])
        {
            _drawn[_drawnCount++] = here;
        }
        for (var i = _count - 1; i >= 0; i--)
        {
            _drawn[_drawnCount++] = _points[i];
        }
        return _drawn.AsSpan(0, _drawnCount);
    }
}
