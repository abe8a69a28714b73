using System.Numerics;

namespace Stage;

/// <summary>
/// A shape on a scene object that takes part in ray casts and contacts. A trigger only reports what enters it;
/// a solid collider also stops dynamic bodies. The layer is the object's.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;
    private PhysicsSystem? _system;

    internal Collider()
    {
        Proxy = new ColliderProxy(this);
    }

    internal ColliderProxy Proxy { get; }

    internal PhysicsSystem System => _system ??= Owner.World.System<PhysicsSystem>();

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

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
            // Trigger and solid contacts are told apart, so a pair that changes kind starts anew.
            if (Proxy.Registered)
            {
                System.Space.Unregister(Proxy);
                System.Space.Register(Proxy);
            }
        }
    }

    /// <summary>The world box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = default(Shape);
            Place(ref shape);
            return shape.Bounds;
        }
    }

    /// <summary>Writes the collider's shape as placed in the world now.</summary>
    internal abstract void Place(ref Shape shape);

    protected void ShapeChanged()
    {
        if (Proxy.Registered)
        {
            System.Space.MarkMoved(Proxy);
        }
    }

    protected internal override void OnEnabled() => System.Add(this);

    protected internal override void OnDisabled() => System.Remove(this);

    /// <summary>The largest absolute scale of the object, by which radii grow.</summary>
    internal static float MaxScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}
