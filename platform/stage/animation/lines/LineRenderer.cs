/*
 * Keeps an editable list of points and gives it to the ribbon base class in world space. The
 * setters store their value and mark the ribbon dirty; Collect in the base looks at that flag and
 * at Changed at most once a frame, and calls WorldPoints when it rebuilds. Points in the object's
 * own space pass through its matrix, which is remembered so that moving the object also leads to a
 * rebuild.
 */
using System.Numerics;

namespace Stage;

/// <summary>Draws a ribbon through a list of points, in world space or the object's own.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>
    /// Only the first _count entries are points; the rest is spare room that may hold old values.
    /// </summary>
    private Vector3[] _positions = [Vector3.Zero, Vector3.UnitZ];
    private int _count = 2;
    private Vector3[] _world = new Vector3[2];
    private Matrix4x4 _builtMatrix;

    public bool UseWorldSpace
    {
        get;
        set
        {
            field = value;
            MarkDirty();
        }
    } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            MarkDirty();
        }
    }

    /// <summary>Growing keeps the points there are and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            }
            if (value > _count)
            {
                // Slots past the count may keep points from before a shrink: going from 5 points
                // to 2 and then to 4 must clear slots 2 and 3.
                Array.Clear(_positions, _count, value - _count);
            }
            _count = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison rejects both ends.
    /// </summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points");
        }
        _positions[index] = position;
        MarkDirty();
    }

    private protected override bool Changed => !UseWorldSpace && Transform.LocalToWorld != _builtMatrix;

    private protected override ReadOnlySpan<Vector3> WorldPoints(out bool loop)
    {
        // With two points the closing segment would only run back over the first.
        loop = Loop && _count > 2;
        if (UseWorldSpace)
        {
            return _positions.AsSpan(0, _count);
        }
        if (_world.Length < _count)
        {
            _world = new Vector3[_positions.Length];
        }
        // Kept so that Changed compares with the very matrix these points were built from.
        _builtMatrix = Transform.LocalToWorld;
        for (var i = 0; i < _count; i++)
        {
            _world[i] = Vector3.Transform(_positions[i], _builtMatrix);
        }
        return _world.AsSpan(0, _count);
    }
}
