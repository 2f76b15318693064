/*
 * Creates scene loaders from the class catalogue, with NullSceneLoader as the null choice.
 */
using Nimbrel.Common.Impl;
using Nimbrel.LoadingScreen.Api;

public sealed class SceneLoaderFactory : DefaultFactoryBase<ISceneLoader>
{
    private readonly string _nullSceneLoader;

    public SceneLoaderFactory()
    {
        // Must equal the table key, the lower-cased simple class name: "nullsceneloader".
        _nullSceneLoader = nameof(NullSceneLoader).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _nullSceneLoader;
}
