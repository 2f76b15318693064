using Nimbrel.Common.Impl;

namespace Nimbrel.Ads.Api;

/// <summary>Builds ad networks, always without constructor arguments, and hands the arguments to their Init.</summary>
public sealed class AdNetworkFactory : DefaultFactoryBase<IAdNetwork>, IAdNetworkFactory
{
    private readonly string _nullNetwork;

    public AdNetworkFactory()
    {
        _nullNetwork = nameof(NullAdNetwork).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _nullNetwork;

    public override IAdNetwork GetService(string description, object?[]? parameters)
    {
        IAdNetwork network = base.GetService(description, []);
        network.Init(parameters ?? []);
        return network;
    }
}
