/*
 * Rewarded video signals shared by networks and handlers; the completed result is separate from
 * hiding, which alone reports no reward.
 */
namespace Nimbrel.Ads.Api;

public interface IRewardedVideoAdEvents
{
    event Action<string>? OnRewardedVideoAdAvailable;
    event Action<string>? OnRewardedVideoAdShow;
    event Action<string>? OnRewardedVideoAdHide;
    event Action<string>? OnRewardedVideoAdShowFailed;
    event Action<string>? OnRewardedVideoAdFetchFailed;
    event Action<string>? OnRewardedVideoAdResultComplete;
}
