/*
 * Invokes the OnClick of the button on the same object when m_Key goes down, but only while that
 * button is active, enabled and interactable; Bind attaches the component and returns the button
 * for chaining.
 */
using Stage;

namespace Orvane.Demos;

/// <summary>Presses its button from the keyboard too, for the desktop.</summary>
public class ButtonKey : Component
{
    public KeyCode m_Key;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(m_Key) && GetComponent<Button>() is { } button && button.IsActiveAndEnabled && button.Interactable)
        {
            button.OnClick.Invoke();
        }
    }

    public static Button Bind(Button button, KeyCode key)
    {
        button.Owner.AddComponent<ButtonKey>().m_Key = key;
        return button;
    }
}
