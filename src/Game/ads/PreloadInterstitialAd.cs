using Nimbrel;
using Ravelo.Engine;

/// <summary>Asks the advertisement facade to preload an interstitial when the scene starts.</summary>
public sealed class PreloadInterstitialAd : Component
{
    protected override void OnStarted() => RaveloGameManager.Advertisement.PreloadInterstitialAd();
}
