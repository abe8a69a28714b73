using Orvane.Vibration;
using Stage;

namespace Orvane.Demos;

/// <summary>A button for one haptic type: its label names the type, and a click gives that pulse, or a plain vibration without haptics.</summary>
public class DEMO_NiceVibrationsButtonTest : Component
{
    public HapticTypes m_Type = HapticTypes.None;

    public void Pulse()
    {
        var haptics = VibrationManager.Haptics;
        if (haptics.SupportsHaptics)
        {
            haptics.Pulse(m_Type);
        }
        else
        {
            haptics.Vibrate();
        }
    }

    protected override void OnCreated()
    {
        if (GetComponentInChildren<Text>() is { } label)
        {
            label.Value = m_Type.ToString();
        }
        GetComponent<Button>()?.OnClick.AddListener(Pulse);
    }
}
