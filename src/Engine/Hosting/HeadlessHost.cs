namespace Ravelo.Engine;

/// <summary>
/// An engine on a fixed step with no window, for tests and tools: every timed behaviour can be
/// stepped frame by frame without sleeping. It captures the log and keeps its preference file in a
/// folder of its own, removed when the host is disposed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;
    private readonly List<LogLine> _log = new();
    private readonly IDisposable _logSink;
    private readonly string _folder;

    private HeadlessHost(Func<string, EngineOptions> options, float step)
    {
        Step = step;
        _folder = Path.Combine(Path.GetTempPath(), "ravelo-headless-" + Guid.NewGuid().ToString("N"));
        _logSink = Log.AddSink(line => { lock (_log) _log.Add(line); });
        Runtime = new EngineRuntime(options(Path.Combine(_folder, "preferences.json")));
    }

    /// <summary>A fresh engine with an empty scene and no scene registry.</summary>
    public static HeadlessHost Start(float step = DefaultStep) =>
        new(file => new EngineOptions { PreferencesFile = file }, step);

    /// <summary>A fresh engine whose options are built around the preference file the host chose.</summary>
    public static HeadlessHost Start(Func<string, EngineOptions> options, float step = DefaultStep) => new(options, step);

    public EngineRuntime Runtime { get; }
    public float Step { get; }
    public string DataFolder => _folder;

    /// <summary>The scripted pointer: press, move and release in screen pixels; the next frame plays them.</summary>
    public PointerInput Pointer => PointerInput.Of(Runtime);

    /// <summary>The back key: press it and the next frame sees it.</summary>
    public BackKeyInput BackKey => BackKeyInput.Of(Runtime);

    public IReadOnlyList<LogLine> LogLines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public bool Logged(string text) => LogLines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void StepFrames(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.RunFrame(Step);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    public void Dispose()
    {
        Runtime.Dispose();
        _logSink.Dispose();
        try
        {
            if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
