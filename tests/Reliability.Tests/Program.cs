using Reliability.Tests.FaultInjection;

namespace Reliability.Tests;

/// <summary>
/// The test assembly run as a program is the child process of the kill test: "write-preferences FILE"
/// writes preferences to FILE until it is killed. The test runner never calls this.
/// </summary>
public static class Program
{
    public static int Main(string[] args) =>
        args is [PreferenceWriterChild.Mode, var file] ? PreferenceWriterChild.Run(file) : 2;
}
