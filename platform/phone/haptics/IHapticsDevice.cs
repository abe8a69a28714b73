namespace Stage.Phone;

/// <summary>The haptics package: typed pulses and continuous haptics where the device supports them, and a plain vibration.</summary>
public interface IHapticsDevice
{
    bool SupportsHaptics { get; }

    bool HasVibrator { get; }

    void Pulse(HapticPulse pulse);

    void Vibrate(long milliseconds);

    /// <summary>One haptic held for the duration in seconds, of intensity and sharpness each from 0 to 1.</summary>
    void Continuous(float intensity, float sharpness, float duration);
}

/// <summary>The kinds of haptic pulse.</summary>
public enum HapticPulse
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
