using System.Numerics;

namespace Stage;

/// <summary>A shape in the xy plane on a scene object, for 2D contacts, ray casts and point tests.</summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Physics2DSystem? _system;

    internal Collider2D()
    {
        Proxy = new Collider2DProxy(this);
    }

    internal Collider2DProxy Proxy { get; }

    internal Physics2DSystem System => _system ??= Owner.World.System<Physics2DSystem>();

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }
            _isTrigger = value;
            if (Proxy.Registered)
            {
                System.Space.Unregister(Proxy);
                System.Space.Register(Proxy);
            }
        }
    }

    public Body2D? AttachedBody => Proxy.Registered ? Proxy.Body : Body2D.Find(Owner);

    internal abstract void Place(ref Shape2D shape);

    /// <summary>The object's transform applied to a point of its own plane, dropped onto the world plane.</summary>
    internal Vector2 ToWorld(Vector2 local)
    {
        var p = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    internal float ScaleRadius(float radius)
    {
        var s = Transform.LossyScale;
        return MathF.Abs(radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    internal static Vector2[] Room(Vector2[]? buffer, int count) => buffer is { } b && b.Length >= count ? b : new Vector2[Math.Max(count, 4)];

    protected void ShapeChanged()
    {
        if (Proxy.Registered)
        {
            System.Space.MarkMoved(Proxy);
        }
    }

    protected internal override void OnEnabled() => System.Add(this);

    protected internal override void OnDisabled() => System.Remove(this);
}
