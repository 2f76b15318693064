/*
 * Checks that AnalyticsHandler hands reports to its service unchanged and that building one
 * creates the session object. Every test starts its own HeadlessHost first, because the scene
 * objects live in it, and the using declaration ends it.
 */
using Game.Tests.Fakes;
using Nimbrel.Analytics.Api;
using Ravelo.Engine;

namespace Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void The_handler_passes_every_report_on_unchanged()
    {
        using var host = HeadlessHost.Start();
        var log = new CallLog();
        var handler = new AnalyticsHandler(new RecordingAnalytics(log));

        handler.LogEvent("Launched With Notification", "Local", null, 0);
        // The largest long shows that the value is not narrowed on the way, while the null label
        // above comes out as "<absent>" in the log.
        handler.LogEvent("Shop", "Open", "hat", long.MaxValue);
        handler.LogException("oven broke", true);
        handler.LogScreen("Kitchen");
        handler.LogSocial("Board", "Share", "pizza");
        handler.StartSession();
        handler.StopSession();

        Assert.Equal([
            "event Launched With Notification|Local|<absent>|0", $"event Shop|Open|hat|{long.MaxValue}",
            "exception oven broke|True", "screen Kitchen", "social Board|Share|pizza", "start session", "stop session",
        ], log.Calls);
    }

    [Fact]
    public void Building_the_handler_puts_one_session_object_into_the_current_scene()
    {
        // No frame is stepped: the session would start and reach for the game-wide handler.
        using var host = HeadlessHost.Start();

        _ = new AnalyticsHandler(new NullAnalyticsService());

        // Assert.Single fails on none as well as on two, so this covers both existence and
        // uniqueness.
        SceneObject session = Assert.Single(World.AllObjects(), o => o.Name == "AnalyticsBehaviourSession");
        Assert.NotNull(session.GetComponent<AnalyticsBehaviourSession>());
    }
}
