namespace Nimbrel.Common.Impl;

/// <summary>
/// The classes the factories may discover, grouped by module in load order and within a module in
/// declaration order.
/// </summary>
public sealed class ClassCatalogue
{
    public ClassCatalogue(params IReadOnlyList<CatalogueClass>[] modules)
    {
        Modules = modules;
    }

    public IReadOnlyList<IReadOnlyList<CatalogueClass>> Modules { get; }
}
