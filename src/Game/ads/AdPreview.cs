using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// Shows one ad of the front end as soon as it has loaded, so that a preview scene can be looked at
/// (and photographed) without pressing anything. Every load is filled while it runs.
/// </summary>
public sealed class AdPreview : Component
{
    public bool RewardedVideo;

    private bool _shown;

    protected override void OnCreated() => AdsPlatform.Configure(new AdsSettings { FillRate = 1 });

    protected override void OnFrame()
    {
        var frontEnd = CG_MediationHandler.Instance;
        if (_shown || frontEnd == null) return;
        if (RewardedVideo && frontEnd.rewardBasedVideo?.IsLoaded() == true) frontEnd.ShowRewardBasedVideo();
        else if (!RewardedVideo && frontEnd.interstitial?.IsLoaded() == true) frontEnd.ShowInterstitial();
        else return;
        _shown = true;
    }
}
