/*
 * Turns an object node and its children into a tree of detached scene objects. Read starts from an
 * empty object or a prefab instance, then applies the node's own properties, its components, its
 * children by recursion, and last its overrides. Ids are registered in the shared ReadContext on
 * the way, and field values are only queued there, so a field can refer to an object that comes
 * later in the file. Faults go to the context's report and reading goes on where it can, so one
 * pass gathers many problems.
 */
using System.Numerics;
using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// The first pass over an object node: builds the detached object with its components and children
/// (or a prefab instance with its overrides), registers ids and queues the field values for the
/// second pass.
/// </summary>
internal sealed class ObjectNodeReader(ReadContext context)
{
    /// <summary>
    /// These sets must list each key the methods below read; a key left out would be reported as
    /// unknown even though it is used.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = new()
        { "id", "name", "tag", "active", "position", "rotation", "scale", "components", "children", "prefab", "overrides" };
    private static readonly HashSet<string> ComponentKeys = new() { "type", "enabled", "fields" };
    private static readonly HashSet<string> OverrideKeys = new() { "child", "type", "enabled", "fields" };

    private ContentReport Report => context.Report;

    /// <summary>
    /// Returns null when the node gives no object: it is not a JSON object, it lies too deep, or
    /// its prefab could not be built. Other faults are reported and the object is still returned.
    /// </summary>
    public SceneObject? Read(JsonElement node, string path)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            Report.Add(path, "an object node must be a JSON object");
            return null;
        }
        // Tested before anything is built, so the recursion through children is cut off at the
        // limit.
        if (context.Templates.ObjectsAbove >= PrefabTemplates.MaxDepth)
        {
            Report.Add(path, $"objects nest more than {PrefabTemplates.MaxDepth} levels deep here (counting those of prefab instances)");
            return null;
        }
        ContentJson.ReportUnknownKeys(node, path, Report, ObjectKeys, "object");
        // When "prefab" is missing, TryGetProperty leaves the out variable at its default, whose
        // kind is Undefined; the overrides check further down relies on that.
        var obj = node.TryGetProperty("prefab", out var prefab)
            ? context.Library.BuildPrefabInto(context, prefab, JsonPaths.Property(path, "prefab"))
            : SceneObject.CreateDetached("Object");
        if (obj == null) return null;
        ReadProperties(node, obj, path);
        foreach (var (component, index) in Items(node, "components", path))
            ReadComponent(component, obj, JsonPaths.Index(JsonPaths.Property(path, "components"), index));
        // Must stay paired with LeaveChildren, as the Read of each child tests the depth kept in
        // Templates.
        context.Templates.EnterChildren();
        // A child that could not be read is null and is skipped; its siblings are still read.
        foreach (var (child, index) in Items(node, "children", path))
            Read(child, JsonPaths.Index(JsonPaths.Property(path, "children"), index))?.SetParent(obj, false);
        context.Templates.LeaveChildren();
        // Taken as a list because it is counted and then walked. Overrides come last, when the
        // object already has the node's own components and children.
        var overrides = Items(node, "overrides", path).ToList();
        if (overrides.Count > 0 && prefab.ValueKind == JsonValueKind.Undefined)
            Report.Add(JsonPaths.Property(path, "overrides"), "only a prefab instance has overrides");
        else
            foreach (var (entry, index) in overrides)
                ReadOverride(entry, obj, JsonPaths.Index(JsonPaths.Property(path, "overrides"), index));
        return obj;
    }

    /// <summary>
    /// Writes only what the node gives, so a prefab instance keeps its own name, tag or position
    /// where the key is absent. A value of the wrong kind is reported and leaves the property as it
    /// was.
    /// </summary>
    private void ReadProperties(JsonElement node, SceneObject obj, string path)
    {
        if (Text(node, "id", path) is { } id) context.RegisterId(id, obj, JsonPaths.Property(path, "id"));
        if (Text(node, "name", path) is { } name) obj.Name = name;
        if (Text(node, "tag", path) is { } tag) obj.Tag = tag;
        if (node.TryGetProperty("active", out var active))
        {
            if (active.ValueKind is JsonValueKind.True or JsonValueKind.False) obj.SetActive(active.GetBoolean());
            else Report.Add(JsonPaths.Property(path, "active"), $"expected true or false, found {active.GetRawText()}");
        }
        if (Vector(node, "position", path) is { } position) obj.LocalPosition = position;
        // A missing z is filled with 1 so that a two-number scale does not flatten the object: [2,
        // 3] gives (2, 3, 1), while the same position gives (2, 3, 0).
        if (Vector(node, "scale", path, 1f) is { } scale) obj.LocalScale = scale;
        if (node.TryGetProperty("rotation", out var rotation))
        {
            // A plain number is the turn about z, in degrees; the common case of a plane scene.
            if (rotation.ValueKind != JsonValueKind.Number)
            {
                // An array is read as the turns about x, y and z, so [10, 20] gives (10, 20, 0),
                // whereas the plain number 90 gives (0, 0, 90).
                if (Vector(node, "rotation", path) is { } euler) obj.LocalRotation = euler;
            }
            else if (rotation.TryGetSingle(out var z) && float.IsFinite(z)) obj.LocalRotation = new Vector3(0, 0, z);
            else Report.Add(JsonPaths.Property(path, "rotation"), $"expected a finite number of degrees, found {rotation.GetRawText()}");
        }
    }

    private void ReadComponent(JsonElement node, SceneObject obj, string path)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            Report.Add(path, "a component must be a JSON object");
            return;
        }
        ContentJson.ReportUnknownKeys(node, path, Report, ComponentKeys, "component");
        var type = ComponentType(node, path);
        if (type == null) return;
        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(type)!;
        }
        catch (Exception ex) when (ex is System.Reflection.TargetInvocationException or MissingMethodException)
        {
            // CreateInstance wraps an exception thrown by the constructor, so the inner message
            // tells the cause; a missing constructor has no inner exception and its own message is
            // used.
            Report.Add(JsonPaths.Property(path, "type"), $"{type.Name} could not be made: {(ex.InnerException ?? ex).Message}");
            return;
        }
        obj.AttachComponentSilently(component);
        ReadEnabledAndFields(node, component, path);
    }

    /// <summary>
    /// Without "child" the override applies to the instance itself. It changes a component that is
    /// already there and does not add one; a missing child or component is reported and the entry
    /// dropped.
    /// </summary>
    private void ReadOverride(JsonElement node, SceneObject instance, string path)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            Report.Add(path, "an override must be a JSON object");
            return;
        }
        ContentJson.ReportUnknownKeys(node, path, Report, OverrideKeys, "override");
        var target = instance;
        if (Text(node, "child", path) is { } childPath)
        {
            target = instance.FindPath(childPath)!;
            if (target == null)
            {
                Report.Add(JsonPaths.Property(path, "child"), $"the prefab instance has no child '{childPath}'");
                return;
            }
        }
        var type = ComponentType(node, path);
        if (type == null) return;
        var component = target.GetComponent(type);
        if (component == null)
        {
            Report.Add(JsonPaths.Property(path, "type"), $"'{target.Name}' of the prefab has no {type.Name} to override");
            return;
        }
        ReadEnabledAndFields(node, component, path);
    }

    /// <summary>
    /// "enabled" takes effect at once, but "fields" only joins the queue, since its values may name
    /// ids not registered yet.
    /// </summary>
    private void ReadEnabledAndFields(JsonElement node, Component component, string path)
    {
        if (node.TryGetProperty("enabled", out var enabled))
        {
            if (enabled.ValueKind is JsonValueKind.True or JsonValueKind.False) component.Enabled = enabled.GetBoolean();
            else Report.Add(JsonPaths.Property(path, "enabled"), $"expected true or false, found {enabled.GetRawText()}");
        }
        if (node.TryGetProperty("fields", out var fields)) context.QueueFields(component, fields, JsonPaths.Property(path, "fields"));
    }

    /// <summary>
    /// Reports the fault itself before returning null, so the callers just stop.
    /// </summary>
    private Type? ComponentType(JsonElement node, string path)
    {
        var typePath = JsonPaths.Property(path, "type");
        if (!node.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            Report.Add(typePath, "a component needs its \"type\" (the class name)");
            return null;
        }
        var type = ComponentTypes.Find(typeName.GetString()!);
        if (type == null) Report.Add(typePath, ComponentTypes.Describe(typeName.GetString()!));
        return type;
    }

    /// <summary>
    /// An absent key is not a fault and gives no items; a value that is not an array gives one
    /// problem and no items. The index is the position in the JSON array, for use in paths.
    /// </summary>
    private IEnumerable<(JsonElement Item, int Index)> Items(JsonElement node, string key, string path)
    {
        if (!node.TryGetProperty(key, out var list)) return [];
        if (list.ValueKind == JsonValueKind.Array) return list.EnumerateArray().Select((item, index) => (item, index));
        Report.Add(JsonPaths.Property(path, key), $"\"{key}\" must be an array");
        return [];
    }

    /// <summary>
    /// null means either absent or wrong, and only the second is reported. A JSON null counts as
    /// wrong: "name": null is reported.
    /// </summary>
    private string? Text(JsonElement node, string key, string path)
    {
        if (!node.TryGetProperty(key, out var value)) return null;
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        Report.Add(JsonPaths.Property(path, key), $"expected a text, found {value.GetRawText()}");
        return null;
    }

    /// <summary>
    /// Takes two or three numbers; four are refused. As with Text, an absent key gives null without
    /// a problem.
    /// </summary>
    private Vector3? Vector(JsonElement node, string key, string path, float missingZ = 0f)
    {
        if (!node.TryGetProperty(key, out var value)) return null;
        if (JsonVectors.TryRead(value, 3, out var v, missingZ)) return new Vector3(v.X, v.Y, v.Z);
        Report.Add(JsonPaths.Property(path, key), $"expected {JsonVectors.Expected(3)}, found {value.GetRawText()}");
        return null;
    }
}
