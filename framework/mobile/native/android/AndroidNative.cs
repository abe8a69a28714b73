/*
 * Connects the game to the Android plug-in and offers its features as one platform. On creation it
 * finds the plug-in class, starts it, reads its single instance and hands that instance to each
 * feature component it adds. The feature properties return null until OnCreated has run.
 */
using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.Native;

/// <summary>The native features on Android, through the framework's plug-in class on the Android side.</summary>
public class AndroidNative : Component, INativePlatform
{
    public const string PLUGIN_PACKAGE = "com.quillmoor.xrm.androidnative.XRM_AndroidNative";

    private IJavaClass? m_Class;
    private IJavaObject? m_NativeInstance;
    private Android.Dialogs m_DialogsFeature = null!;
    private Android.SocialSharing m_SharingFeature = null!;
    private Android.LocalNotifications m_LocalNotificationsFeature = null!;
    private Android.Vibrations m_VibrationsFeature = null!;
    private Android.TrackingAuthorization m_TrackingAuthorizationFeature = null!;

    public IDialogs Dialogs => m_DialogsFeature;

    public ISocialSharing SocialSharing => m_SharingFeature;

    public ILocalNotifications LocalNotifications => m_LocalNotificationsFeature;

    public IVibrations Vibrations => m_VibrationsFeature;

    public ITrackingAuthorization TrackingAuthorization => m_TrackingAuthorizationFeature;

    protected override void OnCreated()
    {
        m_Class = PhoneSystem.Current.AndroidBridge.FindClass(PLUGIN_PACKAGE);
        // The static Initialize call comes before Instance is read, and gives the plug-in the name
        // of the object this component sits on.
        m_Class.CallStatic("Initialize", Owner.Name);
        m_NativeInstance = m_Class.GetStatic<IJavaObject>("Instance");
        m_DialogsFeature = Create<Android.Dialogs>();
        m_SharingFeature = Create<Android.SocialSharing>();
        m_LocalNotificationsFeature = Create<Android.LocalNotifications>();
        m_VibrationsFeature = Create<Android.Vibrations>();
        m_TrackingAuthorizationFeature = Create<Android.TrackingAuthorization>();
    }

    protected override void OnDestroyed() => m_Class?.Dispose();

    /// <summary>
    /// The feature is added first and initialised at once with the plug-in's instance, so
    /// m_NativeInstance has to be set before the first call.
    /// </summary>
    private T Create<T>() where T : Android.ANFeature, new()
    {
        var feature = AddComponent<T>();
        feature.Initialize(m_NativeInstance!);
        return feature;
    }
}
