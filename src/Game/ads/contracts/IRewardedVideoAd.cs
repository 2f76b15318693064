namespace Nimbrel.Ads.Api;

/// <summary>A provider of rewarded videos. An absent or empty tag names no placement.</summary>
public interface IRewardedVideoAd : IRewardedVideoAdEvents
{
    void PreloadRewardedVideoAd();
    void PreloadRewardedVideoAd(string? tag);
    void ShowRewardedVideoAds();
    void ShowRewardedVideoAds(string? tag);
    bool IsRewardedVideoAvailable();
    bool IsRewardedVideoAvailable(string? tag);
}
