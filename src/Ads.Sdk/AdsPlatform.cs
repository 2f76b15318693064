using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// The in-house ads platform for game code: initialise it with an application identifier, then make
/// banners and interstitials and use the one shared rewarded video. Loads finish on a worker thread
/// (<see cref="AdsSettings.Worker"/>), so their events arrive off the main thread; the events of a page
/// on screen (opening, started, rewarded, closed) are raised on the main thread. Listeners hand what
/// they change in the scene over to the main thread themselves.
/// Each running engine has its own platform state, so a fresh engine starts uninitialised.
/// </summary>
public static class AdsPlatform
{
    private static AdsPlatformState State =>
        EngineRuntime.Current.GetOrAddService(static runtime => new AdsPlatformState(runtime.MainThread));

    public static bool IsInitialized => State.ApplicationId != null;

    public static string? ApplicationId => State.ApplicationId;

    public static AdsSettings Settings => State.Settings;

    /// <summary>Replaces the settings; loads started afterwards use the new ones.</summary>
    public static void Configure(AdsSettings settings) => State.Settings = settings;

    /// <summary>The pictures the pages are dressed in.</summary>
    public static AdLook Look => State.Look;

    /// <summary>Dresses the pages shown from now on in the game's pictures.</summary>
    public static void SetLook(AdLook look) => State.Look = look;

    /// <summary>Initialises the platform. An identifier that is not an application identifier is refused with a log line.</summary>
    public static void Initialize(string? applicationId)
    {
        if (!AdUnitIds.IsApplicationId(applicationId))
        {
            Log.Error($"Ads platform: '{applicationId}' is not an application identifier; ads stay off.");
            return;
        }
        State.ApplicationId = applicationId;
    }

    /// <summary>The one rewarded video of the platform.</summary>
    public static RewardedVideoAd SharedRewardedVideo => State.RewardedVideo;

    internal static AdsPlatformState Current => State;
}
