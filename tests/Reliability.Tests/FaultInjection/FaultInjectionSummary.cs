using System.Collections.Concurrent;

namespace Reliability.Tests.FaultInjection;

/// <summary>
/// Gathers the counts of the fault-injection group and, when the group is done, prints them as one
/// summary line: to the console, and appended to the file that RAVELO_FAULT_SUMMARY names (the test
/// script shows it beside the test totals).
/// </summary>
public sealed class FaultInjectionSummary : IDisposable
{
    public const string FileVariable = "RAVELO_FAULT_SUMMARY";
    private static readonly string[] Order = ["kill", "fuzz", "storm"];
    private readonly ConcurrentDictionary<string, string> _parts = new();

    public void Report(string part, string counts) => _parts[part] = counts;

    public string Line => "fault injection: " + string.Join("; ", Order.Select(p => _parts.GetValueOrDefault(p, $"{p}: no counts (failed or not run)")));

    public void Dispose()
    {
        Console.WriteLine(Line);
        if (Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } file) File.AppendAllText(file, Line + Environment.NewLine);
    }
}

[CollectionDefinition(Name)]
public sealed class FaultInjectionGroup : ICollectionFixture<FaultInjectionSummary>
{
    public const string Name = "Fault injection";
}
