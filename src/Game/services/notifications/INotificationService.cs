/*
 * Holds the enabled state and events shared by local and remote notifications.
 */
namespace Nimbrel.Notifications.Api;

public interface INotificationService
{
    event Action<Notification>? OnNotificationClickedEvent;
    event Action<Notification>? OnNotificationReceivedEvent;

    bool GetEnabledState();
    void SetEnabledState(bool isEnabled);
}
