using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// The pictures and words the in-house ads are dressed in. The platform knows none of the game's
/// assets, nor its name, so the game hands them over (<see cref="AdsPlatform.SetLook"/>); without
/// them the pages are drawn from flat shapes with a text badge and no words.
/// </summary>
public sealed class AdLook
{
    /// <summary>The name the ads advertise: the interstitial's headline and the video's title.</summary>
    public string ProductName { get; init; } = "";

    /// <summary>One line under the headline; the banner shows it after the name.</summary>
    public string Tagline { get; init; } = "";

    /// <summary>The whole page frame; it must carry its own "Ad" badge in its top-left corner.</summary>
    public Sprite? Frame { get; init; }

    /// <summary>The close button's picture.</summary>
    public Sprite? Close { get; init; }

    /// <summary>What the ad shows: up to three pictures on the interstitial, moving on the video.</summary>
    public IReadOnlyList<Sprite> Showcase { get; init; } = [];
}
