using Nimbrel.Analytics.Api;

namespace Nimbrel.Analytics.Impl;

/// <summary>
/// The tracker the game picks by default. The game runs without a tracking account, so every report is
/// accepted and nothing is sent.
/// </summary>
public sealed class GoogleAnalyticsService : IAnalyticsService
{
    public void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value)
    {
    }

    public void LogException(string exceptionDescription, bool isFatal)
    {
    }

    public void LogScreen(string title)
    {
    }

    public void LogSocial(string socialNetwork, string socialAction, string socialTarget)
    {
    }

    public void StartSession()
    {
    }

    public void StopSession()
    {
    }
}
