using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// The logic of an interstitial on screen: counts real time down to the moment its close button
/// appears, then closes when that button is pressed. Real time, so a paused game still lets the
/// player close the ad.
/// </summary>
public sealed class InterstitialPage : AdPage
{
    private float _shownFor;

    internal float CloseDelay { get; set; }
    internal SceneObject? Countdown { get; set; }
    internal TextLabel? CountdownLabel { get; set; }
    internal SceneObject? CloseButton { get; set; }

    public bool CanClose => _shownFor >= CloseDelay;

    /// <summary>Whole seconds left until the close button appears, 0 once it is there.</summary>
    public int SecondsUntilClose => (int)MathF.Ceiling(Math.Max(0f, CloseDelay - _shownFor));

    protected override void OnStarted() => ShowCountdown();

    protected override void OnFrame()
    {
        _shownFor += Clock.UnscaledDelta;
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (CountdownLabel != null)
            CountdownLabel.Text = SecondsUntilClose.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Countdown?.SetActive(!CanClose);
        CloseButton?.SetActive(CanClose);
    }

    /// <summary>The close button's press; ignored before the countdown has ended.</summary>
    public void Close()
    {
        if (CanClose) CloseOnce();
    }
}
