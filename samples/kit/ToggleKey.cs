using Stage;

namespace Orvane.Demos;

/// <summary>Flips its toggle from the keyboard too, for the desktop.</summary>
public class ToggleKey : Component
{
    public KeyCode m_Key;

    /// <summary>Switches the toggle on, with its notification, once the scene is running.</summary>
    public bool m_OnAtStart;

    protected override void OnFirstFrame()
    {
        if (m_OnAtStart && GetComponent<Toggle>() is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(m_Key) && GetComponent<Toggle>() is { } toggle && toggle.IsActiveAndEnabled && toggle.Interactable)
        {
            toggle.IsOn = !toggle.IsOn;
        }
    }

    public static Toggle Bind(Toggle toggle, KeyCode key, bool onAtStart = false)
    {
        var binding = toggle.Owner.AddComponent<ToggleKey>();
        binding.m_Key = key;
        binding.m_OnAtStart = onAtStart;
        return toggle;
    }
}
