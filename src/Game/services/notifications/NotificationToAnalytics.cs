using Nimbrel.Analytics.Api;
using Ravelo.Engine;

namespace Nimbrel.Notifications.Api;

/// <summary>Reports to analytics that the game was launched from a notification, local or remote.</summary>
public sealed class NotificationToAnalytics : Component
{
    private const string Category = "Launched With Notification";
    private const string Local = "Local";
    private const string Remote = "Remote";

    /// <summary>When set, a local launch is reported as soon as the component starts.</summary>
    public bool _debug;

    private IAnalyticsHandler? _analyticsHandler;

    protected override void OnStarted()
    {
        if (_debug)
        {
            SendEventHit(Local);
        }
    }

    public void LaunchedWithLocal() => SendEventHit(Local);

    public void LaunchedWithRemote() => SendEventHit(Remote);

    public void SendEventHit(string action)
    {
        _analyticsHandler ??= RaveloGameManager.AnalyticsHandler;
        _analyticsHandler.LogEvent(Category, action, null, 0);
    }
}
