namespace Stage;

/// <summary>Two colliders that touch, kept from the step they met to the step they part.</summary>
internal class ContactPair
{
    internal Proxy A = null!;
    internal Proxy B = null!;
    internal long Key;
    internal int Slot = -1;
    internal int TouchStamp;
    internal bool IsNew;
    internal bool Ended;
    internal bool IsTrigger;

    internal Proxy Other(Proxy p) => p == A ? B : A;
}
