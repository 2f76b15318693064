/*
 * Takes reports from game code; AnalyticsHandler forwards each call unchanged to its single
 * IAnalyticsService.
 */
namespace Nimbrel.Analytics.Api;

/// <summary>The game-wide entry point for analytics reports.</summary>
public interface IAnalyticsHandler
{
    void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value);
    void LogException(string exceptionDescription, bool isFatal);
    /// <summary>
    /// LoadingScreen passes the scene name here before it starts the load.
    /// </summary>
    void LogScreen(string title);
    void LogSocial(string socialNetwork, string socialAction, string socialTarget);
    void StartSession();
    void StopSession();
}
