using Stage;

namespace Orvane.UI.WidgetsButton;

/// <summary>Relays a press, a release over the element and any release, and knows whether the pointer is over it.</summary>
public class ButtonEventTrigger : EventTrigger
{
    public bool on;

    public event Action? down;

    public event Action? up;

    public event Action? released;

    /// <summary>Drops the subscribers of the press and of the release over the element; those of any release stay.</summary>
    public void Clear()
    {
        down = null;
        up = null;
    }

    public override void OnPointerDown(PointerEventData eventData) => down?.Invoke();

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (on)
        {
            up?.Invoke();
        }
        released?.Invoke();
    }

    public override void OnPointerEnter(PointerEventData eventData) => on = true;

    public override void OnPointerExit(PointerEventData eventData) => on = false;
}
