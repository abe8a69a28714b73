using System.Numerics;

namespace Stage;

/// <summary>
/// What one side of a solid 2D contact is told. The same instance is refilled every step, so keep the values,
/// not the instance.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _contact;

    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>This side's velocity less the other's, as of the step that reported it.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    public int ContactCount { get; private set; }

    internal void Fill(Collider2D other, in Manifold2D m, bool flip, Vector2 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = 1;
        _contact = new ContactPoint2D(m.Point, flip ? -m.Normal : m.Normal, -m.Depth);
    }

    internal void ClearContacts() => ContactCount = 0;
}
