/*
 * Finds by reflection the members of a component type that scene files and cloning may set, and
 * wraps each field or property behind one Get and Set. Of builds a type's list on first request
 * and caches it, and Find searches that list by name. Base classes come first, and fields precede
 * properties within each class.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ravelo.Engine;

/// <summary>
/// The editor-set members of a component type: public instance fields and public read-write
/// properties, base classes first, minus those marked <see cref="NotEditorSetAttribute"/>.
/// Scene files fill them by name; cloning copies them.
/// </summary>
public sealed class EditorMember
{
    /// <summary>
    /// Each constructor sets one of these two and leaves the other null, which the null-forgiving
    /// reads of _property rely on.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    internal EditorMember(FieldInfo field) => _field = field;
    internal EditorMember(PropertyInfo property) => _property = property;

    public string Name => _field?.Name ?? _property!.Name;
    public Type Type => _field?.FieldType ?? _property!.PropertyType;
    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}

public static class EditorFields
{
    /// <summary>
    /// Simultaneous first requests may run Build twice for a type though one list is kept, so Build
    /// must stay free of side effects.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<EditorMember>> Cache = new();

    public static IReadOnlyList<EditorMember> Of(Type type) => Cache.GetOrAdd(type, Build);

    public static EditorMember? Find(Type type, string name) => Of(type).FirstOrDefault(m => m.Name == name);

    private static IReadOnlyList<EditorMember> Build(Type type)
    {
        var chain = new List<Type>();
        // Inserting at the front reverses the upward walk: for C deriving from B deriving from
        // Component, the chain is B, C.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var members = new List<EditorMember>();
        foreach (var t in chain)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            members.AddRange(t.GetFields(flags)
                .Where(f => !f.IsInitOnly && !f.IsLiteral && f.GetCustomAttribute<NotEditorSetAttribute>() == null)
                .Select(f => new EditorMember(f)));
            // Indexers are left out because Get and Set pass no index.
            members.AddRange(t.GetProperties(flags)
                .Where(p => p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0
                            && p.GetCustomAttribute<NotEditorSetAttribute>() == null)
                .Select(p => new EditorMember(p)));
        }
        return members;
    }
}
