using Nimbrel.Ads.Api;
using Nimbrel.Ads.Impl;
using Nimbrel.Analytics.Api;
using Nimbrel.Analytics.Impl;
using Nimbrel.LoadingScreen.Api;
using Nimbrel.Notifications.Api;

namespace Nimbrel.Common.Impl;

/// <summary>
/// The classes of this program that the factories may discover. The order matters: a factory's
/// default service is the first class it files other than its null one. A new service class is
/// registered here, in the module it belongs to.
/// </summary>
public static class ProgramCatalogue
{
    public static ClassCatalogue Classes { get; } = new(
    [
        CatalogueClass.Of(typeof(NullAdNetwork)),
        CatalogueClass.Of(typeof(NullAdHandler)),
        CatalogueClass.Of(typeof(SingleAdvertisementHandler)),
        CatalogueClass.Of(typeof(GoogleAnalyticsService)),
        CatalogueClass.Of(typeof(NullAnalyticsService)),
        CatalogueClass.Of(typeof(NullLocalNotificationService)),
        CatalogueClass.Of(typeof(NullRemoteNotificationService)),
        CatalogueClass.Of(typeof(NullSceneLoader)),
        CatalogueClass.Of(typeof(SceneLoader)),
        CatalogueClass.Of(typeof(Nimbrel.LoadingScreen.Impl.LoadingScreen)),
        CatalogueClass.Of(typeof(NullLoadingScreen)),
    ]);
}
