using System.Numerics;
using Orvane.Controls;
using Stage;

namespace brightfen.VLX;

/// <summary>An optional consumer of the input hub that only pumps it; its handlers ignore every finger.</summary>
public class InputManager : Component, IControllable
{
    /// <summary>The last one created.</summary>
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

    // The game manager makes its own controls the hub's only consumer, which may already have dropped this one.
    protected override void OnDestroyed()
    {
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
