namespace Nimbrel.Common.Impl;

/// <summary>
/// A factory of the implementations of the service contract <typeparamref name="T"/> that knows a null
/// implementation and a default choice: the first filed class that is not the null one.
/// </summary>
public abstract class DefaultFactoryBase<T> : FactoryBase<T> where T : class
{
    public const string Default = "default";

    protected DefaultFactoryBase()
    {
    }

    protected DefaultFactoryBase(ClassCatalogue catalogue) : base(catalogue)
    {
    }

    protected abstract string GetNullIdentifier();

    protected virtual string GetDefaultIdentifier() => Default;

    /// <summary>
    /// "default" (exactly) or the empty text picks the first filed class other than the null one; any
    /// other identifier is looked up. A table of at most one class always yields the null service,
    /// which is created without arguments.
    /// </summary>
    public virtual T GetService(string description, object?[]? parameters)
    {
        string nullIdentifier = GetNullIdentifier();
        if (_types.Count > 1)
        {
            object?[] arguments = parameters ?? [];
            if (description == GetDefaultIdentifier() || description.Length == 0)
            {
                string first = _types.Keys.First(identifier => identifier != nullIdentifier);
                return Get(first, arguments);
            }
            return Get(description, arguments);
        }
        return Get(nullIdentifier, []);
    }

    protected override void GetTypes(IReadOnlyList<CatalogueClass> typesInThisAssembly)
    {
        string contract = typeof(T).FullName!;
        foreach (CatalogueClass type in typesInThisAssembly)
        {
            if (!type.IsAbstract && type.Implements(contract))
            {
                _types.Add(type.Name.ToLowerInvariant(), type);
            }
        }
    }
}
