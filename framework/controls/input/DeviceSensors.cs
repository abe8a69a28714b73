using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// What the input hub asks of the device beyond touches: the gyroscope, and which interface object lies under a
/// pointer. Both are replaceable; by default there is no gyroscope, and the interface is the engine's own.
/// </summary>
public static class DeviceSensors
{
    private static readonly List<RaycastResult> s_hits = [];

    /// <summary>The gyroscope, or null when the device has none.</summary>
    public static Func<IGyroscope?> Gyroscope { get; set; } = static () => null;

    /// <summary>The scene object of the first interface hit at a screen position, or null.</summary>
    public static Func<Vector2, SceneObject?> InterfaceObjectAt { get; set; } = FirstInterfaceObjectAt;

    public static bool SupportsGyroscope => Gyroscope() is not null;

    private static SceneObject? FirstInterfaceObjectAt(Vector2 screen)
    {
        if (!World.HasCurrent || World.Current.GetSystem<InterfaceSystem>() is not { } ui)
        {
            return null;
        }
        s_hits.Clear();
        ui.RaycastAll(screen, s_hits, firstOnly: true);
        return s_hits.Count > 0 ? s_hits[0].Object : null;
    }
}
