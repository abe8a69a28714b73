/*
 * Offers the same set of features as the Android platform, built from components that need no
 * plug-in. It takes effect once it is handed to XRMNative.SetActivePlatform, after which the
 * game's calls reach these components unchanged.
 */
using Stage;

namespace Orvane.Kelvara.Native;

/// <summary>The native features off the phone: inert, so that the game runs without one.</summary>
public class StandaloneNative : Component, INativePlatform
{
    private Standalone.Dialogs m_DialogsFeature = null!;
    private Standalone.SocialSharing m_SharingFeature = null!;
    private Standalone.LocalNotifications m_LocalNotificationsFeature = null!;
    private Standalone.Vibrations m_VibrationsFeature = null!;
    private Standalone.TrackingAuthorization m_TrackingAuthorizationFeature = null!;

    public IDialogs Dialogs => m_DialogsFeature;

    public ISocialSharing SocialSharing => m_SharingFeature;

    public ILocalNotifications LocalNotifications => m_LocalNotificationsFeature;

    public IVibrations Vibrations => m_VibrationsFeature;

    public ITrackingAuthorization TrackingAuthorization => m_TrackingAuthorizationFeature;

    /// <summary>
    /// The feature properties return null until this has run, so the component has to be created
    /// before a feature is used. Unlike the Android features, these need no Initialize call with a
    /// native object.
    /// </summary>
    protected override void OnCreated()
    {
        m_DialogsFeature = AddComponent<Standalone.Dialogs>();
        m_SharingFeature = AddComponent<Standalone.SocialSharing>();
        m_LocalNotificationsFeature = AddComponent<Standalone.LocalNotifications>();
        m_VibrationsFeature = AddComponent<Standalone.Vibrations>();
        m_TrackingAuthorizationFeature = AddComponent<Standalone.TrackingAuthorization>();
    }
}
