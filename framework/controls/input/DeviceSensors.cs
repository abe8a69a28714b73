using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// What the input hub asks of the device beyond touches: the gyroscope, and which interface object lies under a
/// pointer. Both are replaceable; by default there is no gyroscope and nothing is over the interface.
/// </summary>
public static class DeviceSensors
{
    /// <summary>The gyroscope, or null when the device has none.</summary>
    public static Func<IGyroscope?> Gyroscope { get; set; } = static () => null;

    /// <summary>The scene object of the first interface hit at a screen position, or null.</summary>
    public static Func<Vector2, SceneObject?> InterfaceObjectAt { get; set; } = static _ => null;

    public static bool SupportsGyroscope => Gyroscope() is not null;
}
