namespace Orvane.Vibration;

/// <summary>The device's haptics, as the vibration manager needs them: typed pulses when supported, else a plain vibration.</summary>
public interface IHaptics
{
    bool SupportsHaptics { get; }

    void Pulse(HapticTypes type);

    void Vibrate();

    /// <summary>One haptic held for the duration in seconds, of intensity and sharpness each from 0 to 1; nothing without haptics.</summary>
    void Continuous(float intensity, float sharpness, float duration)
    {
    }
}
