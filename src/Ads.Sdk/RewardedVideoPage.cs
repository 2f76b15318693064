using System.Numerics;
using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// The logic of a rewarded video on screen: plays for a fixed span of real time with a progress bar,
/// reports the reward when it reaches the end and then closes; the close button ends it early without
/// the reward. Its pictures bob while it plays, so it reads as a video.
/// </summary>
public sealed class RewardedVideoPage : AdPage
{
    private const float BobHeight = 0.4f;
    private const float BobSpeed = 3f;
    private float _played;

    internal float Duration { get; set; }
    internal Action? Rewarded { get; set; }
    internal Image? ProgressFill { get; set; }
    internal SceneObject[] Actors { get; set; } = [];
    private Vector3[]? _actorHomes;

    /// <summary>How much of the video has played, 0 to 1.</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Clamp(_played / Duration, 0f, 1f);

    protected override void OnFrame()
    {
        if (IsClosed) return;
        _played += Clock.UnscaledDelta;
        if (ProgressFill != null) ProgressFill.FillAmount = Progress;
        Bob();
        if (Progress < 1f) return;
        Rewarded?.Invoke();
        CloseOnce();
    }

    private void Bob()
    {
        _actorHomes ??= Actors.Select(a => a.LocalPosition).ToArray();
        for (var i = 0; i < Actors.Length; i++)
            Actors[i].LocalPosition = _actorHomes[i] + new Vector3(0, BobHeight * MathF.Abs(MathF.Sin(BobSpeed * _played + i)), 0);
    }

    /// <summary>The close button's press: ends the video; before the end nothing is paid.</summary>
    public void Close() => CloseOnce();
}
