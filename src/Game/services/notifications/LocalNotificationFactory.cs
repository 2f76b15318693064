/*
 * Creates local notification services from the class catalogue, with NullLocalNotificationService
 * as the null choice.
 */
using Nimbrel.Common.Impl;

namespace Nimbrel.Notifications.Api;

public sealed class LocalNotificationFactory : DefaultFactoryBase<ILocalNotification>
{
    private readonly string _null;

    public LocalNotificationFactory()
    {
        // Using nameof keeps this key in step when the class is renamed.
        _null = nameof(NullLocalNotificationService).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _null;
}
