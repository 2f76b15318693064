using System.Diagnostics;

namespace Content.Tests.Desktop;

/// <summary>
/// The benchmark's allocation tour (bench/Engine.Bench --allocations): every registered scene in the
/// real window, reached through the loading screen, 600 unpaced frames each with a drag and a drop.
/// No scene may allocate frame after frame in its steady frames (those that begin no new work): a
/// frame notice or the drawing that allocates each time fails it. No frame of the drag and drop may
/// allocate a byte, with all the gesture starts (a hint shown again, a glide home, a sound): a
/// handler that builds a list, a closure or a string per event fails it. Counts, never timings.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(10);

    [WindowFact]
    public void No_registered_scene_allocates_frame_after_frame_nor_in_a_drag_and_drop()
    {
        var start = new ProcessStartInfo(DotnetHost.Path()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(BenchAssembly());
        start.ArgumentList.Add("--allocations");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(true);
            Assert.Fail($"The allocation tour did not end within {RunLimit.TotalMinutes} minutes.");
        }
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"The allocation tour failed (exit {process.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
        Assert.Contains("Every goal met.", stdout.Result);
    }

    /// <summary>The benchmark's built assembly, of the same build configuration as this test's.</summary>
    private static string BenchAssembly()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var assembly = Path.Combine(RepositoryFolder.Root(), "bench", "Engine.Bench", "bin", configuration, "net10.0", "Engine.Bench.dll");
        Assert.True(File.Exists(assembly), $"The benchmark is not built at {assembly}; build the solution first (tools/test.sh does).");
        return assembly;
    }
}
