/*
 * Supplies an ad network for a description; SingleAdvertisementHandler asks during construction.
 */
namespace Nimbrel.Ads.Api;

public interface IAdNetworkFactory
{
    IAdNetwork GetService(string description, object?[]? parameters);
}
