/*
 * Narrows multi-touch input to one finger. A press adopts a finger, later notifications pass only
 * when their id matches, and the release frees the place for the next press. The callbacks are
 * static, so subscribers are shared by all instances and stay attached until they unsubscribe.
 */
using System.Numerics;

namespace Orvane.Controls;

/// <summary>
/// The single-finger consumer that game code installs: it adopts the first finger pressed outside the interface
/// and re-raises that finger's notifications and gestures as process-wide callbacks.
/// </summary>
public class SimpleGameControls : Controllable
{
    /// <summary>
    /// Holds -1 while no finger is adopted; only a press sets it and only the matching release
    /// clears it here.
    /// </summary>
    protected int m_InputID = -1;

    public static event Action<Vector2>? OnPress;

    public static event Action<Vector2, Vector2>? OnMove;

    public static event Action<Vector2>? OnHeld;

    public static event Action<Vector2>? OnRelease;

    public static event Action<Vector2>? OnSwipe;

    public static event Action<Vector2>? OnTap;

    public static event Action<Vector2>? OnDoubleTap;

    public static event Action<Quaternion>? OnGyro;

    /// <summary>The adopted finger, or -1.</summary>
    public int InputID => m_InputID;

    public override void OnInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        // A second finger is ignored while one is adopted. It is not taken over when the first
        // lifts, since only a new press adopts.
        if (ControlManager.IsPointerOverUIObject(position) || m_InputID != -1)
        {
            return;
        }
        m_InputID = inputId;
        OnPress?.Invoke(position);
    }

    public override void OnInputHeld(int inputId, Vector2 position, float timeStamp)
    {
        if (inputId == m_InputID)
        {
            OnHeld?.Invoke(position);
        }
    }

    public override void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
        if (inputId == m_InputID)
        {
            OnMove?.Invoke(position, delta);
        }
    }

    public override void OnInputReleased(int inputId, Vector2 position, float timeStamp)
    {
        if (inputId == m_InputID)
        {
            // Cleared before the callback, so a handler already sees InputID as -1 and a press
            // sent from inside it can be adopted.
            m_InputID = -1;
            OnRelease?.Invoke(position);
        }
    }

    public override void OnSwipeInput(int inputId, Vector2 direction, float timeStamp)
    {
        if (inputId == m_InputID)
        {
            OnSwipe?.Invoke(direction);
        }
    }

    public override void OnTapInput(int inputId, Vector2 position, float timeStamp)
    {
        // A tap passes only if it is delivered while its finger is still adopted.
        if (inputId == m_InputID)
        {
            OnTap?.Invoke(position);
        }
    }

    public override void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp)
    {
        if (inputId == m_InputID)
        {
            OnDoubleTap?.Invoke(position);
        }
    }

    /// <summary>
    /// Attitude belongs to no finger, so it passes without an id check.
    /// </summary>
    public override void OnAttitudeChanged(Quaternion orientation, float timeStamp) => OnGyro?.Invoke(orientation);
}
