using Ravelo.Engine;

namespace Reliability.Tests.Support;

/// <summary>A temporary folder and the log lines written while a case runs; both go when it is disposed.</summary>
internal sealed class Scratch : IDisposable
{
    private readonly List<LogLine> _log = new();
    private readonly IDisposable _sink;

    public Scratch()
    {
        Folder = Path.Combine(Path.GetTempPath(), "ravelo-reliability-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _sink = Log.AddSink(line => { lock (_log) _log.Add(line); });
    }

    public string Folder { get; }

    public string PreferenceFile => Path.Combine(Folder, "preferences.json");

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public IReadOnlyList<LogLine> Errors => Lines.Where(l => l.Level == LogLevel.Error).ToArray();

    public void ClearLog()
    {
        lock (_log) _log.Clear();
    }

    public string[] SetAsideFiles() => Directory.GetFiles(Folder, "preferences.json.unreadable-*");

    public void Dispose()
    {
        _sink.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}
