using System.Numerics;

namespace Stage;

/// <summary>Two colliders that touch, kept from the step they met to the step they part.</summary>
internal abstract class ContactPair
{
    internal Proxy A = null!;
    internal Proxy B = null!;
    internal long Key;
    internal int Slot = -1;
    internal int TouchStamp;
    internal bool IsNew;
    internal bool Ended;
    internal bool IsTrigger;

    /// <summary>The direction that pushes A out of B, for a solid contact; in the plane its z is 0.</summary>
    internal abstract Vector3 Normal { get; }

    /// <summary>How far the two overlap along <see cref="Normal"/>.</summary>
    internal abstract float Depth { get; }
}
