namespace Nimbrel.Notifications.Api;

/// <summary>Fills one notification; Build hands out that same object, not a copy.</summary>
public sealed class NotificationBuilder
{
    private readonly Notification _notification;

    public NotificationBuilder()
    {
        _notification = new Notification();
    }

    public NotificationBuilder SetTitle(string title)
    {
        _notification.Title = title;
        return this;
    }

    public NotificationBuilder SetText(string text)
    {
        _notification.Text = text;
        return this;
    }

    /// <summary>Adding a key that is already present is a duplicate-key error.</summary>
    public NotificationBuilder AddUserData(string key, string value)
    {
        _notification.UserData ??= new Dictionary<string, string>();
        _notification.UserData.Add(key, value);
        return this;
    }

    public Notification Build() => _notification;
}
