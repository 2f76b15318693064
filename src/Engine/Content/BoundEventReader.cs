/*
 * Builds an editor-bound event from JSON in three nested steps: the array becomes a new event
 * object, each item a listener on it, and each listener's optional argument a typed value. Object
 * ids are resolved through the shared field value reader, and operation names are checked against
 * the target's components. Problems go to the report with the JSON path where they arose, while
 * the boolean results tell the caller whether the read succeeded. The target's components must
 * therefore already be in place when an event is read, or its operations are not found.
 */
using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// Reads an editor-bound event: an array of persistent listeners, each
/// <c>{ "target": "@id", "operation": "Name", "argument": 3 }</c>. The argument is optional: a whole
/// number is an int, a number written with a point or exponent is a float, true/false a bool,
/// "@id" an object of the file and any other text a text. The operation must be a public method of
/// some component of the target.
/// </summary>
internal sealed class BoundEventReader(FieldValueReader values, ContentReport report)
{
    private static readonly HashSet<string> ListenerKeys = new() { "target", "operation", "argument" };

    /// <summary>
    /// The type must derive from BoundEventBase and have a public parameterless constructor,
    /// because the event is created by reflection and cast. Value stays null only when the JSON is
    /// no array; if a listener fails, the result is false but value still holds the event with the
    /// listeners that were read.
    /// </summary>
    public bool TryRead(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
        {
            report.Add(path, $"expected an array of listeners {{\"target\": \"@id\", \"operation\": \"Name\"}}, found {json.GetRawText()}");
            return false;
        }
        var bound = (BoundEventBase)Activator.CreateInstance(type)!;
        var allRead = true;
        var index = 0;
        // The non-short-circuiting &= keeps reading after a failure, so one pass reports the
        // problems of all listeners.
        foreach (var item in json.EnumerateArray())
            allRead &= TryReadListener(item, bound, JsonPaths.Index(path, index++));
        value = bound;
        return allRead;
    }

    private bool TryReadListener(JsonElement json, BoundEventBase bound, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            report.Add(path, "a listener is {\"target\": \"@id\", \"operation\": \"Name\", \"argument\": ...}");
            return false;
        }
        ContentJson.ReportUnknownKeys(json, path, report, ListenerKeys, "listener");
        var targetPath = JsonPaths.Property(path, "target");
        var operationPath = JsonPaths.Property(path, "operation");
        if (!json.TryGetProperty("target", out var targetJson))
        {
            report.Add(targetPath, "a listener needs its \"target\" object \"@id\"");
            return false;
        }
        if (!values.TryObjectId(targetJson, targetPath, out var target)) return false;
        // An id can be read successfully and still give no object; a listener cannot do without
        // one, so that is refused like a missing key.
        if (target == null)
        {
            report.Add(targetPath, "a listener needs its \"target\" object \"@id\"");
            return false;
        }
        // The kind is tested before GetString, which throws on a number, object or array.
        if (!json.TryGetProperty("operation", out var operationJson) || operationJson.ValueKind != JsonValueKind.String || operationJson.GetString() is not { Length: > 0 } operation)
        {
            report.Add(operationPath, "a listener needs the name of its \"operation\"");
            return false;
        }
        if (!target.Components.Any(c => OperationInvoker.HasOperation(c.GetType(), operation)))
        {
            report.Add(operationPath, $"no component on '{target.Name}' has a public operation '{operation}'");
            return false;
        }
        // A missing argument leaves None, whereas an explicit JSON null is read and refused.
        var argument = ListenerArgument.None;
        if (json.TryGetProperty("argument", out var argumentJson) && !TryReadArgument(argumentJson, JsonPaths.Property(path, "argument"), out argument))
            return false;
        bound.AddPersistentListener(target, operation, argument);
        return true;
    }

    private bool TryReadArgument(JsonElement json, string path, out ListenerArgument argument)
    {
        argument = ListenerArgument.None;
        switch (json.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False:
                argument = ListenerArgument.Of(json.GetBoolean());
                return true;
            // The spelling picks the type: 3 is an int and 3.0 a float. 3000000000 overflows int,
            // is not retried as a float, and ends in the default case.
            case JsonValueKind.Number when IsWholeNumberText(json.GetRawText()) && json.TryGetInt32(out var whole):
                argument = ListenerArgument.Of(whole);
                return true;
            case JsonValueKind.Number when !IsWholeNumberText(json.GetRawText()) && json.TryGetSingle(out var number) && float.IsFinite(number):
                argument = ListenerArgument.Of(number);
                return true;
            case JsonValueKind.String when json.GetString()!.StartsWith('@'):
                if (!values.TryObjectId(json, path, out var reference)) return false;
                argument = ListenerArgument.OfObject(reference);
                return true;
            case JsonValueKind.String:
                argument = ListenerArgument.Of(json.GetString()!);
                return true;
            default:
                report.Add(path, $"expected an int, a float, a text, true/false or \"@id\", found {json.GetRawText()}");
                return false;
        }
    }

    private static bool IsWholeNumberText(string raw) => !raw.Contains('.') && !raw.Contains('e') && !raw.Contains('E');
}
