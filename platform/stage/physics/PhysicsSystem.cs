using System.Numerics;

namespace Stage;

/// <summary>
/// Moves bodies, finds contacts and reports them, once per physics step after the step hooks have run; and
/// answers ray casts. Colliders and bodies join it when they are enabled.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    /// <summary>The edge of a broad-phase cell, in world units.</summary>
    public const float CellSize = 4f;

    /// <summary>Solid colliders this close count as touching, so that a resting body keeps its contact.</summary>
    public const float ContactOffset = 0.01f;

    /// <summary>Overlap left in place by the solver, so that resting contacts do not flicker.</summary>
    public const float Slop = 0.002f;

    public const float Friction = 0.4f;

    private const float SleepSpeed = 0.05f;
    private const float SleepDelay = 0.5f;

    private readonly List<Body> _bodies = [];
    private readonly List<Collider> _rebind = [];

    public PhysicsSystem()
    {
        Space = new Space3D(this);
    }

    internal Space3D Space { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>A collider that jumps further than this in one step was put there, and is not swept along the way.</summary>
    public float MaxSweepDistance { get; set; } = 5f;

    /// <summary>Pair tests made in the last step: what the broad phase let through.</summary>
    public int LastPairTests => Space.LastPairTests;

    /// <summary>Colliders that moved, or were touched, in the last step.</summary>
    public int LastMovedCount => Space.LastMovedCount;

    public int ContactPairCount => Space.PairCount;

    /// <summary>The nearest collider the ray meets within the distance, on a layer of the mask.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        var direction = ray.Direction.SafeNormalized();
        if (direction == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }
        Space.RefreshPending();
        var best = maxDistance;
        var found = false;
        var proxies = Space.All;
        for (var i = 0; i < proxies.Count; i++)
        {
            var p = (ColliderProxy)proxies[i];
            var collider = p.Collider;
            if ((layerMask & (1 << collider.Owner.Layer)) == 0 || (!hitTriggers && collider.IsTrigger))
            {
                continue;
            }
            if (p.Shape.Kind == ShapeKind.Mesh)
            {
                // A mesh may have been rebuilt in place since it was last looked at.
                p.Refresh();
            }
            if (!BoxHit(p.Box, ray.Origin, direction, best))
            {
                continue;
            }
            if (RayTests.Cast(p.Shape, ray.Origin, direction, best, out var distance, out var normal) && distance <= best)
            {
                best = distance;
                hit = new RaycastHit(ray.Origin + (direction * distance), normal, distance, collider);
                found = true;
            }
        }
        return found;
    }

    internal void Add(Collider collider)
    {
        collider.Proxy.Body = Body.Find(collider.Owner);
        Space.Register(collider.Proxy);
    }

    internal void Remove(Collider collider) => Space.Unregister(collider.Proxy);

    internal void AddBody(Body body)
    {
        _bodies.Add(body);
        Rebind(body);
    }

    internal void RemoveBody(Body body)
    {
        _bodies.Remove(body);
        Rebind(body);
    }

    protected internal override void PhysicsStep(float deltaTime)
    {
        RebindColliders();
        Integrate(deltaTime);
        Space.Step(deltaTime);
        Settle(deltaTime);
    }

    protected internal override void Shutdown()
    {
        _bodies.Clear();
        _rebind.Clear();
    }

    private void Rebind(Body body)
    {
        // Deferred to the next step: the colliders of an object being switched off leave on their own first.
        foreach (var c in body.Owner.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            _rebind.Add(c);
        }
    }

    private void RebindColliders()
    {
        if (_rebind.Count == 0)
        {
            return;
        }
        foreach (var c in _rebind)
        {
            var proxy = c.Proxy;
            if (proxy.Registered && proxy.Body != Body.Find(c.Owner))
            {
                Space.Unregister(proxy);
                Add(c);
            }
        }
        _rebind.Clear();
    }

    private void Integrate(float dt)
    {
        foreach (var body in _bodies)
        {
            body.Correction = Vector3.Zero;
            if (body.IsSleeping)
            {
                continue;
            }
            var v = body.Velocity;
            if (!body.IsKinematic)
            {
                if (body.UseGravity)
                {
                    v += Gravity * dt;
                }
                v += body.PendingForce * dt;
                if (body.Drag > 0f)
                {
                    v /= 1f + (body.Drag * dt);
                }
            }
            body.PendingForce = Vector3.Zero;
            v = Freeze(v, body.Constraints);
            body.SetVelocityQuietly(v);
            if (v != Vector3.Zero)
            {
                body.Write(body.Transform.Position + (v * dt));
            }
        }
    }

    private void Settle(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.Correction != Vector3.Zero)
            {
                body.Write(body.Transform.Position + Freeze(body.Correction, body.Constraints));
            }
            if (body.IsKinematic || body.IsSleeping)
            {
                continue;
            }
            body.StillTime = body.Velocity.Length() < SleepSpeed ? body.StillTime + dt : 0f;
            if (body.StillTime >= SleepDelay)
            {
                body.Sleep();
            }
        }
    }

    private static Vector3 Freeze(Vector3 v, BodyConstraints constraints)
    {
        if (constraints == BodyConstraints.None)
        {
            return v;
        }
        return new Vector3(
            (constraints & BodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
            (constraints & BodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
            (constraints & BodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);
    }

    private static bool BoxHit(in Bounds box, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var min = box.Min;
        var max = box.Max;
        var enter = 0f;
        var exit = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[i] || o > max[i])
                {
                    return false;
                }
                continue;
            }
            var t1 = (min[i] - o) / d;
            var t2 = (max[i] - o) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit)
            {
                return false;
            }
        }
        return true;
    }
}
