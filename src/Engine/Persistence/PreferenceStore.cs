using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// The persistent key-value store: 32-bit ints, floats and texts by key, a default for a missing key
/// (or a key that holds another type). Changes are written through at the end of the frame that made
/// them: a temporary file is written, flushed to disk and renamed over the old one, and the folder is
/// flushed, so a crash or a power cut at any moment leaves either the old or the new file whole.
/// A file that cannot be read (broken, of the wrong shape, too large) is kept aside under a new name,
/// logged, and the store starts empty. Only values that can be saved are taken: a float that is not
/// finite, or a key or text longer than <see cref="MaxTextLength"/>, is refused with a log line. A
/// save never throws: a failed one is logged once per kind of failure and tried again after a
/// growing wait (<see cref="SaveBackOff"/>). Keys and values are data only. A host whose frames
/// must not wait on the disk writes with <see cref="WriteIfChangedInBackground"/>: the values are
/// copied in the frame and serialized and written by a worker thread, one write at a time and in order.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The longest key or text value the store takes.</summary>
    public const int MaxTextLength = 64 * 1024;

    private readonly string _file;
    private readonly SaveBackOff _backOff;
    private readonly object _diskLock = new();
    private StoredValues _values = new();
    private bool _dirty;
    private Task _background = Task.CompletedTask;
    private volatile bool _backgroundFailed;

    public PreferenceStore(string file) : this(file, TimeProvider.System)
    {
    }

    internal PreferenceStore(string file, TimeProvider time)
    {
        _file = file;
        _backOff = new SaveBackOff(time, file);
        Load();
        CheckWritable();
    }

    public string FilePath => _file;

    /// <summary>Flushes the folder after each rename; tests put a recorder around it.</summary>
    internal Func<string, bool> FlushFolder { get; set; } = FolderFlush.Flush;

    /// <summary>
    /// The store file in the program's folder under the user's data folder (<paramref name="folderName"/>
    /// under $XDG_DATA_HOME, or under ~/.local/share), or in the folder the environment variable
    /// <paramref name="folderVariable"/> names when it is set.
    /// </summary>
    public static string DefaultFile(string folderName, string folderVariable)
    {
        var folder = Environment.GetEnvironmentVariable(folderVariable);
        if (string.IsNullOrEmpty(folder))
        {
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome))
                dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            folder = Path.Combine(dataHome, folderName);
        }
        return Path.Combine(folder, "preferences.json");
    }

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    // A key set to the value it holds already changes nothing, so nothing is written for it.
    public void SetInt(string key, int value)
    {
        if (!CanStore(key, null) || (_values.Ints.TryGetValue(key, out var held) && held == value)) return;
        RemoveEverywhere(key);
        _values.Ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        if (!CanStore(key, null)) return;
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference {LogText.Quoted(key)} keeps its value: {value} is not a finite number and cannot be saved.");
            return;
        }
        if (_values.Floats.TryGetValue(key, out var held) && held.Equals(value)) return;
        RemoveEverywhere(key);
        _values.Floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        if (!CanStore(key, value) || (_values.Strings.TryGetValue(key, out var held) && held == value)) return;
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

    /// <summary>
    /// Writes the store if anything changed since the last write and no failed write is waiting out
    /// its back-off. Never throws: a failure is logged (once per kind) and tried again later.
    /// </summary>
    public void WriteIfChanged()
    {
        FinishBackgroundWrite();
        if (_dirty && IsDue) Write();
    }

    /// <summary>
    /// As <see cref="WriteIfChanged"/>, but only a copy of the values is made on the calling thread;
    /// a worker serializes and writes it. While a write is on its way, later changes wait for the next call.
    /// </summary>
    public void WriteIfChangedInBackground()
    {
        TakeBackFailedBackgroundWrite();
        if (!_dirty || !_background.IsCompleted || !IsDue) return;
        _background = StartWriting(_values.Copy());
        _dirty = false;
    }

    // A method of its own: the lambda's closure would otherwise be made at each call, written or not.
    private Task StartWriting(StoredValues values) => Task.Run(() =>
    {
        if (!WriteFile(Serialized(values))) _backgroundFailed = true;
    });

    /// <summary>The last write, when the engine shuts down: tried even while a failed write is waiting.</summary>
    internal void WriteBeforeExit()
    {
        FinishBackgroundWrite();
        if (_dirty) Write();
    }

    private bool IsDue
    {
        get
        {
            lock (_diskLock) return _backOff.IsDue;
        }
    }

    /// <summary>Waits for a write on its way; one that failed leaves its values to be written again.</summary>
    private void FinishBackgroundWrite()
    {
        _background.Wait();
        TakeBackFailedBackgroundWrite();
    }

    private void TakeBackFailedBackgroundWrite()
    {
        if (!_backgroundFailed) return;
        _backgroundFailed = false;
        _dirty = true;
    }

    private static byte[] Serialized(StoredValues values) => JsonSerializer.SerializeToUtf8Bytes(values, StoredValuesContext.Default.StoredValues);

    private void Write()
    {
        _dirty = !WriteFile(Serialized(_values));
    }

    /// <summary>Writes the file whole or not at all (see the class notes); false, logged by the back-off, when it failed.</summary>
    private bool WriteFile(byte[] bytes)
    {
        lock (_diskLock)
        {
            try
            {
                WriteFileWhole(bytes);
                _backOff.Succeeded();
                return true;
            }
            catch (Exception ex)
            {
                // Whatever goes wrong, the game goes on with its values in memory and tries again later.
                _backOff.Failed(ex);
                return false;
            }
        }
    }

    private void WriteFileWhole(byte[] bytes)
    {
        if (bytes.Length > PreferenceFile.MaxBytes) throw new FileTooLargeException(PreferenceFile.MaxBytes);
        var folder = Path.GetDirectoryName(Path.GetFullPath(_file))!;
        Directory.CreateDirectory(folder);
        var temporary = _file + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }
        File.Move(temporary, _file, true);
        FlushFolder(folder);
    }

    /// <summary>Says at start when the file cannot be written (its folder read-only, the path a folder, a parent a file).</summary>
    private void CheckWritable()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_file))!);
            if (Directory.Exists(_file)) throw new IOException("the preference file's path is a folder");
            using (new FileStream(_file + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception ex)
        {
            _backOff.FailedAtStart(ex);
        }
    }

    private static bool CanStore(string key, string? text)
    {
        if (key.Length <= MaxTextLength && (text == null || text.Length <= MaxTextLength)) return true;
        Log.Warning($"Preference {LogText.Quoted(key)} not set: keys and texts of at most {MaxTextLength} characters are saved.");
        return false;
    }

    private bool RemoveEverywhere(string key) =>
        _values.Ints.Remove(key) | _values.Floats.Remove(key) | _values.Strings.Remove(key);

    private void Load()
    {
        if (!File.Exists(_file)) return;
        try
        {
            _values = PreferenceFile.Read(_file);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values = new StoredValues();
            try
            {
                var aside = PreferenceFile.SetAside(_file);
                Log.Error($"Preferences file {LogText.Quoted(_file)} could not be read ({LogText.Escaped(ex.Message)}); kept as {LogText.Quoted(aside)}; starting from defaults.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences file {LogText.Quoted(_file)} could not be read ({LogText.Escaped(ex.Message)}) nor moved aside ({moveError.Message}); starting from defaults.");
            }
            return;
        }
        DropUnsavableFloats();
    }

    /// <summary>A stored number beyond float's range reads as infinity; it is dropped so the rest loads and saves.</summary>
    private void DropUnsavableFloats()
    {
        foreach (var (key, value) in _values.Floats.ToArray())
        {
            if (float.IsFinite(value)) continue;
            _values.Floats.Remove(key);
            Log.Warning($"Preference {LogText.Quoted(key)} dropped: its stored number is not a finite float.");
        }
    }
}
