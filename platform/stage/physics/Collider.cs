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

    public int Layer => Owner.Layer;

    /// <summary>The body that moves this collider: on its own object or the nearest parent that has one.</summary>
    public Body? AttachedBody => Proxy.Registered ? Proxy.Body : Body.Find(Owner);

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

    /// <summary>Where a ray first meets this collider within a distance, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var shape = default(Shape);
        Place(ref shape);
        return Cast(shape, ray, maxDistance, out hit);
    }

    internal bool Cast(in Shape shape, Ray ray, float maxDistance, out RaycastHit hit)
    {
        var direction = ray.Direction.SafeNormalized();
        if (direction != Vector3.Zero && RayTests.Cast(shape, ray.Origin, direction, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit(ray.Origin + (direction * distance), normal, distance, this);
            return true;
        }
        hit = default;
        return false;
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
