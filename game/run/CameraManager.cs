/*
 * Moves the rig and the camera separately. After each frame the rig steps towards the current
 * target, while ActiveRoot reparents the camera to a mount and tweens its local pose to zero.
 * SetClamp and ChangeTarget only alter the divider, target and speed that the next step reads.
 */
using System.Numerics;
using Orvane.Programming.Patterns;
using Stage;

namespace brightfen.VLX;

/// <summary>The follow rig: trails its target with a divided sideways offset and moves the camera between mounts.</summary>
public class CameraManager : SingletonMonoBehaviour<CameraManager>
{
    public Transform? m_FollowTarget;
    public Transform? m_InGameRoot;
    public Transform? m_CashRegisterRoot;
    public Transform? m_EndGameRoot;
    public Transform? m_ObjectiveRoot;
    public Transform? m_Camera;
    public float m_EndGameSmoothPosition;
    public float m_MoveDuration;
    public bool m_UseClamping = true;
    public float m_ClampDivider = 1.375f;
    public float m_ChangeClampSpeed = 4f;
    public float m_SmoothPosition = 20f;
    public Transform? m_CurrentTarget;
    public float m_CurrentSmoothPosition;
    public float m_CurrentClampDivider;

    public void ChangeRoot(CameraType type) => ActiveRoot(type switch
    {
        CameraType.CashRegister => m_CashRegisterRoot,
        CameraType.EndGame => m_EndGameRoot,
        CameraType.Objective => m_ObjectiveRoot,
        _ => m_InGameRoot,
    });

    /// <summary>The camera moves under the mount, keeping where it is, then glides onto it.</summary>
    public void ActiveRoot(Transform? parent)
    {
        if (m_Camera is null || parent is null)
        {
            return;
        }
        // The world pose must be kept here, or the camera would jump with its new parent before
        // the tween starts.
        m_Camera.SetParent(parent, true);
        m_Camera.TweenLocalMove(Vector3.Zero, m_MoveDuration).SetEase(Ease.Linear);
        m_Camera.TweenLocalRotate(Quaternion.Identity, m_MoveDuration).SetEase(Ease.Linear);
    }

    public void MultiplierPhase(Transform? parent) => ActiveRoot(parent);

    public void ChangeTarget(Transform target)
    {
        m_CurrentTarget = target;
        m_CurrentSmoothPosition = m_EndGameSmoothPosition;
    }

    /// <summary>The divider changes at a constant rate, so the view never jumps sideways.</summary>
    public void SetClamp(bool clamp)
    {
        var end = clamp ? m_ClampDivider : 1f;
        // Dividing the distance by the speed gives the duration: from 1.375 to 1 at speed 4 takes
        // about 0.09 seconds. The speed has to be above zero.
        Tween.To(() => m_CurrentClampDivider, v => m_CurrentClampDivider = v, end, Math.Abs(m_CurrentClampDivider - end) / m_ChangeClampSpeed);
    }

    protected override void OnCreated()
    {
        m_CurrentSmoothPosition = m_SmoothPosition;
        m_CurrentTarget = m_FollowTarget;
        // Set before the first follow step, which divides by it; the field would otherwise still
        // be 0.
        m_CurrentClampDivider = m_ClampDivider;
        ActiveRoot(m_InGameRoot);
    }

    protected override void OnAfterFrame()
    {
        if (m_CurrentTarget is null)
        {
            return;
        }
        var p = m_CurrentTarget.Position;
        // Only X is divided: a target at X 2.75 with divider 1.375 puts the goal at 2, and a
        // divider of 1 follows it fully.
        var goal = m_UseClamping ? p with { X = p.X / m_CurrentClampDivider } : p;
        Transform.Position = VectorMath.MoveTowards(Transform.Position, goal, Time.DeltaTime * m_CurrentSmoothPosition);
    }
}
