/*
 * Judges a tour's figures against fixed limits and lays them out as a Markdown table. Print walks
 * the visits in order, adding a sentence to the missed list for each limit broken and a table row
 * whether or not the limits held. It then sets the memory on the return to a scene against that
 * scene's earlier visit. The table goes to the writer, while the missed goals are only returned,
 * so acting on them is the caller's part.
 */
using System.Globalization;
using System.Text;

namespace Engine.Bench.Window;

/// <summary>The goals of the window run, checked against one run's figures, and the table that shows them.</summary>
internal static class WindowReport
{
    public const double FirstFrameRatioGoal = 1.5;
    public const double DrawRatioGoal = 1.1;
    public const double ChangeWorstFrameGoal = 20;
    public const double CpuPerFrameGoal = 1.0;
    public const double IntervalP99Goal = 16.9;
    /// <summary>
    /// 2048 x 2048 x 4 is 16,777,216 bytes, so texture memory may end 16 MB above the first visit
    /// and still pass.
    /// </summary>
    private const long TextureSlack = 2048L * 2048 * 4;
    // What the collector may keep committed for reuse after a tour of large decoded pictures.
    private const long ResidentSlack = 128L * 1024 * 1024;

    /// <summary>Prints the table and returns the goals missed.</summary>
    public static List<string> Print(TourResult tour, ClearOnlyFigures clear, double clearFirstFrame, TextWriter output)
    {
        var missed = new List<string>();
        // The header row fixes the column count for Table, so each row needs the same twelve
        // cells, blank where a figure does not apply.
        var rows = new List<string[]>
        {
            new[] { "scene", "first frame ms (x clear)", "update p50/p99", "draw p50/p99", "draw x SpriteBatch (sprites)", "B/frame (steady B, drag B / event frames)", "CPU/frame", "interval p99", "change work", "change worst ms (update/draw/present, at frame)", "RSS MB", "textures MB" },
            new[] { "goal", $"<= {FirstFrameRatioGoal}x", "", "", $"<= {DrawRatioGoal}x", "steady, drag 0", $"<= {CpuPerFrameGoal} ms", $"<= {IntervalP99Goal} ms", "", $"<= {ChangeWorstFrameGoal} ms", "", "" },
            new[] { "clear-only", F(clearFirstFrame, "0"), "", "", "", "", F(clear.CpuPerFrame), "", "", "", Mb(clear.ResidentBytes), "" },
        };
        foreach (var v in tour.Visits)
        {
            // With a clear-only first frame of 40 ms a scene may take 60 ms; at 70 ms the ratio is
            // 1.75 and the goal is missed.
            var firstRatio = v.FirstFrame / clearFirstFrame;
            Check(missed, firstRatio <= FirstFrameRatioGoal, $"{v.Scene}: first frame {v.FirstFrame:0} ms is {firstRatio:0.00}x the clear-only program's");
            Check(missed, v.SteadyAllocatedBytes == 0, $"{v.Scene}: {v.SteadyAllocatedBytes} B allocated in the steady frames of {v.Frames}");
            Check(missed, v.GestureAllocatedBytes == 0, $"{v.Scene}: {v.GestureAllocatedBytes} B allocated by the drag and drop");
            Check(missed, v.ChangeWorstFrame <= ChangeWorstFrameGoal, $"{v.Scene}: a frame of the change took {v.ChangeWorstFrame:0.0} ms");
            // A scene that moved on by itself is spared the draw, CPU and interval goals, though
            // its row still shows those figures.
            if (!v.LeftByItself)
            {
                Check(missed, v.DrawRatio <= DrawRatioGoal, $"{v.Scene}: the draw path is {v.DrawRatio:0.00}x a bare SpriteBatch");
                Check(missed, v.CpuPerFrame <= CpuPerFrameGoal, $"{v.Scene}: {v.CpuPerFrame:0.00} ms of main-thread CPU a frame");
                Check(missed, v.IntervalP99 <= IntervalP99Goal, $"{v.Scene}: frame interval p99 {v.IntervalP99:0.00} ms");
            }
            rows.Add(new[]
            {
                v.Scene + (v.LeftByItself ? $" ({v.Frames} frames, moved on)" : ""), $"{F(v.FirstFrame, "0")} ({F(firstRatio)}x)",
                $"{F(v.UpdateP50, "0.000")}/{F(v.UpdateP99, "0.000")}", $"{F(v.DrawP50, "0.000")}/{F(v.DrawP99, "0.000")}",
                $"{F(v.DrawRatio)}x ({v.Sprites})", $"{F(v.BytesPerFrame, "0.#")} ({v.SteadyAllocatedBytes}, {v.GestureAllocatedBytes} / {v.EventFrames})", F(v.CpuPerFrame), F(v.IntervalP99),
                $"{F(v.ChangeWork, "0.0")} ms/{v.ChangeFrames} fr", Worst(v), Mb(v.ResidentBytes), Mb(v.TextureBytes),
            });
        }
        // When no visit carries the return scene's name there is nothing to compare with, so both
        // memory checks and the extra row are left out.
        var first = tour.Visits.FirstOrDefault(v => v.Scene == tour.ReturnScene);
        if (first != null)
        {
            Check(missed, tour.ReturnTextureBytes <= first.TextureBytes + TextureSlack,
                $"back at {tour.ReturnScene} after the tour, {Mb(tour.ReturnTextureBytes)} MB of textures are held ({Mb(first.TextureBytes)} MB at the first visit)");
            Check(missed, tour.ReturnResidentBytes <= first.ResidentBytes + ResidentSlack,
                $"back at {tour.ReturnScene} after the tour, {Mb(tour.ReturnResidentBytes)} MB are resident ({Mb(first.ResidentBytes)} MB at the first visit)");
            rows.Add(new[] { $"{tour.ReturnScene} again", "", "", "", "", "", "", "", "", "", Mb(tour.ReturnResidentBytes), Mb(tour.ReturnTextureBytes) });
        }
        output.Write(Table(rows));
        return missed;
    }

    private static string Worst(SceneFigures v)
    {
        var split = v.ChangeWorstSplit;
        return $"{F(v.ChangeWorstFrame, "0.0")} ({F(split.Update, "0.0")}/{F(split.Draw, "0.0")}/{F(split.Present, "0.0")}, {split.Frame})";
    }

    /// <summary>
    /// Takes the condition for success: a NaN figure fails any &lt;= test, so it is listed as
    /// missed while F prints it as a dash.
    /// </summary>
    private static void Check(List<string> missed, bool met, string what)
    {
        if (!met) missed.Add(what);
    }

    private static string F(double value, string format = "0.00") => double.IsNaN(value) ? "-" : value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds to whole units of 1,048,576 bytes for display only; the checks compare the raw bytes.
    /// </summary>
    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0", CultureInfo.InvariantCulture);

    private static string Table(List<string[]> rows)
    {
        var widths = Enumerable.Range(0, rows[0].Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        var text = new StringBuilder();
        for (var r = 0; r < rows.Count; r++)
        {
            text.Append("| ").AppendJoin(" | ", rows[r].Select((cell, c) => cell.PadRight(widths[c]))).Append(" |\n");
            // The rule has two dashes more than the column width to cover the spaces around a
            // cell: width 5 gives 7 dashes.
            if (r == 0) text.Append('|').AppendJoin('|', widths.Select(w => new string('-', w + 2))).Append("|\n");
        }
        return text.ToString();
    }
}
