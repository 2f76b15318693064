using System.Diagnostics;
using Ravelo.Engine;
using Content.Tests.Desktop;
using Reliability.Tests.Support;

namespace Reliability.Tests.FaultInjection;

/// <summary>
/// Child processes write preferences one state after another and are killed (SIGKILL, as kill -9)
/// at random points; after each kill the file must hold the last state the child reported or the
/// one it was writing, whole, and nothing may have been set aside as unreadable.
/// </summary>
[Collection(FaultInjectionGroup.Name)]
public sealed class PreferenceKillTests(FaultInjectionSummary summary) : IDisposable
{
    private const int Lanes = 4;
    private const int WritesPerLane = 250;
    private const int KillsPerLane = 25;
    private static readonly TimeSpan ChildSilenceLimit = TimeSpan.FromSeconds(30);
    private readonly Scratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public async Task AKilledWriteLeavesTheOldStateOrTheNewOneWhole()
    {
        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))));
        var writes = lanes.Sum(l => l.Writes);
        var kills = lanes.Sum(l => l.Kills);
        var cut = lanes.Sum(l => l.CutWrites);
        summary.Report("kill", $"{writes} preference writes, {kills} kill -9 ({cut} with a write cut off), 0 torn or lost");
        Assert.True(writes >= Lanes * WritesPerLane && kills >= Lanes * KillsPerLane, $"{writes} writes, {kills} kills");
    }

    private static readonly (int Writes, int Kills, int CutWrites) NoCounts = (0, 0, 0);

    private (int Writes, int Kills, int CutWrites) RunLane(int lane)
    {
        var folder = Path.Combine(_scratch.Folder, "lane" + lane);
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "preferences.json");
        var random = new Random(1900 + lane);
        var counts = NoCounts;
        var stored = 0;
        while (counts.Writes < WritesPerLane || counts.Kills < KillsPerLane)
        {
            var (reported, killed) = RunChildUntilKilled(file, random);
            // Looked at before the store is opened, since opening it checks that the temporary file can be made.
            var cut = File.Exists(file + ".tmp") ? 1 : 0;
            var state = new PreferenceStore(file);
            var count = state.GetInt("count");
            var lastReported = reported ?? stored;
            Assert.True(count == lastReported || count == lastReported + 1, $"lane {lane}: the file holds state {count}, the child had reported {lastReported}");
            Assert.True(WrittenState.IsWhole(state, count), $"lane {lane}: state {count} is not whole");
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
            counts = (counts.Writes + (count - stored), counts.Kills + (killed ? 1 : 0), counts.CutWrites + cut);
            stored = count;
        }
        return counts;
    }

    /// <summary>Lets the child report a random number of writes, waits a random fraction of a write more, and kills it.</summary>
    private static (int? LastReported, bool Killed) RunChildUntilKilled(string file, Random random)
    {
        var start = new ProcessStartInfo(DotnetHost.Path()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A process killed outright cannot remove the debugger and diagnostics pipes the runtime makes in
        // the temporary folder, and a hundred kills a run would pile them up there; the child needs neither.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        start.ArgumentList.Add(typeof(PreferenceWriterChild).Assembly.Location);
        start.ArgumentList.Add(PreferenceWriterChild.Mode);
        start.ArgumentList.Add(file);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        int? last = null;
        var writesBeforeKill = random.Next(0, 20);
        for (var i = 0; i < writesBeforeKill; i++)
        {
            var line = ReadLine(child);
            if (line == null) break;
            last = int.Parse(line);
        }
        SpinFor(TimeSpan.FromTicks(random.Next(0, 30_000)));
        var killed = !child.HasExited;
        child.Kill();
        child.WaitForExit();
        Assert.True(killed || child.ExitCode == 0, $"the child ended by itself with {child.ExitCode}: {errors.Result}");
        for (var line = ReadLine(child); line != null; line = ReadLine(child)) last = int.Parse(line);
        return (last, killed);
    }

    private static string? ReadLine(Process child)
    {
        var line = child.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(ChildSilenceLimit), $"the child said nothing for {ChildSilenceLimit.TotalSeconds} s");
        return line.Result;
    }

    private static void SpinFor(TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time) Thread.SpinWait(20);
    }
}
