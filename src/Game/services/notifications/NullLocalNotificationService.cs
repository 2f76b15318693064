namespace Nimbrel.Notifications.Api;

/// <summary>Accepts every request and sends nothing; reports itself as switched off.</summary>
public sealed class NullLocalNotificationService : ILocalNotification
{
    // Subscribers are kept, but nothing is ever delivered to raise the events.
#pragma warning disable CS0067
    public event Action<Notification>? OnNotificationClickedEvent;
    public event Action<Notification>? OnNotificationReceivedEvent;
#pragma warning restore CS0067

    public bool GetEnabledState() => false;

    public void SetEnabledState(bool isEnabled)
    {
    }

    public void CancelNotification(string notificationID)
    {
    }

    public void CancelAllNotifications()
    {
    }

    public void PostLocalNotification(Notification notification)
    {
    }

    public void ScheduleNotification(DateTime dateTime, Notification notification)
    {
    }

    public void ScheduleRepeatingNotification(DateTime dateTime, NotificationRepeatInterval interval, Notification notification)
    {
    }
}
