using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// A stain's warning cone: it stands until the shopper or her cart reaches it, then tips over and slides and rolls
/// aside, out of their way, to lie on its side on the floor of the aisle. It is scenery and hurts nobody; while it
/// stands or lies still it costs nothing a frame.
/// </summary>
public sealed class WarningCone : Component, ITriggerHandler
{
    public const float TumbleSeconds = 0.8f;

    // How far a knock sends it: out to the side of the cart's lane with room to spare, and on ahead.
    private const float LaneClearance = 1.35f;
    private const float LeastShove = 0.6f;
    private const float ForwardShove = 2.2f;
    private const float BackShove = 0.5f;
    // It falls over in the first part of the tumble, faster and faster, and hops a little as it is struck.
    private const float FallShare = 0.35f;
    private const float HopShare = 0.4f;
    private const float HopHeight = 0.1f;
    private const float RollDegrees = 200f;
    private const float WallMargin = 0.05f;

    /// <summary>The points of the cone's outline in its own space, by which it stays on the floor as it turns.</summary>
    public Vector3[] m_Outline = [];

    /// <summary>How far from upright it lies once knocked over, in radians.</summary>
    public float m_LyingTilt = 1.2f;

    private readonly Collider?[] _pushers = new Collider?[2];
    private Transform? _floor;
    private Tween? _tumble;
    private Vector3 _from;
    private Vector3 _shove;
    private Vector3 _pushed;
    private float _tilt;
    private float _tiltFrom;
    private float _heading;
    private float _headingFrom;
    private float _headingTo;
    private float _roll;
    private float _rollFrom;
    private float _rollTo;
    private float _hop;

    /// <summary>Whether it has been knocked over.</summary>
    public bool IsDown => _floor is not null;

    /// <summary>Whether it is on its way over or across the floor.</summary>
    public bool IsTumbling => _tumble is { IsActive: true };

    public void OnTriggerEnter(Collider other)
    {
        if (!IsTumbling && other.GetComponentInParent<MoveLeftRight>() is { } mover)
        {
            Knock(mover, other);
        }
    }

    // Once it has come to rest, a cart that still runs into it sends it on again.
    public void OnTriggerStay(Collider other)
    {
        if (!IsTumbling && IsDown && other.GetComponentInParent<MoveLeftRight>() is { } mover && Overlaps(other))
        {
            Knock(mover, other);
        }
    }

    private void Knock(MoveLeftRight mover, Collider hitter)
    {
        if (_floor is null)
        {
            // It leaves its spill for the brick, whose axes are the aisle's and which is never mirrored.
            _floor = GetComponentInParent<LevelBrick>()?.Transform ?? Transform.Parent;
            if (_floor is null)
            {
                return;
            }
            Transform.SetParent(_floor, true);
            Transform.LocalScale = Vector3.One;
            Transform.LocalRotation = Quaternion.Identity;
        }
        _pushers[0] = mover.GetComponent<Collider>();
        _pushers[1] = mover.GetComponentInChildren<ObjectVacuum>()?.GetComponent<Collider>();

        var at = Transform.LocalPosition;
        var lane = _floor.InverseTransformPoint(hitter.Bounds.Center);
        var side = MathF.Abs(at.X - lane.X) > 0.05f ? MathF.Sign(at.X - lane.X) : (lane.X > 0f ? -1f : 1f);
        var x = side > 0f ? MathF.Max(lane.X + LaneClearance, at.X + LeastShove) : MathF.Min(lane.X - LaneClearance, at.X - LeastShove);
        var ahead = lane.Z < at.Z ? ForwardShove : BackShove;
        _from = at with { Y = 0f };
        _shove = new Vector3(x - at.X, 0f, ahead);
        _pushed = Vector3.Zero;

        // It falls away from what struck it, its tip along its slide, and rolls on its side as it goes; it comes
        // to rest with a face of its foot towards the floor.
        _tiltFrom = _tilt;
        _headingTo = MathF.Atan2(_shove.X, _shove.Z);
        _headingFrom = IsDown && _tilt > 0f ? _heading : _headingTo;
        _rollFrom = _roll;
        var quarter = MathF.PI / 2f;
        _rollTo = _headingTo + (quarter * MathF.Round((_roll + (side * Radians(RollDegrees)) - _headingTo) / quarter));
        _hop = _tilt > 0f ? HopHeight / 2f : HopHeight;

        _tumble?.Kill();
        _tumble = Tween.Float(0f, 1f, TumbleSeconds, Pose).SetEase(Ease.Linear).SetTarget(this).OnComplete(() => _tumble = null);
    }

    private void Pose(float s)
    {
        if (_floor is null)
        {
            return;
        }
        var slide = 1f - ((1f - s) * (1f - s));
        var fall = MathF.Min(1f, s / FallShare);
        _tilt = _tiltFrom + ((m_LyingTilt - _tiltFrom) * fall * fall);
        _heading = _headingFrom + ((_headingTo - _headingFrom) * slide);
        _roll = _rollFrom + ((_rollTo - _rollFrom) * slide);
        var turn = Lying(_heading, _tilt, _roll);

        var (low, min, max) = Extent(turn);
        var at = _from + (_shove * slide) + _pushed;
        at += Pushed(at, min, max);
        // The shelves stand at the aisle's sides; it stops against them.
        var wall = Aisle.HalfWidth - WallMargin;
        var fit = Math.Clamp(at.X, -wall - min.X, wall - max.X) - at.X;
        at.X += fit;
        _pushed = at - (_from + (_shove * slide));
        var hop = _hop * MathF.Sin(MathF.PI * MathF.Min(1f, s / HopShare));
        Transform.LocalPosition = at with { Y = hop - low };
        Transform.LocalRotation = turn;
    }

    // Turned so that its tip leans by the tilt towards the heading, after a roll about its own axis.
    private static Quaternion Lying(float heading, float tilt, float roll)
    {
        var towards = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towards));
        return Quaternion.CreateFromAxisAngle(across, tilt) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, roll);
    }

    // The lowest point of its outline, turned, and its reach on the floor from its origin.
    private (float Low, Vector3 Min, Vector3 Max) Extent(Quaternion turn)
    {
        var low = 0f;
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        for (var i = 0; i < m_Outline.Length; i++)
        {
            var p = Vector3.Transform(m_Outline[i], turn);
            low = MathF.Min(low, p.Y);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (low, min, max);
    }

    // How far it must move to be out of the shopper and her cart: sideways or on ahead, whichever is less.
    private Vector3 Pushed(Vector3 at, Vector3 min, Vector3 max)
    {
        var moved = Vector3.Zero;
        foreach (var pusher in _pushers)
        {
            if (!pusher.IsAlive() || !pusher.Enabled || _floor is null)
            {
                continue;
            }
            var box = pusher.Bounds;
            var centre = _floor.InverseTransformPoint(box.Center);
            var half = box.Extents;
            var here = at + moved;
            var right = centre.X + half.X - (here.X + min.X);
            var left = (here.X + max.X) - (centre.X - half.X);
            var front = centre.Z + half.Z - (here.Z + min.Z);
            var back = (here.Z + max.Z) - (centre.Z - half.Z);
            if (right <= 0f || left <= 0f || front <= 0f || back <= 0f)
            {
                continue;
            }
            var least = MathF.Min(MathF.Min(right, left), front);
            moved += least == front ? new Vector3(0f, 0f, front) : least == right ? new Vector3(right, 0f, 0f) : new Vector3(-left, 0f, 0f);
        }
        return moved;
    }

    private bool Overlaps(Collider other)
    {
        if (_floor is null)
        {
            return false;
        }
        var (_, min, max) = Extent(Transform.LocalRotation);
        var box = other.Bounds;
        var centre = _floor.InverseTransformPoint(box.Center);
        var at = Transform.LocalPosition;
        return at.X + min.X < centre.X + box.Extents.X && at.X + max.X > centre.X - box.Extents.X
            && at.Z + min.Z < centre.Z + box.Extents.Z && at.Z + max.Z > centre.Z - box.Extents.Z;
    }

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
