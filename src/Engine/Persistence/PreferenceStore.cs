using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelo.Engine;

/// <summary>
/// The persistent key-value store: 32-bit ints, floats and texts by key, a default for a missing key
/// (or a key that holds another type). Changes are written through at the end of the frame that made
/// them: a temporary file is written, flushed to disk and renamed over the old one, so a crash at any
/// moment leaves either the old or the new file whole. A file that cannot be read is kept aside under
/// a new name, logged, and the store starts empty. Keys and values are data only.
/// </summary>
public sealed class PreferenceStore
{
    private const int FormatVersion = 1;
    private readonly string _file;
    private StoredValues _values = new();
    private bool _dirty;

    public PreferenceStore(string file)
    {
        _file = file;
        Load();
    }

    public string FilePath => _file;

    /// <summary>The store file under the user's data folder; RAVELO_KITCHEN_HOME overrides the folder.</summary>
    public static string DefaultFile()
    {
        var folder = Environment.GetEnvironmentVariable("RAVELO_KITCHEN_HOME");
        if (string.IsNullOrEmpty(folder))
        {
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome))
                dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            folder = Path.Combine(dataHome, "ravelo-kitchen");
        }
        return Path.Combine(folder, "preferences.json");
    }

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        RemoveEverywhere(key);
        _values.Ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        RemoveEverywhere(key);
        _values.Floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        RemoveEverywhere(key);
        _values.Strings[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        _values = new StoredValues();
        _dirty = true;
    }

    /// <summary>Writes the store if anything changed since the last write. A failed write is logged and retried next frame.</summary>
    public void WriteIfChanged()
    {
        if (!_dirty) return;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(_file))!;
            Directory.CreateDirectory(folder);
            var temporary = _file + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, StoredValuesContext.Default.StoredValues);
                stream.Flush(true);
            }
            File.Move(temporary, _file, true);
            _dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to {_file}: {ex.Message}");
        }
    }

    private bool RemoveEverywhere(string key) =>
        _values.Ints.Remove(key) | _values.Floats.Remove(key) | _values.Strings.Remove(key);

    private void Load()
    {
        if (!File.Exists(_file)) return;
        try
        {
            using var stream = File.OpenRead(_file);
            var values = JsonSerializer.Deserialize(stream, StoredValuesContext.Default.StoredValues);
            if (values == null || values.Version != FormatVersion) throw new JsonException($"unsupported format version {values?.Version}");
            _values = values;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = $"{_file}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                File.Move(_file, aside, true);
                Log.Error($"Preferences file {_file} could not be read ({ex.Message}); kept as {aside}; starting from defaults.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences file {_file} could not be read ({ex.Message}) nor moved aside ({moveError.Message}); starting from defaults.");
            }
            _values = new StoredValues();
        }
    }

    internal sealed class StoredValues
    {
        public int Version { get; set; } = FormatVersion;
        public Dictionary<string, int> Ints { get; set; } = new();
        public Dictionary<string, float> Floats { get; set; } = new();
        public Dictionary<string, string> Strings { get; set; } = new();
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PreferenceStore.StoredValues))]
internal sealed partial class StoredValuesContext : JsonSerializerContext;
