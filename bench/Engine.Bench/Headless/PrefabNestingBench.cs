/*
 * Times loading a scene whose single prefab instance fans out tenfold at each level.
 * MillisecondsPerLoad writes the prefab and scene files into a fresh temporary folder, reads the
 * scene once untimed, then averages repeated reads through the same library. Objects works out the
 * size of that tree for the printed report.
 */
using System.Diagnostics;
using Ravelo.Engine;

namespace Engine.Bench;

/// <summary>
/// Builds a scene of one prefab instance whose prefab holds ten instances of the next, five levels
/// deep (11,111 objects from five prefab files): each template is read once and copied per instance.
/// </summary>
internal static class PrefabNestingBench
{
    public const int Levels = 5;
    public const int InstancesPerLevel = 10;

    /// <summary>
    /// Sums the powers of ten for levels 0 to 4: 1 + 10 + 100 + 1,000 + 10,000 = 11,111.
    /// </summary>
    public static int Objects => Enumerable.Range(0, Levels).Sum(level => (int)Math.Pow(InstancesPerLevel, level));

    public static double MillisecondsPerLoad(int measuredLoads)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ravelo-bench-prefabs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "scenes"));
        Directory.CreateDirectory(Path.Combine(folder, "prefabs"));
        for (var level = 1; level <= Levels; level++)
        {
            // The deepest level gets an empty list, which ends the nesting; otherwise Level5 would
            // name a Level6 that is never written.
            var children = level < Levels ? string.Join(", ", Enumerable.Repeat($$"""{ "prefab": "Level{{level + 1}}" }""", InstancesPerLevel)) : "";
            File.WriteAllText(Path.Combine(folder, "prefabs", $"Level{level}.json"), $$"""
                { "format": 1, "root": { "name": "Level {{level}}", "position": [1, 2],
                  "components": [{ "type": "Spinner", "fields": { "Speed": {{level}} } }],
                  "children": [{{children}}] } }
                """);
        }
        File.WriteAllText(Path.Combine(folder, "scenes", "Nested.json"), """{ "format": 1, "objects": [{ "prefab": "Level1" }] }""");
        var library = new ContentLibrary(folder, new FileAssetCatalogue(folder));
        var first = library.ReadScene("Nested");
        // Checked before the timing, so that a failed build cannot pass for a fast one.
        if (!first.Succeeded) throw new InvalidOperationException(string.Join(Environment.NewLine, first.Problems));
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < measuredLoads; i++) library.ReadScene("Nested");
        watch.Stop();
        Directory.Delete(folder, true);
        return watch.Elapsed.TotalMilliseconds / measuredLoads;
    }
}
