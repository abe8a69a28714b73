using System.Numerics;

namespace Stage;

/// <summary>A body as the contact solver sees it, in space or in the plane (whose vectors come with a zero z).</summary>
internal interface IContactBody
{
    /// <summary>Whether the body is enabled and so moves its colliders.</summary>
    bool Live { get; }

    float Mass { get; }

    bool IsKinematic { get; }

    bool IsSleeping { get; }

    void WakeUp();

    /// <summary>The body's speed; set by the solver without waking the body.</summary>
    Vector3 SolverVelocity { get; set; }

    /// <summary>How far the contacts of this step have pushed the body so far.</summary>
    Vector3 SolverCorrection { get; set; }
}
