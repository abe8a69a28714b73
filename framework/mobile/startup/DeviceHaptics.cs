/*
 * Adapts the game's haptic calls to the phone's haptics device, translating pulse types and
 * bringing numbers into range. Only Continuous checks for support first; Pulse and Vibrate go
 * straight to the device.
 */
using Orvane.Vibration;
using Stage.Phone;

namespace Orvane.Kelvara;

/// <summary>The phone's haptics package behind the vibration manager.</summary>
public sealed class DeviceHaptics(IHapticsDevice device) : IHaptics
{
    private const long VibrationMilliseconds = 400;

    public bool SupportsHaptics => device.SupportsHaptics;

    public void Pulse(HapticTypes type)
    {
        if (type != HapticTypes.None)
        {
            device.Pulse(Kind(type));
        }
    }

    public void Vibrate() => device.Vibrate(VibrationMilliseconds);

    /// <summary>Intensity and sharpness are held to 0…1 and the duration to no less than 0, as the device expects.</summary>
    public void Continuous(float intensity, float sharpness, float duration)
    {
        if (device.SupportsHaptics)
        {
            // NaN is tested apart because Math.Max and Math.Clamp would pass it on. An intensity
            // of 1.4 becomes 1, a sharpness of NaN becomes 0 and a duration of -2 becomes 0.
            device.Continuous(Unit(intensity), Unit(sharpness), float.IsNaN(duration) ? 0f : Math.Max(0f, duration));
        }
    }

    private static float Unit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    /// <summary>
    /// A type with no case of its own becomes a light impact; None does not get here, as Pulse
    /// filters it out.
    /// </summary>
    private static HapticPulse Kind(HapticTypes type) => type switch
    {
        HapticTypes.Selection => HapticPulse.Selection,
        HapticTypes.Success => HapticPulse.Success,
        HapticTypes.Warning => HapticPulse.Warning,
        HapticTypes.Failure => HapticPulse.Failure,
        HapticTypes.LightImpact => HapticPulse.LightImpact,
        HapticTypes.MediumImpact => HapticPulse.MediumImpact,
        HapticTypes.HeavyImpact => HapticPulse.HeavyImpact,
        HapticTypes.RigidImpact => HapticPulse.RigidImpact,
        HapticTypes.SoftImpact => HapticPulse.SoftImpact,
        _ => HapticPulse.LightImpact,
    };
}
