using System.Diagnostics.CodeAnalysis;
using Nimbrel.Ads.Api;
using Nimbrel.Analytics.Api;
using Nimbrel.LoadingScreen.Api;
using Nimbrel.Notifications.Api;

namespace Nimbrel;

/// <summary>
/// Builds the game-wide services once, the first time any member is touched, and keeps them for the
/// rest of the process. The ad handler is shared by the advertisement facade and the loading-screen
/// handler. The analytics handler puts its session object into the scene that is current then, so
/// the first touch must come while an engine is running.
/// </summary>
public static class RaveloGameManager
{
    public const string Default = "default";

    public static IAdvertisement Advertisement { get; private set; }

    public static ILoadingScreenHandler LoadingScreenHandler { get; private set; }

    public static INotificationHandler NotificationHandler { get; private set; }

    public static IAnalyticsHandler AnalyticsHandler { get; private set; }

    static RaveloGameManager()
    {
        Init();
    }

    [MemberNotNull(nameof(Advertisement), nameof(LoadingScreenHandler), nameof(NotificationHandler),
        nameof(AnalyticsHandler))]
    public static void Init()
    {
        var adNetworkFactory = new AdNetworkFactory();
        var adHandlerFactory = new AdHandlerFactory();
        IAdHandler adHandler = adHandlerFactory.GetService(Default, [adNetworkFactory]);
        Advertisement = new RaveloGamesAdvertisement(adHandler);

        var localNotificationFactory = new LocalNotificationFactory();
        var remoteNotificationFactory = new RemoteNotificationFactory();
        ILocalNotification localNotification = localNotificationFactory.GetService(Default, []);
        IRemoteNotification remoteNotification = remoteNotificationFactory.GetService(Default, []);
        NotificationHandler = new NotificationHandler(localNotification, remoteNotification);

        var analyticsServiceFactory = new AnalyticsServiceFactory();
        AnalyticsHandler = new AnalyticsHandler(analyticsServiceFactory.GetService(Default, []));

        var sceneLoaderFactory = new SceneLoaderFactory();
        var loadingScreenFactory = new LoadingScreenFactory();
        ISceneLoader sceneLoader = sceneLoaderFactory.GetService(Default, []);
        ILoadingScreen nullLoadingScreen = loadingScreenFactory.GetService("nullloadingscreen", []);
        LoadingScreenHandler = new LoadingScreenHandler(sceneLoader, adHandler, AnalyticsHandler);
        LoadingScreenHandler.SetLoadingScreenInstance(nullLoadingScreen);
    }
}
