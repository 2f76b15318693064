using Ravelo.Engine;

namespace Nimbrel.Analytics.Api;

/// <summary>
/// Passes every report to one analytics service. Building it also puts the session component into the
/// current scene; that component starts on a later frame and opens the analytics session.
/// </summary>
public sealed class AnalyticsHandler : IAnalyticsHandler
{
    private readonly IAnalyticsService _analyticsService;

    public AnalyticsHandler(IAnalyticsService analyticsService)
    {
        _analyticsService = analyticsService;
        new SceneObject(nameof(AnalyticsBehaviourSession)).AddComponent<AnalyticsBehaviourSession>();
    }

    public IAnalyticsService AnalyticsService => _analyticsService;

    public void LogEvent(string eventCategory, string eventAction, string? eventLabel, long value) =>
        _analyticsService.LogEvent(eventCategory, eventAction, eventLabel, value);

    public void LogException(string exceptionDescription, bool isFatal) =>
        _analyticsService.LogException(exceptionDescription, isFatal);

    public void LogScreen(string title) => _analyticsService.LogScreen(title);

    public void LogSocial(string socialNetwork, string socialAction, string socialTarget) =>
        _analyticsService.LogSocial(socialNetwork, socialAction, socialTarget);

    public void StartSession() => _analyticsService.StartSession();

    public void StopSession() => _analyticsService.StopSession();
}
