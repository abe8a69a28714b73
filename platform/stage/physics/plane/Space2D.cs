using System.Numerics;

namespace Stage;

/// <summary>Contact finding, solving and reporting for 2D colliders.</summary>
internal sealed class Space2D : ContactSpace
{
    private const int MaxSweepSamples = 64;
    private const int SparePairs = 32;

    private Manifold2D _scratch;
    private float _deltaTime = TimeState.MaximumPhysicsStep;

    private readonly Physics2DSystem _system;

    public Space2D(Physics2DSystem system)
        : base(PhysicsSystem.CellSize)
    {
        _system = system;
        Reserve(SparePairs);
    }

    public IReadOnlyList<Proxy> All => Proxies;

    public void Step2D(float deltaTime)
    {
        _deltaTime = deltaTime > 0f ? deltaTime : TimeState.MaximumPhysicsStep;
        Step(deltaTime);
    }

    protected override ContactPair NewPair() => new Pair2D();

    protected override bool Touching(Proxy moved, Proxy other)
    {
        var a = (Collider2DProxy)moved;
        var b = (Collider2DProxy)other;
        if (a.Shape.Count == 0 || b.Shape.Count == 0)
        {
            return false;
        }
        var trigger = a.IsTrigger || b.IsTrigger;
        if (Narrow2D.Contact(a.Shape, Vector2.Zero, b.Shape, Vector2.Zero, trigger ? 0f : PhysicsSystem.ContactOffset, out _scratch))
        {
            return true;
        }
        if (!trigger)
        {
            return false;
        }
        var da = Flat(a.PreviousCenter - a.Center);
        var db = b.MovedStamp == Stamp ? Flat(b.PreviousCenter - b.Center) : Vector2.Zero;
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
            if (Narrow2D.Contact(a.Shape, da * back, b.Shape, db * back, 0f, out _scratch))
            {
                MarkMoved(a);
                return true;
            }
        }
        return false;
    }

    protected override void Keep(ContactPair pair, bool swapped)
    {
        var p = (Pair2D)pair;
        p.Manifold = _scratch;
        if (swapped)
        {
            p.Manifold.Normal = -p.Manifold.Normal;
        }
        if (pair.IsTrigger)
        {
            return;
        }
        var a = (Collider2DProxy)pair.A;
        var b = (Collider2DProxy)pair.B;
        var relative = VelocityOf(a) - VelocityOf(b);
        p.ForA.Fill(b.Collider, p.Manifold, false, relative);
        p.ForB.Fill(a.Collider, p.Manifold, true, -relative);
    }

    protected override void Resolve(float deltaTime)
    {
        var pairs = Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = (Pair2D)pairs[i];
            if (pair.IsTrigger || pair.TouchStamp != Stamp)
            {
                continue;
            }
            var a = (Collider2DProxy)pair.A;
            var b = (Collider2DProxy)pair.B;
            var bodyA = a.IsDynamic ? a.Body : null;
            var bodyB = b.IsDynamic ? b.Body : null;
            if (bodyA is null && bodyB is null)
            {
                continue;
            }
            if (bodyA is { IsSleeping: true } && b.MovedStamp == Stamp)
            {
                bodyA.WakeUp();
            }
            if (bodyB is { IsSleeping: true } && a.MovedStamp == Stamp)
            {
                bodyB.WakeUp();
            }
            var n = pair.Manifold.Normal;
            var wa = bodyA is null ? 0f : 1f / bodyA.Mass;
            var wb = bodyB is null ? 0f : 1f / bodyB.Mass;
            var total = wa + wb;
            var done = Vector2.Dot((bodyA?.Correction ?? Vector2.Zero) - (bodyB?.Correction ?? Vector2.Zero), n);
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
            var approach = Vector2.Dot(relative, n);
            if (approach >= 0f)
            {
                continue;
            }
            var j = -approach / total;
            var tangent = relative - (n * approach);
            var slide = tangent.Length();
            var friction = slide > 1e-6f ? tangent / slide * MathF.Min(slide / total, PhysicsSystem.Friction * j) : Vector2.Zero;
            bodyA?.SetVelocityQuietly(va + (((n * j) - friction) * wa));
            bodyB?.SetVelocityQuietly(vb - (((n * j) - friction) * wb));
        }
    }

    protected override void Deliver(ContactPair pair, ContactKind kind)
    {
        var a = (Collider2DProxy)pair.A;
        var b = (Collider2DProxy)pair.B;
        if (pair.IsTrigger)
        {
            DeliverTrigger(a.Collider, b.Collider, kind);
            DeliverTrigger(b.Collider, a.Collider, kind);
            return;
        }
        var p = (Pair2D)pair;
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
        ((Collider2DProxy)pair.A).Body?.WakeUp();
        ((Collider2DProxy)pair.B).Body?.WakeUp();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private Vector2 VelocityOf(Collider2DProxy p) =>
        p.Body is { IsKinematic: false } body ? body.Velocity
        : p.MovedStamp == Stamp ? Flat(p.Center - p.PreviousCenter) / _deltaTime
        : Vector2.Zero;

    private static void DeliverTrigger(Collider2D self, Collider2D other, ContactKind kind)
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
            if (c is not ITriggerHandler2D handler || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter:
                        handler.OnTriggerEnter2D(other);
                        break;
                    case ContactKind.Stay:
                        handler.OnTriggerStay2D(other);
                        break;
                    default:
                        handler.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private static void DeliverCollision(Collider2D self, Collision2D collision, ContactKind kind)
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
            if (c is not ICollisionHandler2D handler || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter:
                        handler.OnCollisionEnter2D(collision);
                        break;
                    case ContactKind.Stay:
                        handler.OnCollisionStay2D(collision);
                        break;
                    default:
                        handler.OnCollisionExit2D(collision);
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
