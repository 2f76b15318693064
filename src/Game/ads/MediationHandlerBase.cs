using System.Globalization;
using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// What the ad-mediation front ends share: they initialise the ads platform when they start, keep one
/// banner, one interstitial and the platform's shared rewarded video, load and show them, and log
/// every platform event. Every event reaches the handlers below on the main thread, in the order the
/// platform reported it (<see cref="MainThreadHandOff"/>). The front ends differ in the requests they
/// send and in how they react to a few events; those are the virtual members.
/// </summary>
public abstract class MediationHandlerBase : Component, IGuiDrawer
{
    private static string _outputMessage = "";
    private float _deltaTime;

    public string Android_App_id = AdUnitIds.TestApplication;
    public string Android_Interstitial_id = AdUnitIds.TestInterstitial;
    public string Android_RewardVideo_id = AdUnitIds.TestRewardedVideo;

    /// <summary>The platform's shared rewarded video (<see cref="MainThreadRewardedVideo.Shared"/>), taken when the component starts.</summary>
    [NotEditorSet] public MainThreadRewardedVideo? rewardBasedVideo;

    /// <summary>The text at the bottom of the test panel.</summary>
    public static string OutputMessage
    {
        set => _outputMessage = value;
    }

    protected BannerView? CurrentBanner { get; private set; }
    protected InterstitialAd? CurrentInterstitial { get; private set; }

    /// <summary>The test panel's frame-rate label, from the smoothed frame time.</summary>
    public string FrameRateLabel => string.Format(CultureInfo.InvariantCulture, "{0:0.} fps", 1f / _deltaTime);

    /// <summary>Whether the test panel is drawn in this GUI pass.</summary>
    protected abstract bool DrawsTestPanel { get; }

    /// <summary>Whether the panel has the native-ad buttons of the family.</summary>
    protected virtual bool HasNativeAdButtons => false;

    protected abstract string BannerUnitId { get; }

    /// <summary>The request sent with every load.</summary>
    protected virtual AdRequest CreateAdRequest() => new AdRequestBuilder().Build();

    protected virtual bool DestroysBannerBeforeShowing => true;

    protected virtual void OnInterstitialLoadFailed() { }

    protected virtual void OnRewardedVideoClosed() { }

    protected override void OnStarted()
    {
        AdsPlatform.Initialize(Android_App_id);
        var video = MainThreadRewardedVideo.Shared;
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdStarted += HandleRewardBasedVideoStarted;
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        rewardBasedVideo = video;
        RequestRewardBasedVideo();
        RequestInterstitial();
    }

    protected override void OnFrame() => _deltaTime += (Clock.UnscaledDelta - _deltaTime) * 0.1f;

    public void OnGui()
    {
        if (DrawsTestPanel) MediationTestPanel.Draw(this, HasNativeAdButtons, _outputMessage);
    }

    public void RequestBanner()
    {
        CurrentBanner?.Destroy();
        var banner = new BannerView(BannerUnitId, AdSize.SmartBanner, AdPosition.Top);
        MainThreadHandOff.Listen(banner, HandleAdLoaded, HandleAdFailedToLoad, HandleAdOpened, HandleAdClosed, HandleAdLeftApplication);
        CurrentBanner = banner;
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>Takes the banner off the screen; the front end still refers to it until the next request.</summary>
    public void DestroyBanner() => CurrentBanner?.Destroy();

    public void RequestInterstitial()
    {
        CurrentInterstitial?.Destroy();
        var interstitial = new InterstitialAd(Android_Interstitial_id);
        MainThreadHandOff.Listen(interstitial, HandleInterstitialLoaded, HandleInterstitialFailedToLoad, HandleInterstitialOpened,
            HandleInterstitialClosed, HandleInterstitialLeftApplication);
        CurrentInterstitial = interstitial;
        interstitial.LoadAd(CreateAdRequest());
    }

    public void DestroyInterstitial() => CurrentInterstitial?.Destroy();

    public void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(CreateAdRequest(), Android_RewardVideo_id);

    public void ShowInterstitial()
    {
        if (CurrentInterstitial == null || !CurrentInterstitial.IsLoaded())
        {
            Log.Info("Interstitial is not ready yet");
            return;
        }
        if (DestroysBannerBeforeShowing) CurrentBanner?.Destroy();
        CurrentInterstitial.Show();
    }

    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo == null || !rewardBasedVideo.IsLoaded())
        {
            Log.Info("Reward based video ad is not ready yet");
            return;
        }
        if (DestroysBannerBeforeShowing) CurrentBanner?.Destroy();
        rewardBasedVideo.Show();
    }

    public void HandleAdLoaded(object? sender, EventArgs args) => Log.Info("HandleAdLoaded event received");

    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Info("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => Log.Info("HandleAdClosed event received");

    public void HandleAdLeftApplication(object? sender, EventArgs args) => Log.Info("HandleAdLeftApplication event received");

    public void HandleInterstitialLoaded(object? sender, EventArgs args) => Log.Info("HandleInterstitialLoaded event received");

    public void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        Log.Info("HandleInterstitialFailedToLoad event received with message: " + args.Message);
        OnInterstitialLoadFailed();
    }

    public void HandleInterstitialOpened(object? sender, EventArgs args) => Log.Info("HandleInterstitialOpened event received");

    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        Log.Info("HandleInterstitialClosed event received");
        RequestInterstitial();
    }

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) =>
        Log.Info("HandleInterstitialLeftApplication event received");

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        OnRewardedVideoClosed();
    }

    public void HandleRewardBasedVideoRewarded(object? sender, Reward reward) =>
        Log.Info("HandleRewardBasedVideoRewarded event received for "
                 + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLeftApplication event received");
}
