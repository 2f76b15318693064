using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// Dresses the in-house ads in the game's pictures and words when it is created: the striped frame
/// with its "Ad" badge, the round close button, a few dishes for the ad to show, the game's name and
/// its tagline.
/// </summary>
public sealed class HouseAdLook : Component
{
    public string ProductName = "";
    public string Tagline = "";
    public Sprite? Frame;
    public Sprite? Close;
    public Sprite[] Showcase = [];

    protected override void OnCreated() =>
        AdsPlatform.SetLook(new AdLook { ProductName = ProductName, Tagline = Tagline, Frame = Frame, Close = Close, Showcase = Showcase });
}
