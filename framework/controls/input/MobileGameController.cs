/*
 * Polls the engine's touches on each ManualUpdate call and sends the hub at most one notification
 * per touch, chosen by its phase. The attitude follows after the touches.
 */
using Stage;

namespace Orvane.Controls;

/// <summary>The touch source: each finger's phase of this frame becomes a hub notification.</summary>
public class MobileGameController : BaseGameController
{
    public MobileGameController(ControlManager? hub = null)
        : base(hub)
    {
    }

    public override void ManualUpdate()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            // A canceled touch is reported as a release, so a consumer that holds this finger lets
            // go of it even when no normal end arrives.
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                m_Hub.NotifyInputReleased(touch.FingerId, touch.Position, Now);
            }
            if (touch.Phase == TouchPhase.Began)
            {
                m_Hub.NotifyInputPressed(touch.FingerId, touch.Position, Now);
            }
            if (touch.Phase == TouchPhase.Stationary)
            {
                m_Hub.NotifyInputHeld(touch.FingerId, touch.Position, Now);
            }
            if (touch.Phase == TouchPhase.Moved)
            {
                m_Hub.NotifyInputMoved(touch.FingerId, touch.Position, touch.DeltaPosition, Now);
            }
        }
        NotifyAttitude();
    }
}
