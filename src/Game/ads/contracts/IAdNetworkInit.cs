namespace Nimbrel.Ads.Api;

public interface IAdNetworkInit
{
    /// <summary>Receives the arguments the caller of the network factory gave.</summary>
    void Init(object?[] parameters);
}
