using Stage;

namespace Orvane.Demos;

/// <summary>Flips its toggle from the keyboard too, for the desktop.</summary>
public class ToggleKey : Component
{
    public KeyCode m_Key;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(m_Key) && GetComponent<Toggle>() is { } toggle && toggle.IsActiveAndEnabled && toggle.Interactable)
        {
            toggle.IsOn = !toggle.IsOn;
        }
    }

    public static Toggle Bind(Toggle toggle, KeyCode key)
    {
        toggle.Owner.AddComponent<ToggleKey>().m_Key = key;
        return toggle;
    }
}
