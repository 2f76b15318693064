namespace Engine.Bench.Window;

/// <summary>The scenes a run tours: every registered one, or those named after <see cref="Flag"/> (comma-separated, in the order given).</summary>
internal static class TourChoice
{
    public const string Flag = "--scenes";

    /// <summary>The scenes to tour; null, with a line on the error stream, when the list is missing or names a scene the registry does not hold.</summary>
    public static IReadOnlyList<string>? Read(string[] args, IReadOnlyList<string> registry)
    {
        var at = Array.IndexOf(args, Flag);
        if (at < 0) return registry;
        var names = at + 1 < args.Length ? args[at + 1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) : [];
        var unknown = names.Where(n => !registry.Contains(n)).ToList();
        if (names.Length > 0 && unknown.Count == 0) return names;
        Console.Error.WriteLine(names.Length == 0
            ? $"{Flag} wants a comma-separated list of registered scenes, e.g. {Flag} {string.Join(',', registry.Take(3))}."
            : $"Not in the scene registry: {string.Join(", ", unknown)}.");
        return null;
    }
}
