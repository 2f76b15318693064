namespace Ravelo.Engine.Ads;

/// <summary>
/// The logic of a rewarded video on screen: plays for a fixed span of real time with a progress bar,
/// reports the reward when it reaches the end and then closes; the close button ends it early without
/// the reward.
/// </summary>
public sealed class RewardedVideoPage : Component
{
    private float _played;
    private bool _finished;

    internal float Duration { get; set; }
    internal Action? Rewarded { get; set; }
    internal Action? Closed { get; set; }
    internal Image? ProgressFill { get; set; }

    /// <summary>How much of the video has played, 0 to 1.</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Clamp(_played / Duration, 0f, 1f);

    protected internal override void OnFrame()
    {
        if (_finished) return;
        _played += Clock.UnscaledDelta;
        if (ProgressFill != null) ProgressFill.FillAmount = Progress;
        if (Progress < 1f) return;
        Rewarded?.Invoke();
        Finish();
    }

    /// <summary>The close button's press: ends the video; before the end nothing is paid.</summary>
    public void Close()
    {
        if (_finished) return;
        Finish();
    }

    private void Finish()
    {
        _finished = true;
        World.Destroy(Owner);
        Closed?.Invoke();
    }
}
