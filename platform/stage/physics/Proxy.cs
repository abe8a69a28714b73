using System.Numerics;

namespace Stage;

/// <summary>
/// A collider as the contact finder sees it: its box in the broad phase, where it was at the end of the last
/// step, and the pairs it takes part in.
/// </summary>
internal abstract class Proxy
{
    private static int s_nextId;

    internal readonly int Id = Interlocked.Increment(ref s_nextId);
    internal readonly List<ContactPair> Pairs = new(4);
    internal Action? OnMoved;

    internal int Slot = -1;
    internal bool Registered;
    internal bool Queued;
    internal int MovedStamp = -1;
    internal int QueryStamp = -1;
    internal int DoneStamp = -1;

    /// <summary>The box around the shape where it is now.</summary>
    internal Bounds Box;

    /// <summary>The box around the shape's path over the current step: what the broad phase holds.</summary>
    internal Bounds SweptBox;

    internal Vector3 Center;
    internal Vector3 PreviousCenter;

    // Cells covered in the grid, inclusive; an oversized proxy sits in one shared list instead.
    internal int MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
    internal bool InGrid;
    internal bool Oversized;

    internal abstract Component Component { get; }

    internal abstract bool IsTrigger { get; }

    /// <summary>The body that carries this collider, if any; colliders of one body never pair.</summary>
    internal abstract IContactBody? ContactBody { get; }

    /// <summary>Whether the collider's body is dynamic, so that contacts push it.</summary>
    internal abstract bool IsDynamic { get; }

    /// <summary>The radius of the largest ball inside the shape, which bounds how far one sweep sample may move.</summary>
    internal abstract float SweepSpacing { get; }

    /// <summary>Reads the collider's current placement: shape, box and centre.</summary>
    internal abstract void Refresh();
}
