using System.Numerics;

namespace Stage;

internal abstract partial class ContactSpace
{
    private float _deltaTime = TimeState.MaximumPhysicsStep;

    /// <summary>
    /// How fast a side moves: a dynamic body at its own speed, a collider that was moved by hand (kinematic or
    /// without a body) at the speed of this step's move, anything else not at all.
    /// </summary>
    protected Vector3 VelocityOf(Proxy p) =>
        p.ContactBody is { IsKinematic: false } body ? body.SolverVelocity
        : p.MovedStamp == Stamp ? Travel(p.Center - p.PreviousCenter) / _deltaTime
        : Vector3.Zero;

    /// <summary>Pushes dynamic bodies out of the solid colliders they touch; runs before the callbacks.</summary>
    private void Resolve()
    {
        var pairs = Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.IsTrigger || pair.TouchStamp != Stamp)
            {
                continue;
            }
            var a = pair.A;
            var b = pair.B;
            var bodyA = a.IsDynamic ? a.ContactBody : null;
            var bodyB = b.IsDynamic ? b.ContactBody : null;
            if (bodyA is null && bodyB is null)
            {
                continue;
            }
            if (bodyA is { IsSleeping: true } && b.MovedStamp == Stamp)
            {
                bodyA.WakeUp();
            }
            if (bodyB is { IsSleeping: true } && a.MovedStamp == Stamp)
            {
                bodyB.WakeUp();
            }
            var correctionA = bodyA?.SolverCorrection ?? Vector3.Zero;
            var correctionB = bodyB?.SolverCorrection ?? Vector3.Zero;
            var velocityA = VelocityOf(a);
            var velocityB = VelocityOf(b);
            var slowed = ContactSolver.Solve(
                pair.Normal,
                pair.Depth,
                bodyA is null ? 0f : 1f / bodyA.Mass,
                bodyB is null ? 0f : 1f / bodyB.Mass,
                ref correctionA,
                ref correctionB,
                ref velocityA,
                ref velocityB);
            if (bodyA is not null)
            {
                bodyA.SolverCorrection = correctionA;
                if (slowed)
                {
                    bodyA.SolverVelocity = velocityA;
                }
            }
            if (bodyB is not null)
            {
                bodyB.SolverCorrection = correctionB;
                if (slowed)
                {
                    bodyB.SolverVelocity = velocityB;
                }
            }
        }
    }

    /// <summary>A pair ended because a side left: a body that rested on it wakes, to fall or slide.</summary>
    private static void Parted(ContactPair pair)
    {
        pair.A.ContactBody?.WakeUp();
        pair.B.ContactBody?.WakeUp();
    }
}
