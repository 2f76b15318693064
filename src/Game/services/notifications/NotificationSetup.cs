namespace Nimbrel.Notifications.Api;

/// <summary>A notification as a designer sets it up on a component.</summary>
public sealed class NotificationSetup
{
    public string Title = "";
    public string Text = "";
    public string AndroidTickerText = "";
    public NotificationRepeatInterval Interval = NotificationRepeatInterval.WEEK;
}
