/*
 * Passes notification requests to the plug-in once a channel has been created. Initialize has to
 * come first; until then scheduling and cancelling log an error and do nothing more.
 */
namespace Orvane.Kelvara.Native.Android;

/// <summary>Local notifications on Android, on the one channel made by the first <see cref="Initialize"/>.</summary>
public class LocalNotifications : ANFeature, ILocalNotifications
{
    public const string NotInitialized = "[LocalNotifications] Not initialized! Please initialize first";

    private bool m_Initialized;

    protected override string? m_FeatureName => "LocalNotifications";

    /// <summary>
    /// Later calls return at once, even with another channel id or name. The flag is set only after
    /// the native call returns, so a call that throws can be repeated.
    /// </summary>
    public void Initialize(string channelID, string channelName, string channelDescription)
    {
        if (m_Initialized)
        {
            return;
        }
        m_Object!.Call("CreateNotificationChannel", channelID, channelName, channelDescription);
        m_Initialized = true;
    }

    public void ScheduleNotification(int notificationID, string title, string content, string icon, int seconds)
    {
        if (!m_Initialized)
        {
            Debug.LogError(NotInitialized);
            return;
        }
        m_Object!.Call("CreateNotification", notificationID, title, content, icon, "app_icon", seconds);
    }

    /// <summary>
    /// Turns the date into whole seconds from now, the cast cutting towards zero, and goes through
    /// the overload above. Its own check keeps the date from being converted before initialisation.
    /// </summary>
    public void ScheduleNotification(int notificationID, string title, string content, string icon, DateTime dateTime)
    {
        if (!m_Initialized)
        {
            Debug.LogError(NotInitialized);
            return;
        }
        ScheduleNotification(notificationID, title, content, icon, (int)dateTime.SecondsUntil());
    }

    public void CancelNotification(int notificationID)
    {
        if (!m_Initialized)
        {
            Debug.LogError(NotInitialized);
            return;
        }
        m_Object!.Call("CancelNotification", notificationID);
    }
}
