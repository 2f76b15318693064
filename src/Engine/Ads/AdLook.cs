namespace Ravelo.Engine.Ads;

/// <summary>
/// The pictures the in-house ads are dressed in. The engine knows none of the game's assets, so the
/// game hands them over (<see cref="AdsPlatform.SetLook"/>); without them the pages are drawn from
/// flat shapes with a text badge.
/// </summary>
public sealed class AdLook
{
    /// <summary>The whole page frame; it must carry its own "Ad" badge in its top-left corner.</summary>
    public Sprite? Frame { get; init; }

    /// <summary>The close button's picture.</summary>
    public Sprite? Close { get; init; }

    /// <summary>What the ad shows: up to three pictures on the interstitial, moving on the video.</summary>
    public IReadOnlyList<Sprite> Showcase { get; init; } = [];
}
