namespace Ravelo.Engine;

/// <summary>
/// The names that may become part of a content file path: scene names and prefab paths. Only
/// letters, digits, '_' and '-' in each segment, segments joined by '/' (prefab paths only), so an
/// outside string can never reach a file outside the content folders.
/// </summary>
public static class ContentNames
{
    public static bool IsSceneName(string? name) => IsSegment(name);

    public static bool IsPrefabPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        foreach (var segment in path.Split('/'))
            if (!IsSegment(segment)) return false;
        return true;
    }

    private static bool IsSegment(string? segment)
    {
        if (string.IsNullOrEmpty(segment)) return false;
        foreach (var c in segment)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-')) return false;
        return true;
    }
}
