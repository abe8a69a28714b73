namespace Orvane.Vibration;

/// <summary>The device's haptics, as the vibration manager needs them: typed pulses when supported, else a plain vibration.</summary>
public interface IHaptics
{
    bool SupportsHaptics { get; }

    void Pulse(HapticTypes type);

    void Vibrate();
}
