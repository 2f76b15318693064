using System.Text.RegularExpressions;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// Identifiers of the ads platform: a fixed prefix, a 16-digit publisher number, then a tilde and
/// 10 digits for an application or a slash and 10 digits for an ad unit. The test identifiers are
/// always filled according to <see cref="AdsSettings.FillRate"/> and pay nobody.
/// </summary>
public static partial class AdUnitIds
{
    public const string Prefix = "rk-app-pub-";
    public const string TestApplication = Prefix + "7201550000000001~1000000000";
    public const string TestBanner = Prefix + "7201550000000001/1000000001";
    public const string TestInterstitial = Prefix + "7201550000000001/1000000002";
    public const string TestRewardedVideo = Prefix + "7201550000000001/1000000003";

    public static bool IsApplicationId(string? id) => id != null && ApplicationPattern().IsMatch(id);

    public static bool IsAdUnitId(string? id) => id != null && AdUnitPattern().IsMatch(id);

    [GeneratedRegex(@"^rk-app-pub-\d{16}~\d{10}$")]
    private static partial Regex ApplicationPattern();

    [GeneratedRegex(@"^rk-app-pub-\d{16}/\d{10}$")]
    private static partial Regex AdUnitPattern();
}
