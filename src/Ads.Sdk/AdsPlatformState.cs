using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>What the ads platform keeps for one running engine. Worker threads read it through the loads they started.</summary>
internal sealed class AdsPlatformState
{
    private volatile AdsSettings _settings = new();
    private volatile string? _applicationId;
    private volatile AdLook _look = new();

    public AdsPlatformState(MainThreadQueue mainThread)
    {
        MainThread = mainThread;
        RewardedVideo = new RewardedVideoAd(this);
    }

    public MainThreadQueue MainThread { get; }
    public RewardedVideoAd RewardedVideo { get; }

    public AdsSettings Settings
    {
        get => _settings;
        set => _settings = value;
    }

    public AdLook Look
    {
        get => _look;
        set => _look = value;
    }

    public string? ApplicationId
    {
        get => _applicationId;
        set => _applicationId = value;
    }
}
