namespace Orvane.Vibration;

/// <summary>Haptics for a machine without any: no support and no vibration. The phone's services put in the real ones.</summary>
public sealed class SilentHaptics : IHaptics
{
    public bool SupportsHaptics => false;

    public void Pulse(HapticTypes type)
    {
    }

    public void Vibrate()
    {
    }
}
