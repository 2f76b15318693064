using Nimbrel.Common.Api;

namespace Nimbrel.Common.Impl;

/// <summary>
/// A factory that files, while it is being constructed, the classes of the catalogue that its
/// derived class accepts, under their lower-cased simple names. The table is fixed afterwards and
/// belongs to this factory alone.
/// </summary>
public abstract class FactoryBase<T> : IFactory<T> where T : class
{
    protected readonly OrderedDictionary<string, CatalogueClass> _types;

    protected FactoryBase() : this(ProgramCatalogue.Classes)
    {
    }

    protected FactoryBase(ClassCatalogue catalogue)
    {
        _types = new OrderedDictionary<string, CatalogueClass>();
        LoadTypes(catalogue);
    }

    public virtual IReadOnlyDictionary<string, CatalogueClass> Types => _types;

    public virtual T Get(string description, object?[] objects)
    {
        ArgumentNullException.ThrowIfNull(description);
        object instance = GetTypeToCreate(description).Create(objects);
        return (T)instance;
    }

    /// <summary>Files those classes of one module that belong in this factory's table.</summary>
    protected abstract void GetTypes(IReadOnlyList<CatalogueClass> typesInThisAssembly);

    protected CatalogueClass GetTypeToCreate(string id)
    {
        string key = id.ToLowerInvariant();
        if (_types.TryGetValue(key, out CatalogueClass? type))
        {
            return type;
        }
        throw new KeyNotFoundException("id : " + key);
    }

    // Runs from the constructor on purpose: the call reaches the most derived filing rule.
    private void LoadTypes(ClassCatalogue catalogue)
    {
        foreach (IReadOnlyList<CatalogueClass> module in catalogue.Modules)
        {
            GetTypes(module);
        }
    }
}
