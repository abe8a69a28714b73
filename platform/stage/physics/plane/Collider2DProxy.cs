/*
 * Ties a 2D collider to the contact finder: Refresh places the shape and derives its box and
 * centre, while the move callback marks the proxy in the space and may wake its body.
 */
namespace Stage;

/// <summary>A 2D collider's entry in the contact finder.</summary>
internal sealed class Collider2DProxy : Proxy
{
    internal readonly Collider2D Collider;
    internal Body2D? Body;
    internal Shape2D Shape;

    public Collider2DProxy(Collider2D collider)
    {
        Collider = collider;
        OnMoved = Moved;
    }

    internal override Component Component => Collider;

    internal override bool IsTrigger => Collider.IsTrigger;

    internal override IContactBody? ContactBody => Body;

    internal override bool IsDynamic => Body is { IsKinematic: false };

    internal override float SweepSpacing
    {
        get
        {
            var size = Box.Extents;
            // The thinner side decides: extents of 2 by 0.1 with radius 0 give 0.1.
            return MathF.Max(Shape.Radius, MathF.Min(size.X, size.Y));
        }
    }

    internal override void Refresh()
    {
        // The box is read from the shape, so the shape must be placed first.
        Collider.Place(ref Shape);
        Box = Shape.Bounds;
        Center = Box.Center;
    }

    private void Moved()
    {
        Collider.System.Space.MarkMoved(this);
        if (Body is { Writing: false, IsSleeping: true } body)
        {
            body.WakeUp();
        }
    }
}
