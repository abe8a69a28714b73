using Orvane.Programming.Patterns;
using Orvane.SaveSystem;

namespace Orvane.Vibration;

/// <summary>Haptic feedback for the game, given only when the player's record allows vibrations.</summary>
public sealed class VibrationManager : SingletonMonoBehaviour<VibrationManager>
{
    /// <summary>The device's haptics; silent until the phone's services provide them.</summary>
    public static IHaptics Haptics { get; set; } = new SilentHaptics();

    /// <summary>A pulse of the type when the device has haptics, else a plain vibration; nothing when the record forbids it.</summary>
    public static void Vibration(HapticTypes type = HapticTypes.LightImpact)
    {
        if (!HasVibration())
        {
            return;
        }
        if (HasHaptics())
        {
            Haptics.Pulse(type);
        }
        else
        {
            Haptics.Vibrate();
        }
    }

    /// <summary>A continuous haptic when the device has haptics, with no plain vibration in its place; nothing when the record forbids it.</summary>
    public static void ContinuousHaptic(float intensity, float sharpness, float duration)
    {
        if (HasVibration() && HasHaptics())
        {
            Haptics.Continuous(intensity, sharpness, duration);
        }
    }

    public static bool HasVibration() => BaseData.Instance.vibrations;

    public static bool HasHaptics() => Haptics.SupportsHaptics;
}
