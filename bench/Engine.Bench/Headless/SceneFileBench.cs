/*
 * Times how long the content library takes to build a scene from one large generated JSON file.
 * Run writes the text of SceneText to a temporary folder, times the first read by itself, then
 * makes untimed warm-up reads before it averages the measured ones. The reads share one library,
 * so one-time costs fall on the first figure or the warm-up.
 */
using System.Diagnostics;
using System.Text;
using Ravelo.Engine;

namespace Engine.Bench;

/// <summary>Builds a generated scene file of 500 objects (50 parents of 9 children, each with components, field values and references).</summary>
internal static class SceneFileBench
{
    /// <summary>
    /// Keep this a multiple of ten: SceneText divides it into groups of one parent and nine
    /// children, so 505 would still give 500 objects.
    /// </summary>
    public const int Objects = 500;

    public readonly record struct Result(double MillisecondsPerLoad, double FirstLoadMilliseconds, long FileBytes);

    public static Result Run(int warmupLoads, int measuredLoads)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ravelo-bench-scene-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "scenes"));
        var file = Path.Combine(folder, "scenes", "Big.json");
        File.WriteAllText(file, SceneText());
        var library = new ContentLibrary(folder, new FileAssetCatalogue(folder));
        var watch = Stopwatch.StartNew();
        var first = library.ReadScene("Big");
        // Taken while the watch runs, before Restart clears it; the success check and the warm-up
        // stay out of both figures.
        var firstMilliseconds = watch.Elapsed.TotalMilliseconds;
        if (!first.Succeeded) throw new InvalidOperationException(string.Join(Environment.NewLine, first.Problems));
        for (var i = 0; i < warmupLoads; i++) library.ReadScene("Big");
        watch.Restart();
        for (var i = 0; i < measuredLoads; i++) library.ReadScene("Big");
        watch.Stop();
        var bytes = new FileInfo(file).Length;
        Directory.Delete(folder, true);
        return new Result(watch.Elapsed.TotalMilliseconds / measuredLoads, firstMilliseconds, bytes);
    }

    /// <summary>
    /// Relies on a reader that accepts trailing commas, as the last child and the last group end
    /// with one too.
    /// </summary>
    private static string SceneText()
    {
        var text = new StringBuilder("{ \"format\": 1, \"objects\": [\n");
        for (var group = 0; group < Objects / 10; group++)
        {
            // Ten groups stand in a row: group 23 gets position [3, 2] from the remainder and the
            // quotient.
            text.Append($$"""
                { "id": "g{{group}}", "name": "Group {{group}}", "tag": "Food", "position": [{{group % 10}}, {{group / 10}}],
                  "components": [{ "type": "Image", "fields": { "Color": "#FFCC00", "RaycastTarget": true } },
                                 { "type": "UiRect", "fields": { "Size": [120, 80], "Pivot": [0.5, 0] } }],
                  "children": [
                """);
            // Each Partner names its parent's id after an @; even-numbered children have their
            // Spinner enabled, odd ones disabled.
            for (var child = 0; child < 9; child++)
                text.Append($$"""
                    { "id": "g{{group}}c{{child}}", "name": "Item {{child}}", "position": [{{child * 0.2}}, 0.5], "scale": [0.8, 0.8], "rotation": {{child * 10}},
                      "components": [{ "type": "Listener", "fields": { "Order": {{child}}, "Partner": "@g{{group}}" } },
                                     { "type": "Spinner", "enabled": {{(child % 2 == 0 ? "true" : "false")}}, "fields": { "Speed": {{child * 1.5}} } }] },
                    """);
            text.Append("] },\n");
        }
        return text.Append("] }\n").ToString();
    }
}
