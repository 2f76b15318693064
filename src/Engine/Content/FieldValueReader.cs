/*
 * Converts JSON into typed .NET values and stores them in the editor-set fields of a target
 * object. SetFields walks the names of a "fields" object and hands each value to TryRead, which
 * picks a reader by the field's type; arrays, lists and nested values lead back into TryRead or
 * SetFields, so they can hold one another. A value that cannot be read adds a problem to the
 * report shared through the ReadContext and leaves its field untouched, while the walk goes on.
 * Object references are looked up by id in the same context, so the ids must be registered before
 * the fields that use them are read.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// Turns the JSON of a field value into a value of the field's type: numbers, texts, flags, enums
/// by name, vectors as arrays, colours as "#RRGGBB[AA]", arrays and lists of any of these, object
/// references "@id", component references, prefab references, asset names, editor-bound events and nested values with
/// fields of their own. Every value that does not fit is reported with its JSON path.
/// </summary>
internal sealed class FieldValueReader
{
    private readonly ReadContext _context;
    private readonly BoundEventReader _events;

    /// <summary>
    /// The context is stored first because the report passed to the event reader is taken from it;
    /// both readers then write to the same report.
    /// </summary>
    public FieldValueReader(ReadContext context)
    {
        _context = context;
        _events = new BoundEventReader(this, _context.Report);
    }

    private ContentReport Report => _context.Report;

    /// <summary>
    /// A fault in one field does not end the loop, so a single read collects the problems of the
    /// remaining fields too. A name that occurs twice is handled twice, in file order.
    /// </summary>
    public void SetFields(object target, JsonElement fields, string path)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            Report.Add(path, "\"fields\" must be an object of field names and values");
            return;
        }
        var type = target.GetType();
        foreach (var property in fields.EnumerateObject())
        {
            var fieldPath = JsonPaths.Property(path, property.Name);
            var member = EditorFields.Find(type, property.Name);
            if (member == null)
            {
                Report.Add(fieldPath, $"{type.Name} has no editor-set field '{property.Name}'");
                continue;
            }
            // On false the member is not touched and keeps the value it had, for example the one
            // its constructor gave it.
            if (TryRead(property.Value, member.Type, fieldPath, out var value)) member.Set(target, value);
        }
    }

    /// <summary>
    /// Picks the reader by type, and the order of the tests matters: a Vector2, a Color or a List
    /// would also pass HasDefaultConstructor, so the nested case has to come after them. On false
    /// the value must not be used, since the nested case can leave a half-filled object there.
    /// </summary>
    public bool TryRead(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Null)
        {
            // null reads as a success with value null for classes, interfaces and Nullable types:
            // it clears a string or an int? field, while an int field is refused.
            if (!type.IsValueType || Nullable.GetUnderlyingType(type) != null) return true;
            return Fail(path, $"null does not fit a {type.Name}");
        }
        // From here on an int? is treated as an int; a boxed int also fits the nullable field.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? Ok(json.GetString(), out value) : Expect(path, "a text", json);
        if (type == typeof(bool)) return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? Ok(json.GetBoolean(), out value) : Expect(path, "true or false", json);
        if (type.IsEnum) return TryReadEnum(json, type, path, out value);
        if (JsonNumbers.IsNumberType(type)) return JsonNumbers.TryRead(json, type, out value) || Expect(path, JsonNumbers.Describe(type), json);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)) return TryReadVector(json, type, path, out value);
        if (type == typeof(Color)) return TryReadColor(json, path, out value);
        if (type == typeof(SceneObject)) return TryReadObject(json, path, out value);
        if (ContentAssets.IsAssetType(type)) return TryReadAsset(json, type, path, out value);
        if (typeof(BoundEventBase).IsAssignableFrom(type) && !type.IsAbstract) return _events.TryRead(json, type, path, out value);
        if (typeof(Component).IsAssignableFrom(type) || type.IsInterface) return TryReadComponent(json, type, path, out value);
        if (type.IsArray) return TryReadArray(json, type.GetElementType()!, path, out value);
        if (IsList(type)) return TryReadList(json, type, path, out value);
        // Only a JSON object is taken as a nested value; a text or number given for such a type
        // ends in the failure below.
        if (json.ValueKind == JsonValueKind.Object && HasDefaultConstructor(type)) return TryReadNested(json, type, path, out value);
        return Fail(path, $"a field of type {type.Name} cannot be set from a scene file");
    }

    /// <summary>
    /// A flags text is cut at the commas and each trimmed part must match a name exactly, case
    /// included. "Left, Right" passes when both are names; "Left," fails on its empty last part.
    /// </summary>
    private bool TryReadEnum(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : null;
        // Names only: a number would silently change meaning when the enum is reordered. Only a flags
        // enum takes a list ("Left, Right"); for any other the list would add up to some other value.
        var names = Enum.GetNames(type);
        var parts = text == null ? [] : type.IsDefined(typeof(FlagsAttribute), false) ? text.Split(',', StringSplitOptions.TrimEntries) : [text];
        // The length test is needed because All is true for an empty list: JSON that is not a
        // string gives no parts, and would otherwise reach Enum.Parse with a null text.
        if (parts.Length > 0 && parts.All(part => names.Contains(part, StringComparer.Ordinal)))
            return Ok(Enum.Parse(type, text!), out value);
        return Fail(path, $"expected one of {string.Join(", ", Enum.GetNames(type))} for {type.Name}, found {json.GetRawText()}");
    }

    private bool TryReadVector(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        var maxLength = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        if (!JsonVectors.TryRead(json, maxLength, out var v)) return Expect(path, JsonVectors.Expected(maxLength), json);
        // The arms share no common type, so each is boxed as it stands and the field gets exactly
        // its own vector type. For a Vector3 field, [1.5, -2] becomes (1.5, -2, 0).
        value = maxLength switch
        {
            2 => new Vector2(v.X, v.Y),
            3 => new Vector3(v.X, v.Y, v.Z),
            _ => v,
        };
        return true;
    }

    private bool TryReadColor(JsonElement json, string path, out object? value)
    {
        value = null;
        // The '#' is demanded here, before the parser is asked, so a text without it is refused
        // whatever TryParseHex would accept.
        if (json.ValueKind == JsonValueKind.String && json.GetString() is { } text && text.StartsWith('#') && Color.TryParseHex(text, out var color))
            return Ok(color, out value);
        return Expect(path, "a colour \"#RRGGBB\" or \"#RRGGBBAA\"", json);
    }

    private bool TryReadObject(JsonElement json, string path, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("prefab", out var prefab))
        {
            // Counting the properties refuses other keys beside "prefab" and also a repeated
            // "prefab".
            if (json.EnumerateObject().Count() != 1) return Fail(path, "a prefab reference holds only \"prefab\"");
            value = _context.Library.BuildPrefabInto(_context, prefab, JsonPaths.Property(path, "prefab"));
            return value != null;
        }
        if (!TryObjectId(json, path, out var target)) return false;
        value = target;
        return true;
    }

    private bool TryReadComponent(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        var componentType = type;
        SceneObject? target;
        if (json.ValueKind == JsonValueKind.Object)
        {
            ContentJson.ReportUnknownKeys(json, path, Report, ComponentReferenceKeys, "component reference");
            if (!json.TryGetProperty("object", out var objectRef) || !json.TryGetProperty("component", out var typeName) || typeName.ValueKind != JsonValueKind.String)
                return Fail(path, "a component reference is {\"object\": \"@id\", \"component\": \"TypeName\"}");
            var named = ComponentTypes.Find(typeName.GetString()!);
            if (named == null) return Fail(JsonPaths.Property(path, "component"), ComponentTypes.Describe(typeName.GetString()!));
            if (!type.IsAssignableFrom(named)) return Fail(JsonPaths.Property(path, "component"), $"{named.Name} does not fit a field of type {type.Name}");
            componentType = named;
            if (!TryObjectId(objectRef, JsonPaths.Property(path, "object"), out target)) return false;
        }
        else if (!TryObjectId(json, path, out target)) return false;
        // Reached with null only through "object": null in the long form, which clears the field
        // and is not a fault.
        if (target == null) return true;
        value = target.GetComponent(componentType);
        return value != null || Fail(path, $"object '{target.Name}' has no {componentType.Name}");
    }

    private static readonly HashSet<string> ComponentReferenceKeys = new() { "object", "component" };

    /// <summary>Reads "@id" into the object of the file that has that id.</summary>
    public bool TryObjectId(JsonElement json, string path, out SceneObject? target)
    {
        target = null;
        if (json.ValueKind == JsonValueKind.Null) return true;
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        if (!text.StartsWith('@') || text.Length < 2) return Expect(path, "an object reference \"@id\"", json);
        target = _context.FindId(text[1..]);
        return target != null || Fail(path, $"no object with id '{text[1..]}' in this file");
    }

    private bool TryReadAsset(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(json.GetString())) return Expect(path, $"the name of a {type.Name}", json);
        var name = json.GetString()!;
        value = ContentAssets.Find(_context.Library.Assets, type, name);
        return value != null || Fail(path, $"no {ContentAssets.Kind(type)} '{name}'");
    }

    private bool TryReadArray(JsonElement json, Type elementType, string path, out object? value)
    {
        value = null;
        if (!TryReadItems(json, elementType, path, out var items)) return false;
        // The array is made with the element type at run time, because an object[] could not be
        // assigned to an int[] field.
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        value = array;
        return true;
    }

    private bool TryReadList(JsonElement json, Type listType, string path, out object? value)
    {
        value = null;
        if (!TryReadItems(json, listType.GetGenericArguments()[0], path, out var items)) return false;
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item);
        value = list;
        return true;
    }

    /// <summary>
    /// Reads on after a bad item so that each one is reported under its own index. For int items,
    /// [1, "a", 3] reports index 1 and returns false with items 1 and 3; the callers then drop the
    /// shortened list.
    /// </summary>
    private bool TryReadItems(JsonElement json, Type elementType, string path, out List<object?> items)
    {
        items = new List<object?>();
        if (json.ValueKind != JsonValueKind.Array) return Expect(path, $"an array of {elementType.Name}", json);
        var allRead = true;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (TryRead(item, elementType, JsonPaths.Index(path, index++), out var value)) items.Add(value);
            else allRead = false;
        }
        return allRead;
    }

    private bool TryReadNested(JsonElement json, Type type, string path, out object? value)
    {
        // SetFields returns nothing, so success is judged by whether the shared report grew. With
        // 2 problems before and one misspelt field inside, the count is 3 and the outer field
        // stays unset.
        var problemsBefore = Report.Problems.Count;
        // A struct is boxed here; SetFields receives that same box, so the values set in it are
        // part of the result.
        value = Activator.CreateInstance(type)!;
        SetFields(value, json, path);
        return Report.Problems.Count == problemsBefore;
    }

    /// <summary>
    /// Matches List&lt;T&gt; itself only; a class derived from it is not treated as a list.
    /// </summary>
    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Value types are let through without the lookup, because GetConstructor gives null for a
    /// struct that declares no parameterless constructor, though Activator can still create it.
    /// </summary>
    private static bool HasDefaultConstructor(Type type) =>
        !type.IsAbstract && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null);

    /// <summary>
    /// Sets the out value and returns true, so that a reader can choose between success and Fail or
    /// Expect in one expression.
    /// </summary>
    private static bool Ok(object? result, out object? value)
    {
        value = result;
        return true;
    }

    private bool Expect(string path, string expected, JsonElement found) => Fail(path, $"expected {expected}, found {found.GetRawText()}");

    private bool Fail(string path, string message)
    {
        Report.Add(path, message);
        return false;
    }
}
