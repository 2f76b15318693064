/*
 * Turns each engine log line into one time-stamped text line, from the constructor, which
 * registers Write as a sink, until Dispose removes it.
 */
using Ravelo.Engine;

namespace Ravelo.App;

/// <summary>Writes every log line to the console and to ravelo-kitchen.log in the data folder (started fresh each run).</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "ravelo-kitchen.log";
    private readonly StreamWriter? _writer;
    private readonly IDisposable _sink;
    private readonly object _lock = new();

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            _writer = new StreamWriter(Path, false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {Path} cannot be written ({ex.Message}); logging to the console only.");
        }
        // Registered last, so no line reaches Write before _writer is settled.
        _sink = Log.AddSink(Write);
    }

    public string Path { get; }

    private void Write(LogLine line)
    {
        var text = $"{DateTime.Now:HH:mm:ss.fff} {line.Level,-7} {line.Text}";
        // Lines may also come from the set-up worker thread; the lock keeps console and file in
        // the same order.
        lock (_lock)
        {
            (line.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(text);
            _writer?.WriteLine(text);
        }
    }

    public void Dispose()
    {
        // Unhooked before the writer closes; the lock lets a line in progress finish.
        _sink.Dispose();
        lock (_lock) _writer?.Dispose();
    }
}
