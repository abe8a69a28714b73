/*
 * Supplies the 2D half of contact finding. Touching and TouchingAt run the narrow test and leave
 * its result in _scratch, Keep copies that into the pair, and Deliver tells the handlers on both
 * owners. As _scratch is shared, Keep must run before another pair is tested.
 */
using System.Numerics;

namespace Stage;

/// <summary>Contact tests and reports for 2D colliders; pushing their bodies apart is the base class's.</summary>
internal sealed class Space2D : ContactSpace
{
    private const int SparePairs = 32;

    private Manifold2D _scratch;

    private readonly Physics2DSystem _system;

    private readonly ContactCalls<ITriggerHandler2D, Collider2D> _triggerCalls = new(
        static (h, o) => h.OnTriggerEnter2D(o),
        static (h, o) => h.OnTriggerStay2D(o),
        static (h, o) => h.OnTriggerExit2D(o));

    private readonly ContactCalls<ICollisionHandler2D, Collision2D> _collisionCalls = new(
        static (h, c) => h.OnCollisionEnter2D(c),
        static (h, c) => h.OnCollisionStay2D(c),
        static (h, c) => h.OnCollisionExit2D(c));

    public Space2D(Physics2DSystem system)
        : base(PhysicsSystem.CellSize)
    {
        _system = system;
        Reserve(SparePairs);
    }

    public IReadOnlyList<Proxy> All => Proxies;

    protected override ContactPair NewPair() => new Pair2D();

    protected override bool Touching(Proxy moved, Proxy other)
    {
        var a = (Collider2DProxy)moved;
        var b = (Collider2DProxy)other;
        // A shape without points has no vertices, and the narrow test would divide by its zero
        // count.
        if (a.Shape.Count == 0 || b.Shape.Count == 0)
        {
            return false;
        }
        var trigger = a.IsTrigger || b.IsTrigger;
        // Solid pairs already count within ContactOffset of each other; a trigger must really be
        // reached.
        if (Narrow2D.Contact(a.Shape, Vector2.Zero, b.Shape, Vector2.Zero, trigger ? 0f : PhysicsSystem.ContactOffset, out _scratch))
        {
            return true;
        }
        // Only trigger pairs get this second test, along the way travelled.
        return trigger && MetOnTheWay(a, b, _system.MaxSweepDistance);
    }

    protected override bool TouchingAt(Proxy a, Proxy b, Vector3 offsetA, Vector3 offsetB) =>
        Narrow2D.Contact(((Collider2DProxy)a).Shape, Flat(offsetA), ((Collider2DProxy)b).Shape, Flat(offsetB), 0f, out _scratch);

    protected override Vector3 Travel(Vector3 move) => new(move.X, move.Y, 0f);

    protected override void Keep(ContactPair pair, bool swapped)
    {
        var p = (Pair2D)pair;
        p.Manifold = _scratch;
        // The test ran with the pair's B first, so its normal is turned to point from B to A.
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
        // With A at (3,0) and B at (1,0), A is told (2,0) and B (-2,0).
        var relative = Flat(VelocityOf(a) - VelocityOf(b));
        p.ForA.Fill(b.Collider, p.Manifold, false, relative);
        p.ForB.Fill(a.Collider, p.Manifold, true, -relative);
    }

    protected override void Deliver(ContactPair pair, ContactKind kind)
    {
        var a = (Collider2DProxy)pair.A;
        var b = (Collider2DProxy)pair.B;
        if (pair.IsTrigger)
        {
            _triggerCalls.Notify(a.Collider.Owner, b.Collider, kind);
            _triggerCalls.Notify(b.Collider.Owner, a.Collider, kind);
            return;
        }
        var p = (Pair2D)pair;
        // The same instances are sent on exit, so the count drops to 0 while the collider and
        // velocity stay from the last Keep.
        if (kind == ContactKind.Exit)
        {
            p.ForA.ClearContacts();
            p.ForB.ClearContacts();
        }
        _collisionCalls.Notify(a.Collider.Owner, p.ForA, kind);
        _collisionCalls.Notify(b.Collider.Owner, p.ForB, kind);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
