/*
 * Carries finger events and device attitude to a consumer. The time stamps are whatever the source
 * passes, which in playback are the recorded ones, so durations belong between stamps.
 */
using System.Numerics;

namespace Orvane.Controls;

/// <summary>A consumer of the input hub's per-finger notifications.</summary>
public interface IControllable
{
    void ResetInputs();

    void NotifyInputPressed(int inputId, Vector2 position, float timeStamp);

    void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp);

    void NotifyInputHeld(int inputId, Vector2 position, float timeStamp);

    void NotifyInputReleased(int inputId, Vector2 position, float timeStamp);

    void NotifyAttitudeChanged(Quaternion orientation, float timeStamp);
}
