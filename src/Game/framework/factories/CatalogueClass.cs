namespace Nimbrel.Common.Impl;

/// <summary>What a factory needs to know of one class of the program, and how to create it.</summary>
public sealed class CatalogueClass
{
    private readonly Func<object?[], object> _create;

    public CatalogueClass(string name, bool isAbstract, IReadOnlyList<string> interfaces, Func<object?[], object> create)
    {
        Name = name;
        IsAbstract = isAbstract;
        Interfaces = interfaces;
        _create = create;
    }

    /// <summary>The simple class name, without namespace.</summary>
    public string Name { get; }

    /// <summary>True for abstract classes and for interfaces.</summary>
    public bool IsAbstract { get; }

    /// <summary>Full names of every interface the class implements, directly or through a base class.</summary>
    public IReadOnlyList<string> Interfaces { get; }

    /// <summary>
    /// Describes a class of this program. Creation picks the constructor whose parameters accept the
    /// arguments; an empty list picks the parameterless one.
    /// </summary>
    public static CatalogueClass Of(Type type) => new(
        type.Name,
        type.IsAbstract,
        type.GetInterfaces().Select(contract => contract.FullName ?? contract.Name).ToArray(),
        arguments => Activator.CreateInstance(type, arguments)
            ?? throw new InvalidOperationException("Could not create " + type.FullName));

    public bool Implements(string interfaceFullName) => Interfaces.Contains(interfaceFullName);

    public object Create(object?[] arguments) => _create(arguments);
}
