/*
 * Turns analytics reports and session calls into text lines in a shared CallLog, so their order
 * can be compared with that of other fakes.
 */
using Nimbrel.Analytics.Api;

namespace Game.Tests.Fakes;

/// <summary>Records every report; serves as analytics handler and as analytics service.</summary>
public sealed class RecordingAnalytics(CallLog log) : IAnalyticsHandler, IAnalyticsService
{
    /// <summary>
    /// A null label is written as "&lt;absent&gt;" so that it differs from an empty one, for
    /// example "event a|b|&lt;absent&gt;|0" against "event a|b||0".
    /// </summary>
    public void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value) =>
        log.Add($"event {eventCategory}|{eventAction}|{eventLabel ?? "<absent>"}|{value}");

    public void LogException(string exceptionDescription, bool isFatal) => log.Add($"exception {exceptionDescription}|{isFatal}");

    public void LogScreen(string title) => log.Add("screen " + title);

    public void LogSocial(string socialNetwork, string socialAction, string socialTarget) =>
        log.Add($"social {socialNetwork}|{socialAction}|{socialTarget}");

    public void StartSession() => log.Add("start session");

    public void StopSession() => log.Add("stop session");
}
