using System.Diagnostics;
using System.Globalization;

namespace Content.Tests.Desktop;

public sealed class NativeHeapTests
{
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A texture-sized block taken once the reserve has been warmed on another thread has its pages in memory
    /// before anything writes it, so the first frame's allocations fault nothing; one taken before is fresh.
    /// It runs in a process of its own: the game reserves on its main thread, whose heap grows and is trimmed
    /// unlike those of other threads, and the policy is the whole process's, which other tests here set too.
    /// </summary>
    [Fact]
    public async Task The_first_frames_memory_is_faulted_in_ahead_on_another_thread()
    {
        if (!OperatingSystem.IsLinux()) return;
        var start = new ProcessStartInfo(DotnetHost.Path()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(FirstFrameHeapChild).Assembly.Location);
        start.ArgumentList.Add(FirstFrameHeapChild.Mode);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(ChildLimit);
        try
        {
            await child.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            child.Kill(true);
            Assert.Fail($"The heap child did not end within {ChildLimit.TotalSeconds} s.");
        }
        var printed = await output;
        Assert.True(child.ExitCode == 0, $"The heap child failed (exit {child.ExitCode}): {printed}{await errors}");
        var shares = printed.Split(' ', StringSplitOptions.TrimEntries).Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(shares[0] < 0.01, $"{shares[0]:P0} of a block taken before the warming was in memory");
        Assert.True(shares[1] > 0.99, $"{shares[1]:P0} of a block taken after the warming was in memory");
    }
}
