namespace Stage.Phone;

/// <summary>The haptics package: typed pulses where the device supports them, and a plain vibration.</summary>
public interface IHapticsDevice
{
    bool SupportsHaptics { get; }

    bool HasVibrator { get; }

    void Pulse(HapticPulse pulse);

    void Vibrate(long milliseconds);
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
