/*
 * Stress-tests the scene reader with damaged input and turns the result into counts. The test
 * loads the seed texts, mutates all of them on one thread, then lets four workers read interleaved
 * shares, each with its own folder, library and FuzzOutcome, so the workers share only read-only
 * data. The outcomes are added up, reported to the group's summary and only then asserted, so the
 * counts are printed even when the test fails.
 */
using System.Diagnostics;
using Ravelo.Engine;
using Content.Tests.Desktop;
using Reliability.Tests.Support;

namespace Reliability.Tests.FaultInjection;

/// <summary>
/// Reads 10,000 broken scene files, made from the game's own scenes and prefabs with a fixed seed,
/// against the game's prefabs, assets and components, as a scene load reads them: none may throw,
/// none may take more than two seconds, and every problem must name its file and JSON path.
/// </summary>
[Collection(FaultInjectionGroup.Name)]
public sealed class SceneFileFuzzTests(FaultInjectionSummary summary) : IDisposable
{
    private const int Files = 10_000;
    private const int Seed = 19;
    private const int Workers = 4;
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(2);
    private readonly Scratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public async Task NoBrokenSceneFileCrashesOrHangsTheReader()
    {
        // Makes the game's component types known before any file is read, since the scenes refer
        // to them.
        ComponentTypes.Include(typeof(CG_MediationHandler).Assembly);
        var assets = Path.Combine(RepositoryFolder.Root(), "assets");
        var seeds = SeedFiles(assets);
        var prefabPaths = PrefabPaths(assets);
        var random = new Random(Seed);
        var mutator = new SceneFileMutator(random, prefabPaths);
        // ToArray finishes every mutation here, in order, before a worker starts. The mutator
        // draws from one Random, which is not thread-safe, and the order of draws decides each
        // text, so the fixed seed gives the same files again. The seeds are reused in turn.
        var texts = Enumerable.Range(0, Files).Select(i => mutator.Mutate(seeds[i % seeds.Count])).ToArray();

        var results = await Task.WhenAll(Enumerable.Range(0, Workers).Select(worker => Task.Run(() => ReadShare(assets, texts, worker))));

        var outcome = results.Aggregate(FuzzOutcome.Sum);
        summary.Report("fuzz", $"{Files} fuzzed scene files (seed {Seed}), {outcome.Refused} refused, {outcome.Crashes} crashes, {outcome.Hangs} hangs over {HangLimit.TotalSeconds:0} s, slowest {outcome.Slowest.TotalSeconds:0.00} s");
        Assert.True(outcome.Crashes == 0, $"{outcome.Crashes} reads threw; the first: {outcome.FirstFault}");
        Assert.True(outcome.Hangs == 0, $"{outcome.Hangs} reads took over {HangLimit.TotalSeconds} s; the first: {outcome.FirstFault}");
        Assert.True(outcome.Unnamed == 0, $"{outcome.Unnamed} problems name no file or JSON path; the first: {outcome.FirstFault}");
    }

    /// <summary>Every worker reads its share of the files with a library (and asset catalogue) of its own.</summary>
    private FuzzOutcome ReadShare(string assets, string[] texts, int worker)
    {
        var folder = Path.Combine(_scratch.Folder, "w" + worker);
        Directory.CreateDirectory(folder);
        var library = new ContentLibrary(assets, new FileAssetCatalogue(assets));
        var outcome = new FuzzOutcome();
        // Steps by the number of workers, so worker 1 reads files 1, 5, 9 and so on, and no file
        // is read twice.
        for (var i = worker; i < texts.Length; i += Workers)
        {
            var file = Path.Combine(folder, $"Fuzz{i}.json");
            File.WriteAllText(file, texts[i]);
            var clock = Stopwatch.StartNew();
            try
            {
                var read = library.ReadSceneFile(file);
                // A refusal is an accepted result for a broken file; it is counted but never fails
                // the test.
                if (!read.Succeeded) outcome.Refused++;
                // Stops at the first problem without a file or a path starting at '$', so a file
                // adds at most one to Unnamed.
                var unnamed = read.Problems.FirstOrDefault(p => p.File.Length == 0 || !p.JsonPath.StartsWith('$'));
                if (unnamed != default) outcome.Fault(ref outcome.Unnamed, $"file {i}: {unnamed}");
            }
            catch (Exception ex)
            {
                // An exception is recorded and the loop goes on, so one crash does not hide the
                // results of the remaining files.
                outcome.Fault(ref outcome.Crashes, $"file {i}: {ex}");
            }
            // The clock started after the file was written, so disk time for writing is not
            // counted.
            if (clock.Elapsed > HangLimit) outcome.Fault(ref outcome.Hangs, $"file {i}: {clock.Elapsed.TotalSeconds:0.0} s");
            if (clock.Elapsed > outcome.Slowest) outcome.Slowest = clock.Elapsed;
            File.Delete(file);
        }
        return outcome;
    }

    /// <summary>The scene files, and each prefab as a scene of its root object.</summary>
    private static List<string> SeedFiles(string assets)
    {
        // The registry lies in the same folder but is not a scene. Sorting is needed because
        // GetFiles promises no order, and a seed's position decides which mutations it gets.
        var scenes = Directory.GetFiles(Path.Combine(assets, "scenes"), "*.json")
            .Where(f => Path.GetFileName(f) != SceneRegistryFile.FileName)
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllText);
        // Rewrites a prefab's single root as a one-element object list: {"root":{"a":1}} first
        // becomes {"objects": [{"a":1}}, then a bracket goes in before the last brace, giving
        // {"objects": [{"a":1}]}. This relies on the root being the last member.
        var prefabs = Directory.GetFiles(Path.Combine(assets, "prefabs"), "*.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(f => File.ReadAllText(f).Replace("\"root\":", "\"objects\": [") is var text && text.LastIndexOf('}') is var end and > 0
                ? text[..end] + "]" + text[end..]
                : text);
        return scenes.Concat(prefabs).ToList();
    }

    private static List<string> PrefabPaths(string assets)
    {
        var folder = Path.Combine(assets, "prefabs");
        // Turns a file such as ui/Panel.json into the path ui/Panel, with forward slashes on every
        // platform, and sorts the list so the mutator's picks repeat.
        return Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace(Path.DirectorySeparatorChar, '/')[..^".json".Length])
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private sealed class FuzzOutcome
    {
        /// <summary>
        /// These are fields rather than properties because Fault takes a counter by ref. Each
        /// worker writes only to its own instance, so no locking is needed.
        /// </summary>
        public int Refused;
        public int Crashes;
        public int Hangs;
        public int Unnamed;
        public TimeSpan Slowest;
        public string? FirstFault;

        public void Fault(ref int counter, string what)
        {
            counter++;
            // Keeps the earliest description only; later faults just raise their counter.
            FirstFault ??= what;
        }

        /// <summary>
        /// Adds the counts but keeps the longer time. The first fault comes from the
        /// lowest-numbered worker that had one, which need not be the lowest file number.
        /// </summary>
        public static FuzzOutcome Sum(FuzzOutcome a, FuzzOutcome b) => new()
        {
            Refused = a.Refused + b.Refused,
            Crashes = a.Crashes + b.Crashes,
            Hangs = a.Hangs + b.Hangs,
            Unnamed = a.Unnamed + b.Unnamed,
            Slowest = a.Slowest > b.Slowest ? a.Slowest : b.Slowest,
            FirstFault = a.FirstFault ?? b.FirstFault,
        };
    }
}
