using Ravelo.App;
using Ravelo.Engine;
using Reliability.Tests.Support;

namespace Reliability.Tests.Faults;

/// <summary>
/// The faults found by fault injection, one case each: every case shows the fault as it was met
/// (the input that broke the game) and checks the sound behaviour that replaced it.
/// </summary>
public sealed class FaultTableTests
{
    private static readonly Dictionary<string, Action<Scratch>> Cases = new()
    {
        ["01 a preference file of the wrong shape is set aside"] = WrongShapedPreferenceFiles,
        ["02 values that cannot be saved are refused and a save never throws"] = UnsavableValues,
        ["03 a failing save backs off and is logged once per kind"] = FailingSaves,
        ["04 a throwing scene-load listener leaves the frame whole"] = ThrowingSceneLoadListener,
        ["05 prefab templates are read once per load and nest at most 64 deep"] = PrefabNesting,
        ["06 a screenshot file that cannot be written is refused at start"] = UnwritableScreenshotFiles,
        ["07 input scripts, preference and scene files are read up to a cap"] = OversizedFiles,
        ["08 outside text in log lines is escaped, shortened and without user information"] = OutsideTextInLogLines,
        ["09 the validator checks what it missed"] = ValidatorGaps,
        ["10 a set-aside file is never overwritten"] = SetAsideTwiceInOneSecond,
        ["11 the folder is flushed after the rename"] = FolderFlushedAfterRename,
        ["12 a text that is no UTF-16 is a problem of the file, not a crash"] = LoneSurrogateInAText,
    };

    public static TheoryData<string> Faults => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheFaultIsMended(string fault)
    {
        using var scratch = new Scratch();
        Cases[fault](scratch);
    }

    private static void WrongShapedPreferenceFiles(Scratch scratch)
    {
        string[] shapes =
        [
            """{"Version":1,"Ints":null}""", """{"Version":1,"Strings":null}""", """{"Version":1,"Floats":null}""",
            """{"Version":1,"Strings":{"a":null}}""", """{"Version":1,"Ints":{},"Colours":{}}""", """{"Ints":{"a":1}}""",
            """{"Version":1,"Ints":{"a":"one"}}""", "[]", "null", "3",
        ];
        foreach (var shape in shapes)
        {
            foreach (var old in scratch.SetAsideFiles()) File.Delete(old);
            scratch.ClearLog();
            File.WriteAllText(scratch.PreferenceFile, shape);

            var store = new PreferenceStore(scratch.PreferenceFile);

            var aside = Assert.Single(scratch.SetAsideFiles());
            Assert.Equal(shape, File.ReadAllText(aside));
            Assert.Single(scratch.Errors);
            Assert.False(store.HasKey("a"), shape);
            store.SetInt("stars", 3);
            store.SetString("dish", "pizza");
            store.WriteIfChanged();
            var reopened = new PreferenceStore(scratch.PreferenceFile);
            Assert.Equal((3, "pizza"), (reopened.GetInt("stars"), reopened.GetString("dish")));
        }
    }

    private static void UnsavableValues(Scratch scratch)
    {
        var store = new PreferenceStore(scratch.PreferenceFile);
        store.SetFloat("volume", 0.5f);
        foreach (var bad in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity }) store.SetFloat("volume", bad);
        store.SetString("note", new string('x', PreferenceStore.MaxTextLength + 1));
        store.SetInt(new string('k', PreferenceStore.MaxTextLength + 1), 1);
        Assert.Equal((0.5f, false), (store.GetFloat("volume"), store.HasKey("note")));
        Assert.Equal(5, scratch.Lines.Count(l => l.Level == LogLevel.Warning));
        store.WriteIfChanged();
        Assert.Empty(scratch.Errors);
        Assert.Equal(0.5f, new PreferenceStore(scratch.PreferenceFile).GetFloat("volume"));

        // A number beyond float's range reads as infinity: that key is dropped, the rest is kept and saves.
        File.WriteAllText(scratch.PreferenceFile, """{"Version":1,"Floats":{"huge":1e39,"volume":0.25},"Ints":{"stars":2}}""");
        var reopened = new PreferenceStore(scratch.PreferenceFile);
        Assert.Equal((false, 0.25f, 2), (reopened.HasKey("huge"), reopened.GetFloat("volume"), reopened.GetInt("stars")));
        Assert.Empty(scratch.SetAsideFiles());
        reopened.SetInt("stars", 3);
        reopened.WriteIfChanged();
        Assert.Equal(3, new PreferenceStore(scratch.PreferenceFile).GetInt("stars"));

        // More text than a preference file may hold: the save is refused with a log line, not an exception, and the old file stays.
        for (var i = 0; i < 200; i++) reopened.SetString("page" + i, new string('y', PreferenceStore.MaxTextLength));
        reopened.WriteIfChanged();
        Assert.Single(scratch.Errors);
        Assert.Equal(3, new PreferenceStore(scratch.PreferenceFile).GetInt("stars"));
    }

    private static void FailingSaves(Scratch scratch)
    {
        // The preference path is a folder; then its parent is a file.
        Directory.CreateDirectory(scratch.PreferenceFile);
        var store = new PreferenceStore(scratch.PreferenceFile);
        Assert.Contains(scratch.Errors, l => l.Text.Contains("the game runs without saving"));
        store.SetInt("stars", 1);
        for (var frame = 0; frame < 240; frame++) store.WriteIfChanged();
        Assert.Single(scratch.Errors);

        var time = new ManualTime();
        var blocked = Path.Combine(scratch.Folder, "plain-file", "preferences.json");
        File.WriteAllText(Path.GetDirectoryName(blocked)!, "");
        scratch.ClearLog();
        var backingOff = new PreferenceStore(blocked, time);
        backingOff.SetInt("stars", 2);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            backingOff.WriteIfChanged();
            time.Advance(TimeSpan.FromSeconds(1.0 / 60));
        }
        Assert.True(scratch.Errors.Count <= 2, string.Join("\n", scratch.Errors));

        // Once the file can be written, the next try saves, and says so.
        File.Delete(Path.GetDirectoryName(blocked)!);
        time.Advance(SaveBackOff.LongestWait);
        backingOff.WriteIfChanged();
        Assert.Equal(2, new PreferenceStore(blocked).GetInt("stars"));
        Assert.Contains(scratch.Lines, l => l.Text.Contains("saved to") && l.Text.Contains("again"));

        // The wait doubles after each failure, up to a minute.
        var backOff = new SaveBackOff(time, blocked);
        var waits = new List<int>();
        for (var failure = 0; failure < 8; failure++)
        {
            backOff.Failed(new IOException("the disk is full"));
            var waited = 0;
            for (; !backOff.IsDue; waited++) time.Advance(TimeSpan.FromSeconds(1));
            waits.Add(waited);
        }
        Assert.Equal(new[] { 1, 2, 4, 8, 16, 32, 60, 60 }, waits);
    }

    private static void ThrowingSceneLoadListener(Scratch scratch)
    {
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["Next"],
            SceneSource = new CodeSceneSource().Add("Next", () => [SceneObject.CreateDetached("Table")]),
        });
        var doomed = new SceneObject("Doomed");
        doomed.KeepAcrossLoads();
        var load = Scenes.LoadAsync("Next")!;
        var laterListenerHeard = false;
        load.Completed += _ =>
        {
            World.Destroy(doomed);
            Prefs.SetInt("loaded", 1);
            throw new InvalidOperationException("a listener broke");
        };
        load.Completed += _ => laterListenerHeard = true;

        for (var frame = 0; frame < 10 && !load.IsDone; frame++) host.StepFrames();

        Assert.True(load.IsDone && laterListenerHeard);
        Assert.True(doomed.IsDestroyed, "the frame's destruction was skipped");
        Assert.Equal(1, new PreferenceStore(host.Runtime.Preferences.FilePath).GetInt("loaded"));
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("a listener broke"));
    }

    private static void PrefabNesting(Scratch scratch)
    {
        var content = new ContentFolder(scratch.Folder);
        // A chain of prefab files, each one's root an instance of the next: far deeper than any real scene.
        const int chain = 6000;
        for (var i = 0; i < chain; i++)
            content.Prefab("Link" + i, i + 1 < chain
                ? $$"""{ "format": 1, "root": { "prefab": "Link{{i + 1}}", "name": "Link{{i}}" } }"""
                : """{ "format": 1, "root": { "name": "End" } }""");
        content.Scene("Chain", """{ "format": 1, "objects": [{ "prefab": "Link0" }] }""");
        var tooDeep = Assert.Single(content.Library.ReadScene("Chain").Problems);
        Assert.Equal(("prefabs/Link63.json", "$.root.prefab"), (tooDeep.File, tooDeep.JsonPath));
        Assert.Contains("at most 64", tooDeep.Message);

        // Objects nest at most 64 levels, counting those inside prefab instances, whether the template is read there or copied.
        // Tall spans 59 levels: 29 of its own above an instance of Half, which spans 30.
        content.Prefab("Half", $$"""{ "format": 1, "root": {{Nested(29, """{ "name": "top" }""")}} }""");
        content.Prefab("Tall", $$"""{ "format": 1, "root": {{Nested(29, """{ "prefab": "Half" }""")}} }""");
        content.Scene("Fits", $$"""{ "format": 1, "objects": [{ "prefab": "Tall" }, {{Nested(5, """{ "prefab": "Tall" }""")}}] }""");
        Assert.Empty(content.Library.ReadScene("Fits").Problems);
        foreach (var order in new[] { """{ "prefab": "Tall" }, X""", "X" })
        {
            content.Scene("Over", $$"""{ "format": 1, "objects": [{{order.Replace("X", Nested(6, """{ "prefab": "Tall" }"""))}}] }""");
            var over = Assert.Single(content.Library.ReadScene("Over").Problems);
            Assert.Contains("more than 64 levels", over.Message);
        }

        // Sixty-four prefabs of thirty levels each are refused without exhausting even a small stack.
        for (var i = 0; i < 64; i++)
            content.Prefab("Storey" + i, $$"""{ "format": 1, "root": {{Nested(29, i < 63 ? $$"""{ "prefab": "Storey{{i + 1}}" }""" : "{}")}} }""");
        content.Scene("Tower", """{ "format": 1, "objects": [{ "prefab": "Storey0" }] }""");
        ContentRead<IReadOnlyList<SceneObject>>? tower = null;
        var reader = new Thread(() => tower = content.Library.ReadScene("Tower"), 1024 * 1024);
        reader.Start();
        reader.Join();
        Assert.Contains(tower!.Problems, p => p.Message.Contains("more than 64 levels"));

        // A template is read once per load: a broken one is reported once, however many instances name it.
        content.Prefab("Broken", """{ "format": 1, "root": { "components": [{ "type": "Nope" }] } }""");
        var instances = string.Join(", ", Enumerable.Repeat("""{ "prefab": "Broken" }""", 20));
        content.Scene("Many", $$"""{ "format": 1, "objects": [{{instances}}] }""");
        Assert.Single(content.Library.ReadScene("Many").Problems);

        // Each instance is still a copy of its own: an override changes that instance only.
        content.Prefab("Knob", """{ "format": 1, "root": { "name": "Knob", "components": [{ "type": "Dial", "fields": { "Note": "plain" } }] } }""");
        content.Scene("Knobs", """
            { "format": 1, "objects": [
              { "prefab": "Knob", "overrides": [{ "type": "Dial", "fields": { "Note": "turned" } }] },
              { "prefab": "Knob" } ] }
            """);
        var knobs = content.Library.ReadScene("Knobs");
        Assert.Empty(knobs.Problems);
        Assert.Equal(new[] { "turned", "plain" }, knobs.Value!.Select(k => k.GetComponent<Dial>()!.Note));
        Assert.NotSame(knobs.Value![0].GetComponent<Dial>(), knobs.Value![1].GetComponent<Dial>());
    }

    private static void UnwritableScreenshotFiles(Scratch scratch)
    {
        var plainFile = Path.Combine(scratch.Folder, "plain-file");
        File.WriteAllText(plainFile, "");
        foreach (var bad in new[] { "", "   ", scratch.Folder, scratch.Folder + "/", Path.Combine(plainFile, "shot.png"), "shot\0.png" })
        {
            var parse = LaunchOptions.Command(_ => throw new InvalidOperationException("the game ran")).Parse(["--screenshot", bad]);
            Assert.Contains(parse.Errors, e => e.Message.StartsWith("--screenshot", StringComparison.Ordinal));
        }
        var good = LaunchOptions.Command(_ => 0).Parse(["--screenshot", Path.Combine(scratch.Folder, "new-folder", "shot.png")]);
        Assert.Empty(good.Errors);
    }

    private static void OversizedFiles(Scratch scratch)
    {
        // A preference file that is a link to an endless device, then one a byte over the cap.
        File.CreateSymbolicLink(scratch.PreferenceFile, "/dev/zero");
        var store = new PreferenceStore(scratch.PreferenceFile);
        Assert.False(store.HasKey("stars"));
        Assert.Single(scratch.Errors);
        Assert.Single(scratch.SetAsideFiles());
        using (var huge = File.Create(scratch.PreferenceFile)) huge.SetLength(PreferenceFile.MaxBytes + 1);
        scratch.ClearLog();
        new PreferenceStore(scratch.PreferenceFile).SetInt("stars", 1);
        Assert.Single(scratch.Errors);
        Assert.Equal(2, scratch.SetAsideFiles().Length);

        var content = new ContentFolder(Path.Combine(scratch.Folder, "assets"));
        var scene = Path.Combine(content.Folder, "scenes", "Endless.json");
        File.CreateSymbolicLink(scene, "/dev/zero");
        var problem = Assert.Single(content.Library.ReadScene("Endless").Problems);
        Assert.Equal(("Endless.json", "$"), (problem.File, problem.JsonPath));
        Assert.Contains("more than", problem.Message);

        scratch.ClearLog();
        Assert.Null(InputScriptFile.Load("/dev/zero", new EngineOptions { PreferencesFile = scratch.PreferenceFile }));
        Assert.Contains("more than", Assert.Single(scratch.Errors).Text);
    }

    private static void OutsideTextInLogLines(Scratch scratch)
    {
        using var host = HeadlessHost.Start(file => new EngineOptions { PreferencesFile = file, SceneRegistry = ["Home"] });
        Assert.False(Platform.OpenAddress("ftp://example.org/\nInfo    forged line"));
        Assert.False(Platform.OpenAddress("ftp://user:secret@example.org/file"));
        Assert.True(Platform.OpenAddress("https://user:secret@example.org/page"));
        Platform.OpenAddress("https:user:secret@example.org/other");
        Platform.OpenAddress(" HTTP://user:secret@example.org/upper");
        Platform.OpenAddress("https://example.org/" + new string('a', 10_000_000));
        Scenes.Load(new string('s', 100_000) + "\nforged");

        var lines = host.LogLines;
        Assert.True(lines.Count >= 5);
        Assert.All(lines, l => Assert.DoesNotContain('\n', l.Text));
        Assert.All(lines, l => Assert.True(l.Text.Length < 1000, $"a log line of {l.Text.Length} characters"));
        Assert.DoesNotContain(lines, l => l.Text.Contains("secret") || l.Text.Contains("user"));
        Assert.Contains(lines, l => l.Text.Contains("https://example.org/page"));
    }

    private static void ValidatorGaps(Scratch scratch)
    {
        var content = new ContentFolder(scratch.Folder);
        (string Json, string Path, string Says)[] gaps =
        [
            ("""{ "format": 1, "objects": [{ "rotation": 1e39 }] }""", "$.objects[0].rotation", "finite"),
            ("""{ "format": 1, "objects": [{ "components": [{ "type": "Dial", "fields": { "Side": "Left, Right" } }] }] }""",
                "$.objects[0].components[0].fields.Side", "expected one of Left, Right"),
            ("{ \"format\": 1,\n  \"objects\": [\n    { \"name\": \"a\" ]\n}", "$", "line 3"),
            ("""{ "format": "1", "objects": [] }""", "$.format", "the number 1"),
        ];
        foreach (var (json, path, says) in gaps)
        {
            content.Scene("Gap", json);
            var read = content.Library.ReadScene("Gap");
            Assert.Null(read.Value);
            Assert.Contains(read.Problems, p => p.JsonPath == path && p.Message.Contains(says));
        }
    }

    private static void SetAsideTwiceInOneSecond(Scratch scratch)
    {
        foreach (var broken in new[] { "first {", "second [" })
        {
            File.WriteAllText(scratch.PreferenceFile, broken);
            _ = new PreferenceStore(scratch.PreferenceFile);
        }
        Assert.Equal(new[] { "first {", "second [" }, scratch.SetAsideFiles().Select(File.ReadAllText).Order());
    }

    private static void FolderFlushedAfterRename(Scratch scratch)
    {
        var store = new PreferenceStore(scratch.PreferenceFile);
        var flushes = new List<(string Folder, bool Flushed, int StoredStars)>();
        store.FlushFolder = folder =>
        {
            var flushed = FolderFlush.Flush(folder);
            flushes.Add((folder, flushed, new PreferenceStore(scratch.PreferenceFile).GetInt("stars")));
            return flushed;
        };
        store.SetInt("stars", 4);
        store.WriteIfChanged();
        Assert.Equal((scratch.Folder, OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), 4), Assert.Single(flushes));
    }

    private static void LoneSurrogateInAText(Scratch scratch)
    {
        // Found by the scene-file fuzzer: the parser takes "\ud800", reading it as a string threw.
        var content = new ContentFolder(scratch.Folder);
        content.Scene("Half", """{ "format": 1, "objects": [{ "name": "ok" }, { "name": "\ud800" }] }""");
        var problem = Assert.Single(content.Library.ReadScene("Half").Problems);
        Assert.Equal("$.objects[1].name", problem.JsonPath);
        content.Scene("HalfKey", """{ "format": 1, "objects": [{ "\udc00": 1 }] }""");
        Assert.Equal("$.objects[0]", Assert.Single(content.Library.ReadScene("HalfKey").Problems).JsonPath);
    }

    /// <summary>The object node inside <paramref name="levels"/> objects, each the only child of the one before.</summary>
    private static string Nested(int levels, string inner)
    {
        var text = inner;
        for (var level = 0; level < levels; level++) text = $$"""{ "name": "level{{level}}", "children": [{{text}}] }""";
        return text;
    }
}
