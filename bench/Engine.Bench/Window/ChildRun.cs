using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Bench.Window;

/// <summary>
/// Runs a part of the benchmark in a process of its own (a fresh launch for first-frame times, one
/// window per process) and reads back the one result line it prints.
/// </summary>
internal static class ChildRun
{
    public const string Flag = "--child";
    private const string ResultMark = "RESULT ";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(40);

    public static readonly JsonSerializerOptions Json = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>Prints the result line a parent reads.</summary>
    public static void Report<T>(T result) => Console.WriteLine(ResultMark + JsonSerializer.Serialize(result, Json));

    /// <summary>Starts this program with <paramref name="args"/> after <see cref="Flag"/>; returns its result, the wall-clock time it was started at, and its error output.</summary>
    public static (T Result, DateTime StartedAt, string Errors) Start<T>(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        start.ArgumentList.Add(Flag);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var startedAt = DateTime.UtcNow;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(true);
            throw new TimeoutException($"The benchmark part '{string.Join(' ', args)}' did not end within {Limit.TotalMinutes} minutes.");
        }
        process.WaitForExit();
        var line = stdout.Result.Split('\n').LastOrDefault(l => l.StartsWith(ResultMark, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line == null)
            throw new InvalidOperationException($"The benchmark part '{string.Join(' ', args)}' failed (exit {process.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
        return (JsonSerializer.Deserialize<T>(line[ResultMark.Length..], Json)!, startedAt, stderr.Result);
    }
}
