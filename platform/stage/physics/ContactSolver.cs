using System.Numerics;

namespace Stage;

/// <summary>
/// The solid-contact response shared by space and the plane (whose vectors come with a zero z): an
/// overlap is shared out between the two sides by weight, and the speed with which they close is taken out,
/// with friction along the surface.
/// </summary>
internal static class ContactSolver
{
    /// <summary>
    /// Pushes the sides apart along <paramref name="normal"/>, which points from b to a, and changes their speeds;
    /// a side of weight 0 (no body, or one that is not pushed) is left alone. Returns whether the speeds changed.
    /// </summary>
    /// <param name="weightA">One over the mass of side a's body, or 0.</param>
    /// <param name="correctionA">How far side a has already been pushed this step; grows by its share of the push.</param>
    /// <param name="velocityA">Side a's speed; changed when the sides were closing.</param>
    public static bool Solve(
        Vector3 normal,
        float depth,
        float weightA,
        float weightB,
        ref Vector3 correctionA,
        ref Vector3 correctionB,
        ref Vector3 velocityA,
        ref Vector3 velocityB)
    {
        var total = weightA + weightB;
        // What the bodies were already pushed along this normal counts toward this contact.
        var done = Vector3.Dot(correctionA - correctionB, normal);
        var push = depth - PhysicsSystem.Slop - done;
        if (push > 0f)
        {
            correctionA += normal * (push * weightA / total);
            correctionB -= normal * (push * weightB / total);
        }
        var relative = velocityA - velocityB;
        var approach = Vector3.Dot(relative, normal);
        if (approach >= 0f)
        {
            return false;
        }
        var j = -approach / total;
        var tangent = relative - (normal * approach);
        var slide = tangent.Length();
        var friction = slide > 1e-6f ? tangent / slide * MathF.Min(slide / total, PhysicsSystem.Friction * j) : Vector3.Zero;
        velocityA += ((normal * j) - friction) * weightA;
        velocityB -= ((normal * j) - friction) * weightB;
        return true;
    }
}
