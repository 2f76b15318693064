using Nimbrel.Common.Impl;

namespace Nimbrel.Common.Api;

/// <summary>Creates the classes it has filed under text identifiers.</summary>
public interface IFactory<T> where T : class
{
    IReadOnlyDictionary<string, CatalogueClass> Types { get; }

    T Get(string description, object?[] objects);
}
