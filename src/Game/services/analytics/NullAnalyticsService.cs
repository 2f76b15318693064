/*
 * Implements each analytics call with an empty body, so callers need no check for a missing
 * tracker; GoogleAnalyticsService inherits this behaviour.
 */
namespace Nimbrel.Analytics.Api;

/// <summary>Accepts every report and sends nothing.</summary>
public class NullAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Not virtual: a subclass method that merely hides it is not reached through IAnalyticsService
    /// unless the subclass lists the interface again.
    /// </summary>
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
