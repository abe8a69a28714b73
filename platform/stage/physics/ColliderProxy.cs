/*
 * Links a collider to the contact finder: Refresh caches its placed shape and box, while Moved,
 * handed to the base as OnMoved, marks the entry as moved and may wake its body.
 */
namespace Stage;

/// <summary>A 3D collider's entry in the contact finder.</summary>
internal sealed class ColliderProxy : Proxy
{
    internal readonly Collider Collider;
    internal Body? Body;
    internal Shape Shape;

    public ColliderProxy(Collider collider)
    {
        Collider = collider;
        OnMoved = Moved;
    }

    internal override Component Component => Collider;

    internal override bool IsTrigger => Collider.IsTrigger;

    internal override IContactBody? ContactBody => Body;

    internal override bool IsDynamic => Body is { IsKinematic: false };

    internal override float SweepSpacing => Shape.Kind switch
    {
        ShapeKind.Rounded => Shape.Radius,
        ShapeKind.Box => MathF.Min(Shape.Half.X, MathF.Min(Shape.Half.Y, Shape.Half.Z)),
        _ => 0f,
    };

    internal override void Refresh()
    {
        // Place must come first, since the box and centre are taken from the shape it writes.
        Collider.Place(ref Shape);
        Box = Shape.Bounds;
        Center = Box.Center;
    }

    private void Moved()
    {
        Collider.System.Space.MarkMoved(this);
        // Writing is true while the body moves its own object, so that move does not wake it.
        if (Body is { Writing: false, IsSleeping: true } body)
        {
            body.WakeUp();
        }
    }
}
