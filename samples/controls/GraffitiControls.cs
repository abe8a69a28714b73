/*
 * Turns input callbacks into the visibility and place of one spray object. A press shows it and
 * moves it, moves carry it along and a release hides it; the other callbacks are left empty. The
 * input id is ignored, so all inputs share the spray and the latest position counts.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.Demos;

/// <summary>Moves a spray under the finger: it shows on a press, follows the moves and hides on the release.</summary>
public class GraffitiControls : Controllable
{
    private readonly SceneObject m_Spray;

    public GraffitiControls(SceneObject spray) => m_Spray = spray;

    public override void OnInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        m_Spray.SetActive(true);
        MoveTo(position);
    }

    public override void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp) => MoveTo(position);

    public override void OnInputReleased(int inputId, Vector2 position, float timeStamp) => m_Spray.SetActive(false);

    public override void OnInputHeld(int inputId, Vector2 position, float timeStamp)
    {
    }

    public override void OnTapInput(int inputId, Vector2 position, float timeStamp)
    {
    }

    public override void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp)
    {
    }

    public override void OnSwipeInput(int inputId, Vector2 direction, float timeStamp)
    {
    }

    public override void OnAttitudeChanged(Quaternion orientation, float timeStamp)
    {
    }

    /// <summary>
    /// Does nothing without a main camera or once the spray has been destroyed.
    /// </summary>
    private void MoveTo(Vector2 screen)
    {
        if (Camera.Main is not { } camera || !m_Spray.IsAlive())
        {
            return;
        }
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        // Only X and Y follow the finger; the spray keeps its own Z, and with it its depth in the
        // scene.
        m_Spray.Transform.Position = new Vector3(world.X, world.Y, m_Spray.Transform.Position.Z);
    }
}
