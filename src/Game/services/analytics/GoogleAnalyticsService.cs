using Nimbrel.Analytics.Api;

namespace Nimbrel.Analytics.Impl;

/// <summary>
/// The tracker the game picks by default. The game runs without a tracking account, so it behaves as
/// the null service: every report is accepted and nothing is sent.
/// </summary>
public sealed class GoogleAnalyticsService : NullAnalyticsService;
