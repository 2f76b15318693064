/*
 * Joins an optional local and an optional remote notification service behind one object.
 * Construction pushes the stored switch to the services it was given and then subscribes log-only
 * handlers to their events; Dispose takes the same handlers off again. SetEnabledState stores the
 * new value and then tells both services, while posting, scheduling and cancelling go to the local
 * service alone. A null service is skipped at each use, so either constructor argument may be
 * null.
 */
using Ravelo.Engine;

namespace Nimbrel.Notifications.Api;

/// <summary>
/// Stands in front of the local and the remote notification service and keeps the player's switch in
/// the preference store. Requests are passed on whatever the switch says: the services were told the
/// switch and decide themselves.
/// </summary>
public sealed class NotificationHandler : INotificationHandler, IDisposable
{
    /// <summary>
    /// The player's choice is stored under this key, so changing it makes earlier choices
    /// unreadable and the default applies again.
    /// </summary>
    private const string _isEnabledPrefKey = "Notification_Manager_Enabled";
    /// <summary>
    /// Used while nothing is stored: a new player starts with notifications on.
    /// </summary>
    private const int _defaultEnabledState = 1;

    private readonly ILocalNotification? _localNotificationService;
    private readonly IRemoteNotification? _remoteNotificationService;

    public NotificationHandler(ILocalNotification? localNotification, IRemoteNotification? remoteNotification)
    {
        _localNotificationService = localNotification;
        _remoteNotificationService = remoteNotification;
        // Runs before RegisterEvents, so an event that a service raises during this call is not
        // logged.
        SetServicesEnabledState(IsEnabled);
        RegisterEvents();
    }

    private bool IsEnabled
    {
        // Any value but 0 counts as on; the setter writes only 1 or 0. With no stored value the
        // read gives 1, hence true.
        get => Prefs.GetInt(_isEnabledPrefKey, _defaultEnabledState) != 0;
        set => Prefs.SetInt(_isEnabledPrefKey, value ? 1 : 0);
    }

    public void SetEnabledState(bool isEnabled)
    {
        IsEnabled = isEnabled;
        SetServicesEnabledState(isEnabled);
    }

    /// <summary>
    /// Answers from the preference, not from the services: with NullLocalNotificationService, which
    /// reports false, this can still return true.
    /// </summary>
    public bool GetEnabledState() => IsEnabled;

    public NotificationBuilder CreateNotification() => new();

    /// <summary>
    /// Without a local service the notification is dropped with no exception and no log entry;
    /// scheduling and cancelling behave the same way.
    /// </summary>
    public void PostLocalNotification(Notification notification) =>
        _localNotificationService?.PostLocalNotification(notification);

    public void ScheduleNotification(DateTime dateTime, Notification notification) =>
        _localNotificationService?.ScheduleNotification(dateTime, notification);

    public void ScheduleRepeatingNotification(DateTime dateTime, NotificationRepeatInterval interval, Notification notification) =>
        _localNotificationService?.ScheduleRepeatingNotification(dateTime, interval, notification);

    public void CancelNotification(string notificationID) =>
        _localNotificationService?.CancelNotification(notificationID);

    public void CancelAllNotifications() => _localNotificationService?.CancelAllNotifications();

    /// <summary>Takes the handler off the services' events.</summary>
    public void Dispose() => UnregisterEvents();

    private void SetServicesEnabledState(bool isEnabled)
    {
        _localNotificationService?.SetEnabledState(isEnabled);
        _remoteNotificationService?.SetEnabledState(isEnabled);
    }

    /// <summary>
    /// Keep this list matched with UnregisterEvents: a handler added only here would go on logging
    /// after Dispose.
    /// </summary>
    private void RegisterEvents()
    {
        if (_remoteNotificationService != null)
        {
            _remoteNotificationService.OnFinishedRegister += OnRemoteFinishedRegister;
            _remoteNotificationService.OnNotificationClickedEvent += OnRemoteNotificationClickedEvent;
            _remoteNotificationService.OnNotificationReceivedEvent += OnRemoteNotificationReceivedEvent;
        }
        if (_localNotificationService != null)
        {
            _localNotificationService.OnNotificationClickedEvent += OnLocalNotificationClickedEvent;
            _localNotificationService.OnNotificationReceivedEvent += OnLocalNotificationReceivedEvent;
        }
    }

    /// <summary>
    /// Removal works by naming the same static methods again, since delegates to the same static
    /// method compare equal.
    /// </summary>
    private void UnregisterEvents()
    {
        if (_remoteNotificationService != null)
        {
            _remoteNotificationService.OnFinishedRegister -= OnRemoteFinishedRegister;
            _remoteNotificationService.OnNotificationClickedEvent -= OnRemoteNotificationClickedEvent;
            _remoteNotificationService.OnNotificationReceivedEvent -= OnRemoteNotificationReceivedEvent;
        }
        if (_localNotificationService != null)
        {
            _localNotificationService.OnNotificationClickedEvent -= OnLocalNotificationClickedEvent;
            _localNotificationService.OnNotificationReceivedEvent -= OnLocalNotificationReceivedEvent;
        }
    }

    private static void OnRemoteFinishedRegister(string deviceToken, string error) =>
        Log.Info("OnRemoteFinishedRegister - Token : " + deviceToken + " || error : " + error);

    private static void OnRemoteNotificationClickedEvent(Notification notification) =>
        LogNotification(nameof(OnRemoteNotificationClickedEvent), notification);

    private static void OnRemoteNotificationReceivedEvent(Notification notification) =>
        LogNotification(nameof(OnRemoteNotificationReceivedEvent), notification);

    private static void OnLocalNotificationClickedEvent(Notification notification) =>
        LogNotification(nameof(OnLocalNotificationClickedEvent), notification);

    private static void OnLocalNotificationReceivedEvent(Notification notification) =>
        LogNotification(nameof(OnLocalNotificationReceivedEvent), notification);

    /// <summary>
    /// Reads Title and Text directly, so the notification must not be null. Title "Hi" and text
    /// "Play" give "OnLocalNotificationClickedEvent - Notification : Hi Play" for a local click.
    /// </summary>
    private static void LogNotification(string eventName, Notification notification) =>
        Log.Info(eventName + " - Notification : " + notification.Title + " " + notification.Text);
}
