using System.Numerics;

namespace Stage;

/// <summary>Contact finding, solving and reporting for 3D colliders.</summary>
internal sealed class Space3D : ContactSpace
{
    private const int MaxSweepSamples = 64;
    private const int SparePairs = 32;

    private Manifold _scratch;
    private float _deltaTime = TimeState.MaximumPhysicsStep;

    private readonly PhysicsSystem _system;

    public Space3D(PhysicsSystem system)
        : base(PhysicsSystem.CellSize)
    {
        _system = system;
        Reserve(SparePairs);
    }

    public IReadOnlyList<Proxy> All => Proxies;

    public void Step3D(float deltaTime)
    {
        _deltaTime = deltaTime > 0f ? deltaTime : TimeState.MaximumPhysicsStep;
        Step(deltaTime);
    }

    protected override ContactPair NewPair() => new Pair3D();

    protected override bool Touching(Proxy moved, Proxy other)
    {
        var a = (ColliderProxy)moved;
        var b = (ColliderProxy)other;
        if (a.Shape.Kind == ShapeKind.Mesh || b.Shape.Kind == ShapeKind.Mesh)
        {
            return false;
        }
        var trigger = a.IsTrigger || b.IsTrigger;
        if (Narrow.Contact(a.Shape, b.Shape, trigger ? 0f : PhysicsSystem.ContactOffset, out _scratch))
        {
            return true;
        }
        if (!trigger)
        {
            return false;
        }
        // Sweep the path over the step, so that a fast body cannot pass through a thin trigger unseen.
        var da = a.PreviousCenter - a.Center;
        var db = b.MovedStamp == Stamp ? b.PreviousCenter - b.Center : Vector3.Zero;
        var distance = (da - db).Length();
        if (distance < 1e-5f || distance > _system.MaxSweepDistance)
        {
            return false;
        }
        var spacing = MathF.Max(MathF.Max(a.SweepSpacing, b.SweepSpacing), 1e-3f);
        var samples = Math.Min(MaxSweepSamples, (int)MathF.Ceiling(distance / spacing));
        for (var k = 1; k < samples; k++)
        {
            var back = 1f - (k / (float)samples);
            if (Narrow.Contact(a.Shape.Offset(da * back), b.Shape.Offset(db * back), 0f, out _scratch))
            {
                // It met the trigger on the way but ends outside: look again next step, moved or not.
                MarkMoved(a);
                return true;
            }
        }
        return false;
    }

    protected override void Keep(ContactPair pair, bool swapped)
    {
        var p = (Pair3D)pair;
        p.Manifold = _scratch;
        if (swapped)
        {
            p.Manifold.Normal = -p.Manifold.Normal;
        }
        if (pair.IsTrigger)
        {
            return;
        }
        var a = (ColliderProxy)pair.A;
        var b = (ColliderProxy)pair.B;
        var relative = VelocityOf(a) - VelocityOf(b);
        p.ForA.Fill(b.Collider, p.Manifold, false, relative);
        p.ForB.Fill(a.Collider, p.Manifold, true, -relative);
    }

    protected override void Resolve(float deltaTime)
    {
        var pairs = Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = (Pair3D)pairs[i];
            if (pair.IsTrigger || pair.TouchStamp != Stamp)
            {
                continue;
            }
            var a = (ColliderProxy)pair.A;
            var b = (ColliderProxy)pair.B;
            var bodyA = a.IsDynamic ? a.Body : null;
            var bodyB = b.IsDynamic ? b.Body : null;
            if (bodyA is null && bodyB is null)
            {
                continue;
            }
            var n = pair.Manifold.Normal;
            var wa = bodyA is null ? 0f : 1f / bodyA.Mass;
            var wb = bodyB is null ? 0f : 1f / bodyB.Mass;
            var total = wa + wb;
            if (bodyA is { IsSleeping: true } && b.MovedStamp == Stamp)
            {
                bodyA.WakeUp();
            }
            if (bodyB is { IsSleeping: true } && a.MovedStamp == Stamp)
            {
                bodyB.WakeUp();
            }
            // What the bodies were already pushed along this normal counts toward this contact.
            var done = Vector3.Dot((bodyA?.Correction ?? Vector3.Zero) - (bodyB?.Correction ?? Vector3.Zero), n);
            var push = pair.Manifold.Depth - PhysicsSystem.Slop - done;
            if (push > 0f)
            {
                if (bodyA is not null)
                {
                    bodyA.Correction += n * (push * wa / total);
                }
                if (bodyB is not null)
                {
                    bodyB.Correction -= n * (push * wb / total);
                }
            }
            var va = VelocityOf(a);
            var vb = VelocityOf(b);
            var relative = va - vb;
            var approach = Vector3.Dot(relative, n);
            if (approach >= 0f)
            {
                continue;
            }
            var j = -approach / total;
            var tangent = relative - (n * approach);
            var slide = tangent.Length();
            var friction = slide > 1e-6f ? tangent / slide * MathF.Min(slide / total, PhysicsSystem.Friction * j) : Vector3.Zero;
            if (bodyA is not null)
            {
                bodyA.SetVelocityQuietly(va + (((n * j) - friction) * wa));
            }
            if (bodyB is not null)
            {
                bodyB.SetVelocityQuietly(vb - (((n * j) - friction) * wb));
            }
        }
    }

    protected override void Deliver(ContactPair pair, ContactKind kind)
    {
        var a = (ColliderProxy)pair.A;
        var b = (ColliderProxy)pair.B;
        if (pair.IsTrigger)
        {
            DeliverTrigger(a.Collider, b.Collider, kind);
            DeliverTrigger(b.Collider, a.Collider, kind);
            return;
        }
        var p = (Pair3D)pair;
        if (kind == ContactKind.Exit)
        {
            p.ForA.ClearContacts();
            p.ForB.ClearContacts();
        }
        DeliverCollision(a.Collider, p.ForA, kind);
        DeliverCollision(b.Collider, p.ForB, kind);
    }

    protected override void Parted(ContactPair pair)
    {
        ((ColliderProxy)pair.A).Body?.WakeUp();
        ((ColliderProxy)pair.B).Body?.WakeUp();
    }

    private Vector3 VelocityOf(ColliderProxy p) =>
        p.Body is { IsKinematic: false } body ? body.Velocity
        : p.MovedStamp == Stamp ? (p.Center - p.PreviousCenter) / _deltaTime
        : Vector3.Zero;

    private static void DeliverTrigger(Collider self, Collider other, ContactKind kind)
    {
        var obj = self.Owner;
        if (obj.Destroyed || !obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not ITriggerHandler handler || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case ContactKind.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private static void DeliverCollision(Collider self, Collision collision, ContactKind kind)
    {
        var obj = self.Owner;
        if (obj.Destroyed || !obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not ICollisionHandler handler || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter:
                        handler.OnCollisionEnter(collision);
                        break;
                    case ContactKind.Stay:
                        handler.OnCollisionStay(collision);
                        break;
                    default:
                        handler.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }
}
