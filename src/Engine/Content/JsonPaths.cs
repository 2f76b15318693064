namespace Ravelo.Engine;

/// <summary>Builds the JSON paths that problem reports point with, e.g. <c>$.objects[3].components[1].fields.Sprite</c>.</summary>
internal static class JsonPaths
{
    public const string Root = "$";

    public static string Property(string path, string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            ? $"{path}.{name}"
            : $"{path}['{name.Replace("'", "\\'")}']";

    public static string Index(string path, int index) => $"{path}[{index}]";
}
