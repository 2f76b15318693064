namespace Ravelo.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The engine's log. Lines go to every registered sink (console, log file, a test's capture).
/// Game code writes single short lines; an exception's stack is appended to its line.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLine>> Sinks = new();
    private static readonly object SinkLock = new();

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text, Exception? exception = null) =>
        Write(LogLevel.Error, exception == null ? text : text + Environment.NewLine + exception);

    public static IDisposable AddSink(Action<LogLine> sink)
    {
        lock (SinkLock) Sinks.Add(sink);
        return new SinkRegistration(sink);
    }

    private static void Write(LogLevel level, string text)
    {
        Action<LogLine>[] sinks;
        lock (SinkLock) sinks = Sinks.ToArray();
        var line = new LogLine(level, text);
        foreach (var sink in sinks) sink(line);
    }

    private sealed class SinkRegistration(Action<LogLine> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (SinkLock) Sinks.Remove(sink);
        }
    }
}
