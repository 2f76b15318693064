/*
 * Pins down which service classes the program's own factories file, and which one they create by
 * default. The Tables data pairs each factory's Types with the expected keys, and the later tests
 * create services through GetService. Registration order matters because "default" takes the first
 * class that is not the null one, and falls back to the null one if it stands alone.
 */
using Nimbrel.Ads.Api;
using Nimbrel.Ads.Impl;
using Nimbrel.Analytics.Api;
using Nimbrel.Analytics.Impl;
using Nimbrel.Common.Impl;
using Nimbrel.LoadingScreen.Api;
using Nimbrel.Notifications.Api;

namespace Game.Tests.Framework;

public class ProgramFactoryTests
{
    /// <summary>
    /// The tables are wrapped in functions so that a factory is built when its test case runs, not
    /// while the data is being listed.
    /// </summary>
    public static TheoryData<Func<IReadOnlyDictionary<string, CatalogueClass>>, string[]> Tables => new()
    {
        { () => new AdNetworkFactory().Types, ["nulladnetwork"] },
        { () => new AdHandlerFactory().Types, ["nulladhandler", "singleadvertisementhandler"] },
        { () => new AnalyticsServiceFactory().Types, ["googleanalyticsservice", "nullanalyticsservice"] },
        { () => new LocalNotificationFactory().Types, ["nulllocalnotificationservice"] },
        { () => new RemoteNotificationFactory().Types, ["nullremotenotificationservice"] },
        { () => new SceneLoaderFactory().Types, ["nullsceneloader", "sceneloader"] },
        { () => new LoadingScreenFactory().Types, ["loadingscreen", "nullloadingscreen"] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_factory_files_its_service_classes_in_registration_order(
        Func<IReadOnlyDictionary<string, CatalogueClass>> types, string[] expected)
    {
        Assert.Equal(expected, types().Keys);
    }

    [Fact]
    public void Default_services_are_the_real_classes_where_there_are_any_and_the_null_ones_otherwise()
    {
        // The ad handler takes the network factory as its constructor argument, so it is passed
        // here as the caller's argument.
        Assert.IsType<SingleAdvertisementHandler>(new AdHandlerFactory().GetService("default", [new AdNetworkFactory()]));
        Assert.IsType<GoogleAnalyticsService>(new AnalyticsServiceFactory().GetService("default", []));
        Assert.IsType<SceneLoader>(new SceneLoaderFactory().GetService("default", []));
        Assert.IsType<NullLocalNotificationService>(new LocalNotificationFactory().GetService("default", []));
        Assert.IsType<NullRemoteNotificationService>(new RemoteNotificationFactory().GetService("default", []));
        // Asked for by name, because "default" would select "loadingscreen", the first entry that
        // is not the null class.
        Assert.IsType<NullLoadingScreen>(new LoadingScreenFactory().GetService("nullloadingscreen", []));
    }

    [Fact]
    public void The_network_factory_builds_networks_without_the_callers_arguments()
    {
        // NullAdNetwork has only a parameterless constructor; the arguments go to Init instead.
        IAdNetwork network = new AdNetworkFactory().GetService("default", ["app id", 42]);

        Assert.IsType<NullAdNetwork>(network);
    }

    [Fact]
    public void Every_factory_has_a_table_of_its_own()
    {
        // Two factories of the same class must not share one table, or a change to one would show
        // in the other.
        Assert.NotSame(new AdHandlerFactory().Types, new AdHandlerFactory().Types);
    }
}
