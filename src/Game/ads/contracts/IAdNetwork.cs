namespace Nimbrel.Ads.Api;

/// <summary>One ad provider: loads and shows ads of all three kinds and reports through its events.</summary>
public interface IAdNetwork : IInterstitialAd, IInterstitialAdEvents, IRewardedVideoAd, IRewardedVideoAdEvents,
    IBannerAd, IBannerAdEvents, IAdNetworkInit
{
    string Identifier { get; }
}
