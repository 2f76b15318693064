namespace Nimbrel.Notifications.Api;

public sealed class Notification
{
    public string? Title { get; set; }

    public string? Text { get; set; }

    /// <summary>Absent until the first entry is added.</summary>
    public Dictionary<string, string>? UserData { get; set; }
}
