/*
 * Decides whether two 3D colliders touch, stores the result on their pair and reports it to the
 * handlers of both owners. Touching and TouchingAt leave their manifold in one shared field, and
 * Keep reads it from there, so Keep has to run before another test overwrites it. Deliver then
 * sends trigger or collision calls, depending on the pair.
 */
using System.Numerics;

namespace Stage;

/// <summary>Contact tests and reports for 3D colliders; pushing their bodies apart is the base class's.</summary>
internal sealed class Space3D : ContactSpace
{
    private const int SparePairs = 32;

    private Manifold _scratch;

    private readonly PhysicsSystem _system;

    private readonly ContactCalls<ITriggerHandler, Collider> _triggerCalls = new(
        static (h, o) => h.OnTriggerEnter(o),
        static (h, o) => h.OnTriggerStay(o),
        static (h, o) => h.OnTriggerExit(o));

    private readonly ContactCalls<ICollisionHandler, Collision> _collisionCalls = new(
        static (h, c) => h.OnCollisionEnter(c),
        static (h, c) => h.OnCollisionStay(c),
        static (h, c) => h.OnCollisionExit(c));

    public Space3D(PhysicsSystem system)
        : base(PhysicsSystem.CellSize)
    {
        _system = system;
        Reserve(SparePairs);
    }

    public IReadOnlyList<Proxy> All => Proxies;

    protected override ContactPair NewPair() => new Pair3D();

    protected override bool Touching(Proxy moved, Proxy other)
    {
        var a = (ColliderProxy)moved;
        var b = (ColliderProxy)other;
        // Mesh colliders make no contacts here, neither with solids nor with triggers.
        if (a.Shape.Kind == ShapeKind.Mesh || b.Shape.Kind == ShapeKind.Mesh)
        {
            return false;
        }
        // Triggers are tested without the contact margin that solids get. If they do not overlap
        // now, the sweep can still find that they met during the step.
        var trigger = a.IsTrigger || b.IsTrigger;
        if (Narrow.Contact(a.Shape, b.Shape, trigger ? 0f : PhysicsSystem.ContactOffset, out _scratch))
        {
            return true;
        }
        return trigger && MetOnTheWay(a, b, _system.MaxSweepDistance);
    }

    protected override bool TouchingAt(Proxy a, Proxy b, Vector3 offsetA, Vector3 offsetB) =>
        Narrow.Contact(((ColliderProxy)a).Shape.Offset(offsetA), ((ColliderProxy)b).Shape.Offset(offsetB), 0f, out _scratch);

    protected override void Keep(ContactPair pair, bool swapped)
    {
        var p = (Pair3D)pair;
        p.Manifold = _scratch;
        // The test saw the pair in the opposite order, so its normal is reversed to match A and B.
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
        // Each side gets the velocity as seen from itself: with A at 3 and B at 1 on one axis,
        // ForA gets 2 and ForB gets -2.
        var relative = VelocityOf(a) - VelocityOf(b);
        p.ForA.Fill(b.Collider, p.Manifold, false, relative);
        p.ForB.Fill(a.Collider, p.Manifold, true, -relative);
    }

    protected override void Deliver(ContactPair pair, ContactKind kind)
    {
        var a = (ColliderProxy)pair.A;
        var b = (ColliderProxy)pair.B;
        if (pair.IsTrigger)
        {
            _triggerCalls.Notify(a.Collider.Owner, b.Collider, kind);
            _triggerCalls.Notify(b.Collider.Owner, a.Collider, kind);
            return;
        }
        var p = (Pair3D)pair;
        // Contact points are cleared before the handlers run, so an exit report carries none from
        // the last touch.
        if (kind == ContactKind.Exit)
        {
            p.ForA.ClearContacts();
            p.ForB.ClearContacts();
        }
        _collisionCalls.Notify(a.Collider.Owner, p.ForA, kind);
        _collisionCalls.Notify(b.Collider.Owner, p.ForB, kind);
    }
}
