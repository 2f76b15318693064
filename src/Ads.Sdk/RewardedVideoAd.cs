using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// The platform's one rewarded video (<see cref="AdsPlatform.SharedRewardedVideo"/>): loaded for an ad
/// unit, shown once per load as a page with a progress bar. Played to the end it reports the reward,
/// then closes; closed early it reports only the close. Started and rewarded arrive on the main thread.
/// </summary>
public sealed class RewardedVideoAd : FullScreenAd
{
    internal RewardedVideoAd(AdsPlatformState platform) : base(platform, "rewarded video") { }

    public event EventHandler? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId) => StartLoad(adUnitId, request);

    private protected override SceneObject BuildPage(Action closed)
    {
        var settings = AdsPlatform.Settings;
        var reward = new Reward(settings.RewardType, settings.RewardAmount);
        return AdPages.BuildRewardedVideoPage(settings.RewardedVideoSeconds, () => OnAdRewarded?.Invoke(this, reward), closed);
    }

    private protected override void Opened() => OnAdStarted?.Invoke(this, EventArgs.Empty);
}
