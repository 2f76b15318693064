using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>Reads the JSON of a content file: comments and trailing commas allowed, the format version checked.</summary>
internal static class ContentJson
{
    /// <summary>The format version written in the header of every scene, prefab and registry file.</summary>
    public const int FormatVersion = 1;

    /// <summary>The most a content file may hold; the largest scene is well under a megabyte.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    /// <summary>The parsed file, or null with a problem reported when it cannot be read, is not JSON or has the wrong version.</summary>
    public static JsonDocument? Parse(string path, ContentReport report)
    {
        string text;
        try
        {
            text = LimitedFile.ReadAllText(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            report.Add(JsonPaths.Root, $"cannot be read: {ex.Message}");
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException ex)
        {
            report.Add(JsonPaths.Root, $"is not valid JSON{Where(ex)}: {WithoutPosition(ex.Message)}");
            return null;
        }
        if (!HasReadableTexts(document.RootElement, JsonPaths.Root, report) || !HasSupportedHeader(document.RootElement, report))
        {
            document.Dispose();
            return null;
        }
        return document;
    }

    /// <summary>
    /// False, with the problem reported, when a text or a key holds an escape that is no UTF-16 text (a
    /// lone half of a surrogate pair, "\ud800"): the parser takes it, but reading it as a string throws.
    /// </summary>
    private static bool HasReadableTexts(JsonElement element, string path, ContentReport report)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return IsReadable(() => element.GetString(), path, report);
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                    if (!HasReadableTexts(item, JsonPaths.Index(path, index++), report)) return false;
                return true;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    var name = "";
                    if (!IsReadable(() => name = property.Name, path, report)) return false;
                    if (!HasReadableTexts(property.Value, JsonPaths.Property(path, name), report)) return false;
                }
                return true;
            default:
                return true;
        }
    }

    private static bool IsReadable(Func<string?> read, string path, ContentReport report)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException ex)
        {
            report.Add(path, $"holds a text that is not valid UTF-16 ({ex.Message})");
            return false;
        }
    }

    private static bool HasSupportedHeader(JsonElement root, ContentReport report)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            report.Add(JsonPaths.Root, "must be a JSON object");
            return false;
        }
        if (!root.TryGetProperty("format", out var format))
        {
            report.Add(JsonPaths.Root, $"has no \"format\" version (this engine reads format {FormatVersion})");
            return false;
        }
        if (format.ValueKind != JsonValueKind.Number)
        {
            report.Add(JsonPaths.Property(JsonPaths.Root, "format"), $"the format version is the number {FormatVersion}, found {format.GetRawText()}");
            return false;
        }
        if (!format.TryGetInt32(out var version) || version != FormatVersion)
        {
            report.Add(JsonPaths.Property(JsonPaths.Root, "format"), $"format {format.GetRawText()} is not supported (this engine reads format {FormatVersion})");
            return false;
        }
        return true;
    }

    /// <summary>Where the reader stopped, counted from 1 as editors count lines (the reader counts from 0).</summary>
    private static string Where(JsonException ex) =>
        ex.LineNumber is { } line ? $" at line {line + 1}, byte {ex.BytePositionInLine + 1} of the line" : "";

    /// <summary>The reader's message without the position it appends, which <see cref="Where"/> gives.</summary>
    private static string WithoutPosition(string message)
    {
        var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return position < 0 ? message : message[..position];
    }

    /// <summary>Reports every property of <paramref name="node"/> that is not among <paramref name="known"/>.</summary>
    public static void ReportUnknownKeys(JsonElement node, string path, ContentReport report, IReadOnlySet<string> known, string what)
    {
        foreach (var property in node.EnumerateObject())
            if (!known.Contains(property.Name))
                report.Add(JsonPaths.Property(path, property.Name), $"unknown {what} key '{property.Name}' (known: {string.Join(", ", known)})");
    }
}
