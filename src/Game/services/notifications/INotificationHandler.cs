/*
 * Gives game code one entry point for building, posting, scheduling and cancelling notifications.
 */
namespace Nimbrel.Notifications.Api;

public interface INotificationHandler
{
    void SetEnabledState(bool isEnabled);
    bool GetEnabledState();
    NotificationBuilder CreateNotification();
    void PostLocalNotification(Notification notification);
    void ScheduleNotification(DateTime dateTime, Notification notification);
    /// <summary>
    /// NotificationBridgeBase passes local time, DateTime.Now plus three days, as the date, with a
    /// weekly interval by default.
    /// </summary>
    void ScheduleRepeatingNotification(DateTime dateTime, NotificationRepeatInterval interval, Notification notification);
    void CancelNotification(string notificationID);
    void CancelAllNotifications();
}
