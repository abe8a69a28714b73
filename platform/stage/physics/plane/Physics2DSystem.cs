/*
 * Steps the 2D world in a fixed order: colliders are tied to their current bodies, bodies gain
 * velocity and move, the space handles contacts, and then corrections are applied and still bodies
 * put to sleep. Adding or removing a body only queues the colliders under its object; their new
 * body is looked up at the next step.
 */
using System.Numerics;

namespace Stage;

/// <summary>The 2D physics of the xy plane: moves 2D bodies, finds and reports 2D contacts.</summary>
public sealed class Physics2DSystem : EngineSystem
{
    private const float SleepSpeed = 0.05f;
    private const float SleepDelay = 0.5f;

    private readonly List<Body2D> _bodies = [];
    private readonly List<Collider2D> _rebind = [];

    public Physics2DSystem()
    {
        Space = new Space2D(this);
    }

    internal Space2D Space { get; }

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>A collider that jumps further than this in one step was put there, and is not swept along the way.</summary>
    public float MaxSweepDistance { get; set; } = 5f;

    internal void Add(Collider2D collider)
    {
        collider.Proxy.Body = Body2D.Find(collider.Owner);
        Space.Register(collider.Proxy);
    }

    internal void Remove(Collider2D collider) => Space.Unregister(collider.Proxy);

    internal void AddBody(Body2D body)
    {
        _bodies.Add(body);
        Rebind(body);
    }

    internal void RemoveBody(Body2D body)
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

    private void Rebind(Body2D body)
    {
        foreach (var c in body.Owner.GetComponentsInChildren<Collider2D>(includeInactive: true))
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
            // Unregistered colliders can be skipped, since Add looks up their body when they
            // arrive. One queued twice is moved once, because its body matches the second time.
            if (proxy.Registered && proxy.Body != Body2D.Find(c.Owner))
            {
                // Must come before Add, which overwrites the proxy's body.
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
            // Cleared before the contact step, so Settle applies only what this step adds.
            body.Correction = Vector2.Zero;
            // Handled before the sleep test, so a sleeping body still reaches its target.
            if (body.HasTarget)
            {
                body.HasTarget = false;
                body.Write(body.Target);
            }
            if (body.IsSleeping)
            {
                continue;
            }
            var v = body.Velocity;
            if (!body.IsKinematic)
            {
                // Velocity changes first and the move uses the new value: from rest, with gravity
                // scale 1 and dt 0.02, v.Y is -0.196 and the body falls about 0.0039.
                v += ((Gravity * body.GravityScale) + body.PendingForce) * dt;
                if (body.Drag > 0f)
                {
                    // Dividing can't reverse the motion: drag 100 at dt 0.02 divides by 3, where
                    // multiplying by 1 - 2 would flip it.
                    v /= 1f + (body.Drag * dt);
                }
            }
            body.PendingForce = Vector2.Zero;
            v = Freeze(v, body.Constraints);
            body.SetVelocityQuietly(v);
            if (v != Vector2.Zero)
            {
                body.Write(body.Position + (v * dt));
            }
        }
    }

    private void Settle(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.Correction != Vector2.Zero)
            {
                body.Write(body.Position + Freeze(body.Correction, body.Constraints));
            }
            if (body.IsKinematic || body.IsSleeping)
            {
                continue;
            }
            // One faster step restarts the count; at dt 0.02 sleep takes about 25 slow steps in a
            // row.
            body.StillTime = body.Velocity.Length() < SleepSpeed ? body.StillTime + dt : 0f;
            if (body.StillTime >= SleepDelay)
            {
                body.Sleep();
            }
        }
    }

    private static Vector2 Freeze(Vector2 v, BodyConstraints constraints) => new(
        (constraints & BodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (constraints & BodyConstraints.FreezePositionY) != 0 ? 0f : v.Y);
}
