/*
 * Supplies an ad handler for a description, with parameters that may be null.
 */
namespace Nimbrel.Ads.Api;

public interface IAdHandlerFactory
{
    IAdHandler GetService(string description, object?[]? parameters);
}
