/*
 * Names the repeat intervals; explicit numbers keep values unchanged when members are reordered.
 */
namespace Nimbrel.Notifications.Api;

public enum NotificationRepeatInterval
{
    NONE = 0,
    MINUTE = 1,
    HOUR = 2,
    DAY = 3,
    WEEK = 4,
    MONTH = 5,
    YEAR = 6,
}
