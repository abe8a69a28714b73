/*
 * Gives static access to the phone's features through one registered component and the platform
 * object it holds. The component has to be created first and then given a platform with
 * SetActivePlatform; until both are done the feature properties throw InvalidOperationException.
 */
using Stage;

namespace Orvane.Kelvara.Native;

/// <summary>The one entry to the phone's native features, forwarding to the active platform.</summary>
public class XRMNative : Component
{
    private INativePlatform? m_ActivePlatform;

    public static XRMNative? Instance { get; private set; }

    public static IDialogs Dialogs => Active.Dialogs;

    public static ISocialSharing SocialSharing => Active.SocialSharing;

    public static ILocalNotifications LocalNotifications => Active.LocalNotifications;

    public static IVibrations Vibrations => Active.Vibrations;

    public static ITrackingAuthorization TrackingAuthorization => Active.TrackingAuthorization;

    private static INativePlatform Active =>
        Instance?.m_ActivePlatform ?? throw new InvalidOperationException("The native bridge has no platform yet; the start-up sets one");

    public static void SetActivePlatform(INativePlatform platform)
    {
        if (Instance is null)
        {
            throw new InvalidOperationException("There is no native bridge to give a platform to");
        }
        Instance.m_ActivePlatform = platform;
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// Clears the static only if it still points here, so the late removal of an instance that was
    /// already replaced leaves the newer one registered.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
