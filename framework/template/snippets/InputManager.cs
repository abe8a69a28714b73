/*
 * Puts a listener with empty handlers into ControlManager and calls the hub's ManualUpdate each
 * frame. The empty methods are there to satisfy IControllable. OnCreated registers the object and
 * OnDestroyed takes it out again if it is still listed.
 */
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.GameTemplate.Snippets;

/// <summary>An optional consumer that registers with the input hub and drives it every frame; it acts on nothing itself.</summary>
public class InputManager : Component, IControllable
{
    public static InputManager? instance;

    public void ResetInputs()
    {
    }

    public void NotifyInputPressed(int inputId, Vector2 position, float timeStamp)
    {
    }

    public void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
    }

    public void NotifyInputHeld(int inputId, Vector2 position, float timeStamp)
    {
    }

    public void NotifyInputReleased(int inputId, Vector2 position, float timeStamp)
    {
    }

    public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp)
    {
    }

    protected override void OnCreated()
    {
        instance = this;
        ControlManager.Instance.AddControllable(this);
    }

    protected override void OnFrame() => ControlManager.Instance.ManualUpdate();

    protected override void OnDestroyed()
    {
        // The newest object to be created holds the static reference, so an older one destroyed
        // later must not clear it.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        if (ControlManager.Instance.Controllables.Contains(this))
        {
            ControlManager.Instance.RemoveControllable(this);
        }
    }
}
