using Ravelo.Engine;

namespace Nimbrel.Analytics.Api;

/// <summary>Keeps one analytics session open from its start until it is destroyed, across scene loads.</summary>
public sealed class AnalyticsBehaviourSession : AnalyticsBehaviourBase
{
    protected override void OnStarted()
    {
        base.OnStarted();
        _analytics?.StartSession();
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroyed()
    {
        _analytics?.StopSession();
    }
}
