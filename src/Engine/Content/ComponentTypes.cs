using System.Collections.Concurrent;
using System.Reflection;

namespace Ravelo.Engine;

/// <summary>
/// Finds component classes by the name a content file gives: the class name (game classes have no
/// namespace) or the full name with namespace. Every loaded assembly that can hold one (the engine
/// and those that reference it) is searched, plus those the program references that are not loaded
/// yet; answers are cached. The runtime's and the libraries' assemblies are never walked: their
/// thousands of types would cost a launch tens of milliseconds for nothing.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> Cache = new();
    private static readonly object ScanLock = new();
    private static readonly HashSet<Assembly> Scanned = new();
    private static readonly List<Assembly> Included = new();
    private static readonly Dictionary<string, List<Type>> ByName = new();
    private static bool _referencesLoaded;

    /// <summary>The component type of that name, or null when there is none or the name is ambiguous (see <see cref="Describe"/>).</summary>
    public static Type? Find(string name)
    {
        if (Cache.TryGetValue(name, out var cached)) return cached;
        // Misses are not cached: an assembly loaded later may still bring the type.
        if (Candidates(name) is not [var only]) return null;
        Cache[name] = only;
        return only;
    }

    /// <summary>Why <paramref name="name"/> names no component type: unknown, or which types share it.</summary>
    public static string Describe(string name)
    {
        var candidates = Candidates(name);
        return candidates.Count > 1
            ? $"component type '{name}' is ambiguous ({string.Join(", ", candidates.Select(t => t.FullName))}); give the full name"
            : $"no component type '{name}'";
    }

    private static List<Type> Candidates(string name)
    {
        lock (ScanLock)
        {
            ScanLoaded();
            if (!ByName.ContainsKey(name) && !_referencesLoaded)
            {
                _referencesLoaded = true;
                LoadReferencedAssemblies();
                ScanLoaded();
            }
            return ByName.TryGetValue(name, out var found) ? found.Distinct().ToList() : new List<Type>();
        }
    }

    private static void ScanLoaded()
    {
        foreach (var assembly in Included)
            if (Scanned.Add(assembly)) ScanTypes(assembly);
        Included.Clear();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (!assembly.IsDynamic && Scanned.Add(assembly) && CanHoldComponents(assembly)) ScanTypes(assembly);
    }

    private static bool CanHoldComponents(Assembly assembly) =>
        assembly == EngineAssembly || assembly.GetReferencedAssemblies().Any(r => r.Name == EngineName);

    private static Assembly EngineAssembly => typeof(Component).Assembly;

    private static string? EngineName => EngineAssembly.GetName().Name;

    private static void ScanTypes(Assembly assembly)
    {
        foreach (var type in LoadableTypes(assembly))
        {
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition) continue;
            if (type.GetConstructor(Type.EmptyTypes) == null) continue;
            Remember(type.Name, type);
            if (type.FullName != null && type.FullName != type.Name) Remember(type.FullName, type);
        }
    }

    private static void Remember(string name, Type type)
    {
        if (!ByName.TryGetValue(name, out var list)) ByName[name] = list = new List<Type>();
        list.Add(type);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            var loaded = ex.Types.OfType<Type>().ToArray();
            var why = ex.LoaderExceptions.FirstOrDefault(e => e != null)?.Message ?? ex.Message;
            Log.Warning($"{ex.Types.Length - loaded.Length} types of {assembly.GetName().Name} cannot be loaded ({why}); scene files cannot name a component among them.");
            return loaded;
        }
    }

    /// <summary>
    /// Searches <paramref name="assembly"/> too, for a host whose game assembly is not loaded before its
    /// first scene. Its types are read at the first lookup, which may be on the thread that builds the
    /// first scene, not at launch.
    /// </summary>
    public static void Include(Assembly assembly)
    {
        lock (ScanLock) Included.Add(assembly);
    }

    /// <summary>Loads what the program and the engine's users reference, since a game assembly loads only when first used.</summary>
    private static void LoadReferencedAssemblies()
    {
        var roots = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && (a == Assembly.GetEntryAssembly() || a.GetReferencedAssemblies().Any(r => r.Name == EngineName)))
            .ToArray();
        foreach (var root in roots)
            foreach (var reference in root.GetReferencedAssemblies())
            {
                try
                {
                    Assembly.Load(reference);
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // An assembly that cannot be loaded holds no component a scene can name.
                }
            }
    }
}
