/*
 * Turns mouse state into the finger notifications that touches would give, so consumers need no
 * mouse code. Each ManualUpdate call handles the left button, then the right, then the attitude,
 * and keeps the last left position to compute deltas.
 */
using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>The mouse source: the left button is finger 0, which moves; the right button is finger 1, which holds.</summary>
public class PCGameController : BaseGameController
{
    protected Vector2 m_LastPos;
    protected Vector2 m_RightButtonPressedPos;

    public PCGameController(ControlManager? hub = null)
        : base(hub)
    {
    }

    public override void ManualUpdate()
    {
        var mouse = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            m_Hub.NotifyInputPressed(0, mouse, Now);
            // Deltas start from the press point: pressed at (100, 100) and next polled at (103,
            // 98), the finger moves by (3, -2).
            m_LastPos = mouse;
        }
        if (Input.GetMouseButtonUp(0))
        {
            m_Hub.NotifyInputReleased(0, mouse, Now);
        }
        else if (Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0))
        {
            m_Hub.NotifyInputMoved(0, mouse, mouse - m_LastPos, Now);
            m_LastPos = mouse;
        }

        if (Input.GetMouseButtonDown(1))
        {
            m_RightButtonPressedPos = mouse;
            m_Hub.NotifyInputPressed(1, mouse, Now);
        }
        if (Input.GetMouseButtonUp(1))
        {
            m_Hub.NotifyInputReleased(1, mouse, Now);
        }
        else if (Input.GetMouseButton(1) && !Input.GetMouseButtonDown(1))
        {
            // Reports the press point, not the current mouse position, so this finger seems to
            // rest while the mouse moves; only its release gives the real position.
            m_Hub.NotifyInputHeld(1, m_RightButtonPressedPos, Now);
        }
        NotifyAttitude();
    }
}
