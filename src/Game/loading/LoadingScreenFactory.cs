/*
 * Creates loading screens from the class catalogue and names NullLoadingScreen as the null one.
 */
using Nimbrel.Common.Impl;
using Nimbrel.LoadingScreen.Api;

public sealed class LoadingScreenFactory : DefaultFactoryBase<ILoadingScreen>
{
    private readonly string _nullLoadingScreen;

    public LoadingScreenFactory()
    {
        // Lower-cased because FactoryBase files and looks up classes under lower-cased simple
        // names.
        _nullLoadingScreen = nameof(NullLoadingScreen).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _nullLoadingScreen;
}
