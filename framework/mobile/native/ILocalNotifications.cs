/*
 * Contract for scheduling and cancelling notifications by an id the caller chooses; both
 * implementations log an error for a use before Initialize.
 */
namespace Orvane.Kelvara.Native;

/// <summary>Notifications the phone shows later, on one channel.</summary>
public interface ILocalNotifications
{
    void Initialize(string channelID, string channelName, string channelDescription);

    void ScheduleNotification(int notificationID, string title, string content, string icon, int seconds);

    void ScheduleNotification(int notificationID, string title, string content, string icon, DateTime dateTime);

    void CancelNotification(int notificationID);
}
