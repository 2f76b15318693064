using Ravelo.Engine;

/// <summary>Turns the banner on or off for the scene it is placed in.</summary>
public sealed class BannerActivate : Component
{
    public bool AdShow = true;

    protected override void OnStarted()
    {
        var frontEnd = CG_MediationHandler.Instance;
        if (frontEnd == null) return;
        if (AdShow) frontEnd.RequestBanner();
        else frontEnd.bannerView?.Destroy();
    }
}
