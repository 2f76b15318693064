/*
 * Adds posting, scheduling and cancelling on the device to the enabled state and events that
 * INotificationService declares; LocalNotificationFactory creates its implementations.
 */
namespace Nimbrel.Notifications.Api;

public interface ILocalNotification : INotificationService
{
    void CancelNotification(string notificationID);
    void CancelAllNotifications();
    void PostLocalNotification(Notification notification);
    void ScheduleNotification(DateTime dateTime, Notification notification);
    void ScheduleRepeatingNotification(DateTime dateTime, NotificationRepeatInterval interval, Notification notification);
}
