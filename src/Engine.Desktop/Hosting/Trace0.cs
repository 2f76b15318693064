/*
 * Writes timed marks with their thread's id to standard error when TRACE0 is 1.
 */
namespace Ravelo.Engine.Desktop;
public static class Trace0
{
    private static readonly bool On = Environment.GetEnvironmentVariable("TRACE0") == "1";
    /// <summary>
    /// Zero is the process start, so the runtime's own startup is counted.
    /// </summary>
    private static readonly DateTime Start = On ? System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;
    public static void Mark(string what) { if (On) Console.Error.WriteLine($"T {(DateTime.UtcNow - Start).TotalMilliseconds,7:0.0} [{Environment.CurrentManagedThreadId}] {what}"); }
}
