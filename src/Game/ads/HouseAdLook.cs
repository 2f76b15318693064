using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// Dresses the in-house ads in the game's pictures when it is created: the striped frame with its
/// "Ad" badge, the round close button and a few dishes for the ad to show; a close button pressed
/// answers with the game's click.
/// </summary>
public sealed class HouseAdLook : Component
{
    public Sprite? Frame;
    public Sprite? Close;
    public Sprite[] Showcase = [];

    protected override void OnCreated() =>
        AdsPlatform.SetLook(new AdLook { Frame = Frame, Close = Close, Showcase = Showcase, ClosePressed = ClickOfClose });

    private static void ClickOfClose() => SettingsManager.Instance?.BtnClickSnd();
}
