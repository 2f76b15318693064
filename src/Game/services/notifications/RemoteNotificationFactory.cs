/*
 * Gives the factory base its null identifier, the class name in lower case:
 * "nullremotenotificationservice"; renaming that class changes it.
 */
using Nimbrel.Common.Impl;

namespace Nimbrel.Notifications.Api;

public sealed class RemoteNotificationFactory : DefaultFactoryBase<IRemoteNotification>
{
    private readonly string _null;

    public RemoteNotificationFactory()
    {
        _null = nameof(NullRemoteNotificationService).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _null;
}
