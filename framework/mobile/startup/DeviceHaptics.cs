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
