using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// The pictures the in-house ads are dressed in, and how the game answers their close button. The
/// platform knows none of the game's assets, so the game hands them over (<see cref="AdsPlatform.SetLook"/>);
/// without them the pages are drawn from flat shapes. Either way an ad carries no words but its "Ad" mark.
/// </summary>
public sealed class AdLook
{
    /// <summary>Told when a close button is pressed, before the page goes: the game plays its click.</summary>
    public Action? ClosePressed { get; init; }

    /// <summary>The whole page frame; it must carry its own "Ad" badge in its top-left corner.</summary>
    public Sprite? Frame { get; init; }

    /// <summary>The close button's picture.</summary>
    public Sprite? Close { get; init; }

    /// <summary>What the ad shows: up to three pictures on the interstitial, moving on the video.</summary>
    public IReadOnlyList<Sprite> Showcase { get; init; } = [];
}
