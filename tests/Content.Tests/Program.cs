using Content.Tests.Desktop;

namespace Content.Tests;

/// <summary>
/// The test assembly run as a program is the child process of the heap test: "first-frame-heap" runs the
/// launch's heap steps on a fresh process's main thread. The test runner never calls this.
/// </summary>
public static class Program
{
    public static int Main(string[] args) =>
        args is [FirstFrameHeapChild.Mode] ? FirstFrameHeapChild.Run() : 2;
}
