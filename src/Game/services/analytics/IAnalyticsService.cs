/*
 * Receives the calls that AnalyticsHandler forwards; AnalyticsServiceFactory creates the
 * implementations.
 */
namespace Nimbrel.Analytics.Api;

/// <summary>A tracker that receives the classic web-analytics hits.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value);
    void LogException(string exceptionDescription, bool isFatal);
    void LogScreen(string title);
    void LogSocial(string socialNetwork, string socialAction, string socialTarget);
    /// <summary>
    /// Reached when AnalyticsBehaviourSession starts, not when the handler is built; StopSession
    /// follows when that component is destroyed.
    /// </summary>
    void StartSession();
    void StopSession();
}
