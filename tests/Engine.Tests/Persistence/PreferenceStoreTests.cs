/*
 * Checks that preferences survive reopening, interrupted writes, unreadable files and failed
 * background writes. Typically a test sets values on one PreferenceStore, writes them and reads
 * them through a second store on the same path, so that only what reached the disk counts. Each
 * instance has its own folder, which Dispose removes, and its own log sink, whose lines the
 * failure tests inspect.
 */
using Ravelo.Engine;

namespace Engine.Tests.Persistence;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ravelo-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Background writes may log from another thread, so the sink adds its lines under a lock on
    /// this list.
    /// </summary>
    private readonly List<LogLine> _log = new();
    private readonly IDisposable _sink;

    public PreferenceStoreTests() => _sink = Log.AddSink(line => { lock (_log) _log.Add(line); });

    /// <summary>
    /// This property hides the System.IO.File class in here, which is why calls to that class are
    /// written in full.
    /// </summary>
    private string File => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        _sink.Dispose();
        // A test that writes nothing leaves no folder behind, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    public static TheoryData<string> Keys => new()
    {
        "plain", "with \"quotes\"", "a/b\\c", "line\nbreak\r\n", "crème brûlée 🍕", "", "{\"json\":1}",
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void AReopenedStoreSeesEveryValueUnderAnyKey(string key)
    {
        var store = new PreferenceStore(File);
        store.SetInt(key + "i", -42);
        store.SetFloat(key + "f", 0.125f);
        store.SetString(key + "s", key + " value");
        store.SetInt("doomed", 1);
        store.DeleteKey("doomed");
        store.WriteIfChanged();
        var reopened = new PreferenceStore(File);
        Assert.Equal((-42, 0.125f, key + " value"), (reopened.GetInt(key + "i"), reopened.GetFloat(key + "f"), reopened.GetString(key + "s")));
        Assert.False(reopened.HasKey("doomed"));
        Assert.Equal(5, reopened.GetInt("missing", 5));
        // The key holds a text, so reading it as a number gives the fallback of 7, just as a
        // missing key gives 5.
        Assert.Equal(7, reopened.GetInt(key + "s", 7));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.0)]
    [InlineData(-1)]
    public void AWriteCutOffMidwayLosesNothingTheOldFileHeld(double cutAt)
    {
        var store = new PreferenceStore(File);
        store.SetInt("stars", 3);
        store.SetString("dish", "pizza");
        store.WriteIfChanged();
        // With cutAt 0.5 the leftover is the first half of these bytes, with 0.0 it is empty, and
        // a negative value selects the garbage instead.
        var whole = System.IO.File.ReadAllBytes(File);
        // A crash during the next write leaves its temporary file cut off (or full of garbage) beside the old one.
        var leftover = cutAt < 0 ? "\0\u0001garbage{{{"u8.ToArray() : whole[..(int)(whole.Length * cutAt)];
        System.IO.File.WriteAllBytes(File + ".tmp", leftover);

        var reopened = new PreferenceStore(File);
        Assert.Equal((3, "pizza"), (reopened.GetInt("stars"), reopened.GetString("dish")));
        reopened.SetInt("stars", 4);
        reopened.WriteIfChanged();
        Assert.Equal(4, new PreferenceStore(File).GetInt("stars"));
    }

    /// <summary>
    /// The rows are JSON cut off before its closing braces, plain garbage, an empty file and a
    /// version number the store does not accept.
    /// </summary>
    [Theory]
    [InlineData("{\"Version\": 1, \"Ints\": {\"a\": 1")]
    [InlineData("garbage \u0000\u0001")]
    [InlineData("")]
    [InlineData("{\"Version\": 99}")]
    public void AnUnreadableFileIsKeptAsideLoggedAndTheStoreStartsCleanly(string content)
    {
        Directory.CreateDirectory(_folder);
        System.IO.File.WriteAllText(File, content);
        var store = new PreferenceStore(File);
        // The first row does name a, yet nothing is taken over from a file that cannot be read
        // whole.
        Assert.False(store.HasKey("a"));
        var aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json.unreadable-*"));
        Assert.Equal(content, System.IO.File.ReadAllText(aside));
        lock (_log) Assert.Contains(_log, l => l.Level == LogLevel.Error && l.Text.Contains(aside));
        store.SetInt("a", 2);
        store.WriteIfChanged();
        Assert.Equal(2, new PreferenceStore(File).GetInt("a"));
    }

    [Fact]
    public void DeleteAllForgetsEveryKey()
    {
        var store = new PreferenceStore(File);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.WriteIfChanged();
        store.DeleteAll();
        store.WriteIfChanged();
        var reopened = new PreferenceStore(File);
        Assert.False(reopened.HasKey("a") || reopened.HasKey("b"));
    }

    /// <summary>
    /// The test first stores i = 1, f = 0.5 and s = "x". Rows marked false set the same value
    /// again. The last two rows keep the number but store it as another type, which counts as a
    /// change.
    /// </summary>
    public static TheoryData<Action<PreferenceStore>, bool> Settings => new()
    {
        { s => s.SetInt("i", 1), false },
        { s => s.SetFloat("f", 0.5f), false },
        { s => s.SetString("s", "x"), false },
        { s => s.SetInt("i", 2), true },
        { s => s.SetFloat("f", 0.25f), true },
        { s => s.SetString("s", "y"), true },
        { s => s.SetFloat("i", 1f), true },
        { s => s.SetString("f", "0.5"), true },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void OnlyAChangedValueIsWrittenAgain(Action<PreferenceStore> set, bool changes)
    {
        var store = new PreferenceStore(File);
        store.SetInt("i", 1);
        store.SetFloat("f", 0.5f);
        store.SetString("s", "x");
        store.WriteIfChanged();
        var written = System.IO.File.GetLastWriteTimeUtc(File);
        // Moving the file's time back an hour makes a rewrite visible even when it follows within
        // the clock's resolution.
        System.IO.File.SetLastWriteTimeUtc(File, written.AddHours(-1));
        set(store);
        store.WriteIfChanged();
        Assert.Equal(changes, System.IO.File.GetLastWriteTimeUtc(File) != written.AddHours(-1));
    }

    [Fact]
    public void ABackgroundWriteLeavesTheFrameFreeAndTheLastChangeIsWrittenAfterIt()
    {
        using var disk = new ManualResetEventSlim();
        var store = new PreferenceStore(File);
        store.FlushFolder = folder =>
        {
            // Holds the background write until the event is set. If either background call waited
            // for it, the test would hang, since the same thread sets the event only afterwards.
            disk.Wait();
            return FolderFlush.Flush(folder);
        };
        store.SetInt("count", 1);
        store.WriteIfChangedInBackground();
        store.SetInt("count", 2);
        store.WriteIfChangedInBackground();
        Assert.False(disk.IsSet, "a frame waited for the disk");
        disk.Set();
        // The count became 2 while the first write was held, so this call has to bring the newer
        // value to disk after it.
        store.WriteIfChanged();
        Assert.Equal(2, new PreferenceStore(File).GetInt("count"));
    }

    [Fact]
    public void AFailedBackgroundWriteIsLoggedAndItsValuesAreWrittenAgain()
    {
        var store = new PreferenceStore(File);
        var failures = 1;
        // The first call sees 1 and throws, the second sees 0 and flushes, so failures ends at -1
        // only after exactly two calls.
        store.FlushFolder = folder => failures-- > 0 ? throw new IOException("the disk is gone") : FolderFlush.Flush(folder);
        store.SetString("name", "Ada");
        store.WriteIfChangedInBackground();
        store.WriteBeforeExit();
        Assert.Equal(-1, failures);
        Assert.Equal("Ada", new PreferenceStore(File).GetString("name"));
        Assert.Contains(_log, l => l.Level == LogLevel.Error && l.Text.Contains("the disk is gone"));
    }

    [Fact]
    public void TheEngineWritesChangesAtTheEndOfTheFrame()
    {
        using var host = HeadlessHost.Start();
        Prefs.SetInt("level", 2);
        var file = host.Runtime.Preferences.FilePath;
        Assert.False(System.IO.File.Exists(file));
        host.StepFrames();
        Assert.Equal(2, new PreferenceStore(file).GetInt("level"));
    }

    [Fact]
    public void TheDefaultFileIsInTheNamedProgramFolderOrWhereItsVariableSays()
    {
        // A name made up on the spot is not set in the environment yet, so the first check meets
        // the default place.
        var variable = "PREFS_TEST_HOME_" + Guid.NewGuid().ToString("N");
        Assert.EndsWith(Path.Combine("soup-town", "preferences.json"), PreferenceStore.DefaultFile("soup-town", variable));
        Environment.SetEnvironmentVariable(variable, _folder);
        try
        {
            Assert.Equal(File, PreferenceStore.DefaultFile("soup-town", variable));
        }
        finally
        {
            // The environment belongs to the whole process, so the variable is removed again,
            // which is what null does.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }
}
