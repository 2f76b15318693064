/*
 * Creates analytics services from the class catalogue, naming NullAnalyticsService as the null
 * one.
 */
using Nimbrel.Common.Impl;

namespace Nimbrel.Analytics.Api;

public sealed class AnalyticsServiceFactory : DefaultFactoryBase<IAnalyticsService>
{
    /// <summary>
    /// Assigned only after the base constructors have run, so code they call still sees null here.
    /// </summary>
    private readonly string _nullService;

    public AnalyticsServiceFactory()
    {
        _nullService = nameof(NullAnalyticsService).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _nullService;
}
