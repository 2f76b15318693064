/*
 * Builds ad handlers through the base factory, giving it NullAdHandler's lower-cased class name as
 * the null identifier.
 */
using Nimbrel.Common.Impl;

namespace Nimbrel.Ads.Api;

public sealed class AdHandlerFactory : DefaultFactoryBase<IAdHandler>, IAdHandlerFactory
{
    private readonly string _nullAdHandler;

    public AdHandlerFactory()
    {
        _nullAdHandler = nameof(NullAdHandler).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _nullAdHandler;
}
