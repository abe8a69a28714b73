/*
 * Shows no notification but keeps the rule that Initialize comes first, so a forgotten call is
 * noticed off the phone too. The message logged is the one the Android feature uses.
 */
namespace Orvane.Kelvara.Native.Standalone;

/// <summary>Notifications off the phone: none is shown, though a use before initialisation is still reported.</summary>
public class LocalNotifications : StandaloneNativeFeature, ILocalNotifications
{
    private bool m_Initialized;

    public void Initialize(string channelID, string channelName, string channelDescription) => m_Initialized = true;

    public void ScheduleNotification(int notificationID, string title, string content, string icon, int seconds) => Check();

    public void ScheduleNotification(int notificationID, string title, string content, string icon, DateTime dateTime) => Check();

    public void CancelNotification(int notificationID) => Check();

    /// <summary>
    /// Only logs and never throws, so a caller carries on either way.
    /// </summary>
    private void Check()
    {
        if (!m_Initialized)
        {
            Debug.LogError(Android.LocalNotifications.NotInitialized);
        }
    }
}
