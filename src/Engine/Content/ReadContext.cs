using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// The state of reading one content file. Objects are built in a first pass and field values set in
/// a second, so a value may refer to any object of the file by its id, wherever it stands.
/// </summary>
internal sealed class ReadContext(ContentReport report, ContentLibrary library, PrefabTemplates templates)
{
    private readonly Dictionary<string, SceneObject> _ids = new(StringComparer.Ordinal);
    private readonly List<FieldJob> _fieldJobs = new();

    public ContentReport Report { get; } = report;
    public ContentLibrary Library { get; } = library;

    /// <summary>The prefab templates of the load this file is read in, and the prefabs being read around it.</summary>
    public PrefabTemplates Templates { get; } = templates;

    public void RegisterId(string id, SceneObject obj, string path)
    {
        if (!_ids.TryAdd(id, obj)) Report.Add(path, $"id '{id}' is used by another object of this file");
    }

    public SceneObject? FindId(string id) => _ids.GetValueOrDefault(id);

    public void QueueFields(Component component, JsonElement fields, string path) => _fieldJobs.Add(new FieldJob(component, fields, path));

    /// <summary>The second pass: sets every queued field value, now that every object of the file exists.</summary>
    public void SetQueuedFields()
    {
        var values = new FieldValueReader(this);
        foreach (var job in _fieldJobs) values.SetFields(job.Component, job.Fields, job.Path);
        _fieldJobs.Clear();
    }

    private readonly record struct FieldJob(Component Component, JsonElement Fields, string Path);
}
