/*
 * Carries the message of a failed ad load, fixed at construction.
 */
namespace Ravelo.Ads.Sdk;

public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
