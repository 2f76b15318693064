namespace Nimbrel.Notifications.Api;

public interface IRemoteNotification : INotificationService
{
    /// <summary>Reports the device token and the error of a registration.</summary>
    event Action<string, string>? OnFinishedRegister;

    void RegisterForRemoteNotifications();
    void UnRegisterForRemoteNotifiations();
}
