using Nimbrel;
using Ravelo.Engine;

/// <summary>Asks the advertisement facade to preload a rewarded video when the scene starts.</summary>
public sealed class PreloadRewardedVideoAd : Component
{
    protected override void OnStarted() => RaveloGameManager.Advertisement.PreloadRewardedVideoAd();
}
