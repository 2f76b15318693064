using Nimbrel.Notifications.Api;
using Nimbrel.UI.Api;

namespace Nimbrel.Notifications.UI;

/// <summary>
/// The notifications switch: its toggle's changes go to the notification handler, which stores them.
/// It shows what the scene set until the player changes it; it does not read the stored switch.
/// </summary>
public sealed class NotificationToggleButton : ToggleBase
{
    private INotificationHandler? _notificationsHandler;

    protected override void OnEnabled() => _notificationsHandler ??= RaveloGameManager.NotificationHandler;

    public override void OnValueChanged(bool isEnabled) => _notificationsHandler?.SetEnabledState(isEnabled);
}
