namespace Ravelo.Ads.Sdk;

/// <summary>The lifecycle events every ad of the platform reports.</summary>
public interface IAdEvents
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler? OnAdOpening;
    event EventHandler? OnAdClosed;
    event EventHandler? OnAdLeavingApplication;
}
