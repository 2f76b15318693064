/*
 * Runs the notification scene components against recording handlers and compares the lines they
 * leave in one shared CallLog. The constructor swaps the recorders into RaveloGameManager before a
 * test creates a component, since the components reach the handlers through those game-wide
 * properties. Stepping a frame runs a component's start work, and Dispose puts the real handlers
 * back before it ends the host.
 */
using Game.Tests.Fakes;
using Nimbrel.Notifications.Api;
using Ravelo.Engine;

namespace Game.Tests.Services;

public sealed class NotificationComponentTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly CallLog _log = new();
    /// <summary>
    /// Holds the swaps until Dispose; one left out would leave a recorder in a static property for
    /// later tests.
    /// </summary>
    private readonly List<IDisposable> _swaps = new();

    public NotificationComponentTests()
    {
        _swaps.Add(new GameManagerSwap("NotificationHandler", new RecordingNotificationHandler(_log)));
        // Both recorders write to the same log, so a stray analytics report would also break the
        // notification assertions.
        _swaps.Add(new GameManagerSwap("AnalyticsHandler", new RecordingAnalytics(_log)));
    }

    public void Dispose()
    {
        foreach (var swap in _swaps) swap.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Creates a bridge and steps one frame, after which its start work has run and the reminder,
    /// if due, is in the log.
    /// </summary>
    private NotificationBridgeBase StartBridge()
    {
        var bridge = new SceneObject("NotificationBridge").AddComponent<NotificationBridgeBase>();
        _host.StepFrames();
        return bridge;
    }

    [Fact]
    public void BridgeSchedulesOneWeeklyReminderThreeDaysAheadOncePerInstallation()
    {
        // Taken before the bridge starts, so the scheduled time lies between this moment and the
        // later DateTime.Now, both moved three days ahead, with a second of slack on either side.
        var before = DateTime.Now;
        var bridge = StartBridge();

        var scheduled = Assert.Single(_log.Calls);
        Assert.StartsWith("repeating WEEK Time to have some fun?|Play now! at ", scheduled);
        // Cuts the fixed prefix off the log line and parses the rest, which the recorder wrote in
        // round-trip format with the same culture.
        var when = DateTime.Parse(scheduled["repeating WEEK Time to have some fun?|Play now! at ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(when, before.AddDays(3).AddSeconds(-1), DateTime.Now.AddDays(3).AddSeconds(1));
        Assert.Equal(1, Prefs.GetInt("FIRST_LAUNCHED_KEY"));
        Assert.Same(_host.Runtime.Scenes.PersistentScene, bridge.Owner.Scene);

        // The bridge sits in the persistent scene, so it is destroyed by hand before a second one
        // starts. The stored FIRST_LAUNCHED_KEY is still 1, and the log must stay at one line.
        World.Destroy(bridge.Owner);
        StartBridge();
        Assert.Single(_log.Calls);
    }

    [Fact]
    public void BridgeMakesNoNotificationWithoutSetup()
    {
        var bridge = new SceneObject("NotificationBridge").AddComponent<NotificationBridgeBase>();
        Assert.Null(bridge.CreateNotification(null));

        // Values unlike the defaults show that Reset overwrites the title and text instead of only
        // filling in a missing setup.
        bridge.RepeatableNotification = new NotificationSetup { Title = "t", Text = "x" };
        bridge.Reset();
        Assert.Equal(("Time to have some fun?", "Play now!", "Time to have some fun?", NotificationRepeatInterval.WEEK),
            (bridge.RepeatableNotification.Title, bridge.RepeatableNotification.Text,
                bridge.RepeatableNotification.AndroidTickerText, bridge.RepeatableNotification.Interval));
    }

    [Fact]
    public void LaunchReportsGoToAnalyticsAndDebugReportsAtStart()
    {
        var report = new SceneObject("Report").AddComponent<NotificationToAnalytics>();
        // Must be set before the frame is stepped, because the start work reads it; the Local line
        // comes from there and the Remote line from the direct call below.
        report._debug = true;
        _host.StepFrames();
        report.LaunchedWithRemote();

        Assert.Equal(new[]
        {
            "event Launched With Notification|Local|<absent>|0",
            "event Launched With Notification|Remote|<absent>|0",
        }, _log.Calls);
    }

    private sealed class RecordingNotificationHandler(CallLog log) : INotificationHandler
    {
        public void SetEnabledState(bool isEnabled) => log.Add("enabled " + isEnabled);
        public bool GetEnabledState() => true;
        public NotificationBuilder CreateNotification() => new();
        public void PostLocalNotification(Notification notification) => log.Add("post " + notification.Title);
        public void ScheduleNotification(DateTime dateTime, Notification notification) => log.Add("schedule " + notification.Title);

        /// <summary>
        /// The test above takes this line apart by its prefix, so a change of wording here has to
        /// be made there too.
        /// </summary>
        public void ScheduleRepeatingNotification(DateTime dateTime, NotificationRepeatInterval interval, Notification notification) =>
            log.Add($"repeating {interval} {notification.Title}|{notification.Text} at {dateTime.ToString("o", System.Globalization.CultureInfo.InvariantCulture)}");

        public void CancelNotification(string notificationID) => log.Add("cancel " + notificationID);
        public void CancelAllNotifications() => log.Add("cancel all");
    }
}
