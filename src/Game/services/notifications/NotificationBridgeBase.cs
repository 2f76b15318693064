using Ravelo.Engine;

namespace Nimbrel.Notifications.Api;

/// <summary>
/// Lives across scene loads and, on the first start of an installation, schedules one repeating
/// reminder three days ahead; the preference store remembers that it was done.
/// </summary>
public class NotificationBridgeBase : Component
{
    private const string FirstLaunchedKey = "FIRST_LAUNCHED_KEY";
    private const string DefaultTitle = "Time to have some fun?";
    private const string DefaultText = "Play now!";
    private static readonly TimeSpan FirstReminderDelay = TimeSpan.FromDays(3);

    public NotificationSetup RepeatableNotification = NewDefaultSetup();

    /// <summary>For the designers' bindings of a launch from a local notification; the bridge never fires it.</summary>
    public BoundEvent OnLaunchedWithLocalNotification = new();

    /// <summary>For the designers' bindings of a launch from a remote notification; the bridge never fires it.</summary>
    public BoundEvent OnLaunchedWithRemoteNotification = new();

    private INotificationHandler? _notificationHandler;

    [NotEditorSet]
    public bool FirstNotificationLaunched
    {
        get => Prefs.GetInt(FirstLaunchedKey, 0) != 0;
        set => Prefs.SetInt(FirstLaunchedKey, value ? 1 : 0);
    }

    protected override void OnStarted()
    {
        _notificationHandler = RaveloGameManager.NotificationHandler;
        Owner.KeepAcrossLoads();
        if (FirstNotificationLaunched)
        {
            return;
        }
        if (CreateNotification(RepeatableNotification) is { } notification)
        {
            var when = DateTime.Now + FirstReminderDelay;
            _notificationHandler.ScheduleRepeatingNotification(when, RepeatableNotification.Interval, notification);
            Log.Info("Repeating reminder scheduled for " + when.ToString("yyyy-MM-dd HH:mm") + ", every " + RepeatableNotification.Interval);
        }
        FirstNotificationLaunched = true;
    }

    /// <summary>A notification with the setup's title and text, or nothing without a setup.</summary>
    public virtual Notification? CreateNotification(NotificationSetup? setup)
    {
        if (setup == null)
        {
            return null;
        }
        _notificationHandler ??= RaveloGameManager.NotificationHandler;
        var notification = _notificationHandler.CreateNotification().Build();
        notification.Title = setup.Title;
        notification.Text = setup.Text;
        return notification;
    }

    /// <summary>The designer's reset: the default reminder, weekly.</summary>
    public virtual void Reset() => RepeatableNotification = NewDefaultSetup();

    private static NotificationSetup NewDefaultSetup() => new()
    {
        Title = DefaultTitle,
        Text = DefaultText,
        AndroidTickerText = DefaultTitle,
        Interval = NotificationRepeatInterval.WEEK,
    };
}
