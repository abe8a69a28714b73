using System.Numerics;

namespace Stage;

/// <summary>
/// What one side of a solid contact is told: the other collider and body, the contact points and the velocity
/// at which they met. The same instance is refilled every step, so keep the values, not the instance.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[Manifold.MaxPoints];

    public Collider Collider { get; internal set; } = null!;

    /// <summary>This side's velocity less the other's, as of the step that reported it.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, ContactCount);

    internal void Fill(Collider other, in Manifold m, bool flip, Vector3 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = m.Count;
        var normal = flip ? -m.Normal : m.Normal;
        for (var i = 0; i < m.Count; i++)
        {
            _contacts[i] = new ContactPoint(m.Points[i], normal, -m.Depth);
        }
    }

    internal void ClearContacts() => ContactCount = 0;
}
