using Ravelo.Engine;

namespace Nimbrel.Analytics.Api;

/// <summary>A component that reports to the game-wide analytics handler, which it takes when it starts.</summary>
public abstract class AnalyticsBehaviourBase : Component
{
    protected IAnalyticsHandler? _analytics;

    protected override void OnStarted()
    {
        _analytics = Nimbrel.RaveloGameManager.AnalyticsHandler;
    }
}
