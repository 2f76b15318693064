namespace Ravelo.Engine;

/// <summary>The faults collected while a content file is read; the file is refused when there is any.</summary>
internal sealed class ContentReport(string file)
{
    private readonly List<ContentProblem> _problems = new();

    public string File { get; } = file;
    public IReadOnlyList<ContentProblem> Problems => _problems;
    public bool HasProblems => _problems.Count > 0;

    /// <summary>Adds a problem; the path and message quote the file's own text, so they are kept to one short line each.</summary>
    public void Add(string jsonPath, string message) =>
        _problems.Add(new ContentProblem(File, LogText.OneLine(jsonPath, MaxPathLength), LogText.OneLine(message, MaxMessageLength)));

    private const int MaxMessageLength = 600;
    private const int MaxPathLength = 1000;

    public void AddRange(IEnumerable<ContentProblem> problems) => _problems.AddRange(problems);
}
