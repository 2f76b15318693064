namespace Nimbrel.Notifications.Api;

/// <summary>Accepts every request and registers nowhere; reports itself as switched off.</summary>
public sealed class NullRemoteNotificationService : IRemoteNotification
{
    // Subscribers are kept, but nothing is ever delivered to raise the events.
#pragma warning disable CS0067
    public event Action<Notification>? OnNotificationClickedEvent;
    public event Action<Notification>? OnNotificationReceivedEvent;
    public event Action<string, string>? OnFinishedRegister;
#pragma warning restore CS0067

    public bool GetEnabledState() => false;

    public void SetEnabledState(bool isEnabled)
    {
    }

    public void RegisterForRemoteNotifications()
    {
    }

    public void UnRegisterForRemoteNotifiations()
    {
    }
}
