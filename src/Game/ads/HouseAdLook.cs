using Ravelo.Engine;
using Ravelo.Engine.Ads;

/// <summary>
/// Dresses the in-house ads in the game's pictures when it is created: the striped frame with its
/// "Ad" badge, the round close button, and a few dishes for the ad to show.
/// </summary>
public sealed class HouseAdLook : Component
{
    public Sprite? Frame;
    public Sprite? Close;
    public Sprite[] Showcase = [];

    protected override void OnCreated() =>
        AdsPlatform.SetLook(new AdLook { Frame = Frame, Close = Close, Showcase = Showcase });
}
