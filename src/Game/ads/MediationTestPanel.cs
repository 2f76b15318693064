using Ravelo.Engine;

/// <summary>
/// The ad-mediation test panel: a frame-rate label, one button per platform operation in two columns,
/// and the output line at the bottom. Sizes are shares of the screen, so it fits any window.
/// </summary>
internal static class MediationTestPanel
{
    private static readonly Color FrameRateColor = new(0f, 0f, 0.5f, 1f);

    public static void Draw(MediationHandlerBase frontEnd, bool withNativeButtons, string outputMessage)
    {
        var screen = Screen.Current;
        float w = screen.Width, h = screen.Height;
        var labelFont = (int)(h * 0.06f);
        Gui.Label(new ScreenRect(0, h - labelFont * 1.5f, w, labelFont * 1.5f), frontEnd.FrameRateLabel, labelFont, GuiAlign.Right, FrameRateColor);
        var buttonFont = (int)(w * 0.035f);
        var left = w * 0.1f;
        var right = w * 0.55f;

        if (Button(left, 0.05f, "Request\nBanner")) frontEnd.RequestBanner();
        if (Button(left, 0.225f, "Destroy\nBanner")) frontEnd.DestroyBanner();
        if (Button(left, 0.4f, "Request\nInterstitial")) frontEnd.RequestInterstitial();
        if (Button(left, 0.575f, "Show\nInterstitial")) frontEnd.ShowInterstitial();
        if (Button(left, 0.75f, "Destroy\nInterstitial")) frontEnd.DestroyInterstitial();
        if (withNativeButtons)
        {
            // The platform has no native ads: these two are drawn for the family's layout and do nothing.
            Button(right, 0.05f, "Request Native\nExpress Ad");
            Button(right, 0.225f, "Destroy Native\nExpress Ad");
        }
        if (Button(right, 0.4f, "Request\nRewarded Video")) frontEnd.RequestRewardBasedVideo();
        if (Button(right, 0.575f, "Show\nRewarded Video")) frontEnd.ShowRewardBasedVideo();
        Gui.Label(new ScreenRect(right, h * 0.925f, w * 0.35f, h * 0.05f), outputMessage, buttonFont);
        return;

        bool Button(float x, float yShare, string text) => Gui.Button(new ScreenRect(x, h * yShare, w * 0.35f, h * 0.15f), text, buttonFont);
    }
}
