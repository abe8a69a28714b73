/*
 * Makes its object trail m_Target, which SetTarget may replace at any time. OnFrame and
 * OnPhysicsStep both lead to the private Move, and m_UseFixedUpdate lets just one of them act, so
 * the object moves on a single clock. Follow and the parameterless Move take an extra step on
 * demand.
 */
using System.Numerics;
using Stage;

namespace Orvane.Widgets;

/// <summary>Moves toward a target at a limited speed, on one axis or all three, and turns toward its rotation.</summary>
public class SmoothFollow : Component
{
    public Transform? m_Target;
    public float m_SmoothPosition = 0.125f;
    public float m_SmoothRotation = 0.125f;
    public Vector3 m_Offset;
    public bool m_OnlyY;
    public bool m_OnlyX;
    public bool m_UseFixedUpdate;

    public float SmoothPosition { get => m_SmoothPosition; set => m_SmoothPosition = value; }

    public float SmoothRotation { get => m_SmoothRotation; set => m_SmoothRotation = value; }

    public void SetTarget(Transform? target) => m_Target = target;

    public void ResetPosition()
    {
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
    }

    public void Follow() => Move(Time.DeltaTime);

    public void Move() => Move(m_UseFixedUpdate ? Time.PhysicsDeltaTime : Time.DeltaTime);

    protected override void OnFrame()
    {
        if (!m_UseFixedUpdate)
        {
            Move(Time.DeltaTime);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (m_UseFixedUpdate)
        {
            Move(Time.PhysicsDeltaTime);
        }
    }

    private void Move(float dt)
    {
        if (!m_Target.IsAlive())
        {
            return;
        }
        var t = Transform;
        var own = t.Position;
        var target = m_Target.Position;
        // m_SmoothPosition acts as a speed in units per second: at 0.125, a step of 0.02 s covers
        // at most 0.0025 units.
        var step = dt * m_SmoothPosition;
        // m_OnlyX wins when both axis flags are set. The single-axis modes keep the other two
        // coordinates and leave the rotation alone.
        if (m_OnlyX)
        {
            t.Position = VectorMath.MoveTowards(own, own with { X = target.X + m_Offset.X }, step);
        }
        else if (m_OnlyY)
        {
            t.Position = VectorMath.MoveTowards(own, own with { Y = target.Y + m_Offset.Y }, step);
        }
        else
        {
            t.Position = VectorMath.MoveTowards(own, target + m_Offset, step);
            t.Rotation = Quaternion.Slerp(t.Rotation, m_Target.Rotation, m_SmoothRotation);
        }
    }
}
