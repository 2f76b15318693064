/*
 * Tests NotificationHandler between two recording services, together with the null services, the
 * builder and the setup's default interval. The handler reads its switch from Prefs while it is
 * being built and passes it to both services, so a test that needs a stored value writes it before
 * calling the constructor. Requests and switch states are read back from the services' lists, and
 * service events from the host's log lines. The host is created per test and disposed after it.
 */
using Nimbrel.Notifications.Api;
using Ravelo.Engine;

namespace Game.Tests.Services;

public class NotificationTests : IDisposable
{
    /// <summary>
    /// The handler keeps its on/off state under this key as 1 or 0; with no entry it counts as on.
    /// </summary>
    private const string SwitchKey = "Notification_Manager_Enabled";
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly RecordingService _local = new();
    private readonly RecordingService _remote = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void With_no_stored_switch_notifications_are_on_and_switching_off_stores_0_and_tells_both_services()
    {
        var handler = new NotificationHandler(_local, _remote);
        Assert.True(handler.GetEnabledState());
        // The single true was sent by the constructor, before any call to SetEnabledState.
        Assert.Equal([true], _local.EnabledStates);

        handler.SetEnabledState(false);

        // The default of 99 tells a stored 0 from a missing entry.
        Assert.Equal(0, Prefs.GetInt(SwitchKey, 99));
        Assert.False(handler.GetEnabledState());
        Assert.Equal([true, false], _local.EnabledStates);
        Assert.Equal([true, false], _remote.EnabledStates);
    }

    [Fact]
    public void The_stored_switch_is_applied_to_the_services_when_the_handler_is_built()
    {
        // Written before the handler exists, as the constructor applies it: the services first
        // hear false, then true from the explicit call.
        Prefs.SetInt(SwitchKey, 0);

        var handler = new NotificationHandler(_local, _remote);
        handler.SetEnabledState(true);

        Assert.Equal([false, true], _remote.EnabledStates);
        Assert.Equal(1, Prefs.GetInt(SwitchKey));
    }

    [Fact]
    public void Requests_go_to_the_local_service_whatever_the_switch_says()
    {
        // With the switch at 0 all five requests below still reach the local service; the handler
        // does not filter them.
        Prefs.SetInt(SwitchKey, 0);
        var handler = new NotificationHandler(_local, _remote);
        Notification reminder = handler.CreateNotification().SetTitle("Cook").SetText("Come back").Build();
        var when = new DateTime(2030, 1, 2, 3, 4, 5);

        handler.PostLocalNotification(reminder);
        handler.ScheduleNotification(when, reminder);
        handler.ScheduleRepeatingNotification(when, NotificationRepeatInterval.DAY, reminder);
        handler.CancelNotification("7");
        handler.CancelAllNotifications();

        // The O format gives a date without a zone as 2030-01-02T03:04:05.0000000, so the second
        // entry reads "schedule 2030-01-02T03:04:05.0000000 Cook".
        Assert.Equal(["post Cook", $"schedule {when:O} Cook", $"repeat {when:O} DAY Cook", "cancel 7", "cancel all"],
            _local.Requests);
    }

    [Fact]
    public void Service_events_are_logged_until_the_handler_is_disposed()
    {
        var handler = new NotificationHandler(_local, _remote);
        var notification = new Notification { Title = "Soup", Text = "is ready" };

        _remote.RaiseReceived(notification);
        _remote.RaiseClicked(notification);
        _remote.RaiseRegistered("token-1", "none");
        _local.RaiseReceived(notification);
        _local.RaiseClicked(notification);
        // Dispose must detach the handler from both services, so the click and the registration
        // raised after it add no line.
        handler.Dispose();
        _local.RaiseClicked(notification);
        _remote.RaiseRegistered("token-2", "none");

        // The whole log is compared, in the order of raising, so a line from "token-2" or any
        // other extra line fails the test.
        Assert.Equal([
            "OnRemoteNotificationReceivedEvent - Notification : Soup is ready",
            "OnRemoteNotificationClickedEvent - Notification : Soup is ready",
            "OnRemoteFinishedRegister - Token : token-1 || error : none",
            "OnLocalNotificationReceivedEvent - Notification : Soup is ready",
            "OnLocalNotificationClickedEvent - Notification : Soup is ready",
        ], _host.LogLines.Select(l => l.Text));
    }

    /// <summary>
    /// Switching a null service on has no effect, so callers can use it without a special case and
    /// still read false.
    /// </summary>
    [Fact]
    public void The_null_services_stay_switched_off()
    {
        var local = new NullLocalNotificationService();
        var remote = new NullRemoteNotificationService();

        local.SetEnabledState(true);
        remote.SetEnabledState(true);

        Assert.False(local.GetEnabledState());
        Assert.False(remote.GetEnabledState());
    }

    [Fact]
    public void The_builder_hands_out_its_one_notification_and_refuses_a_repeated_user_data_key()
    {
        var builder = new NotificationBuilder();
        Notification first = builder.SetTitle("Pizza").Build();
        // User data stays null until the first AddUserData, so readers of a notification have to
        // expect null.
        Assert.Null(first.UserData);

        builder.SetText("is baked").AddUserData("scene", "Oven");

        // Build returns the same object each time, so later setter calls also change a
        // notification that was handed out earlier.
        Assert.Same(first, builder.Build());
        Assert.Equal("is baked", first.Text);
        Assert.Equal("Oven", first.UserData!["scene"]);
        // A repeated key throws instead of replacing "Oven".
        Assert.Throws<ArgumentException>(() => builder.AddUserData("scene", "Menu"));
        Assert.Equal(NotificationRepeatInterval.WEEK, new NotificationSetup().Interval);
    }

    /// <summary>A local and remote service that records what it is told and raises events on request.</summary>
    private sealed class RecordingService : ILocalNotification, IRemoteNotification
    {
        /// <summary>
        /// With no subscriber these events are null, so the Raise methods use ?. and then do
        /// nothing.
        /// </summary>
        public event Action<Notification>? OnNotificationClickedEvent;
        public event Action<Notification>? OnNotificationReceivedEvent;
        public event Action<string, string>? OnFinishedRegister;

        public List<bool> EnabledStates { get; } = new();
        public List<string> Requests { get; } = new();

        public void RaiseClicked(Notification notification) => OnNotificationClickedEvent?.Invoke(notification);

        public void RaiseReceived(Notification notification) => OnNotificationReceivedEvent?.Invoke(notification);

        public void RaiseRegistered(string token, string error) => OnFinishedRegister?.Invoke(token, error);

        /// <summary>
        /// Reports the last state it was given, or false when it was given none, since
        /// LastOrDefault on an empty list yields the default.
        /// </summary>
        public bool GetEnabledState() => EnabledStates.LastOrDefault();

        public void SetEnabledState(bool isEnabled) => EnabledStates.Add(isEnabled);

        public void CancelNotification(string notificationID) => Requests.Add("cancel " + notificationID);

        public void CancelAllNotifications() => Requests.Add("cancel all");

        public void PostLocalNotification(Notification notification) => Requests.Add("post " + notification.Title);

        public void ScheduleNotification(DateTime dateTime, Notification notification) =>
            Requests.Add($"schedule {dateTime:O} {notification.Title}");

        public void ScheduleRepeatingNotification(DateTime dateTime, NotificationRepeatInterval interval, Notification notification) =>
            Requests.Add($"repeat {dateTime:O} {interval} {notification.Title}");

        public void RegisterForRemoteNotifications() => Requests.Add("register");

        public void UnRegisterForRemoteNotifiations() => Requests.Add("unregister");
    }
}
