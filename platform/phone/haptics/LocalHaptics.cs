namespace Stage.Phone;

/// <summary>Haptics on this machine, which has no motor: each pulse, continuous haptic and vibration is written to the services file.</summary>
public sealed class LocalHaptics(ServicesLog log) : IHapticsDevice
{
    public const string Service = "haptics";

    public bool SupportsHaptics => true;

    public bool HasVibrator => true;

    public void Pulse(HapticPulse pulse) => log.Write(Service, "pulse", ("type", pulse.ToString()));

    public void Vibrate(long milliseconds) => log.Write(Service, "vibrate", ("milliseconds", milliseconds));

    public void Continuous(float intensity, float sharpness, float duration) =>
        log.Write(Service, "continuous", ("intensity", intensity), ("sharpness", sharpness), ("duration", duration));
}
