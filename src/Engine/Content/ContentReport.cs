namespace Ravelo.Engine;

/// <summary>The faults collected while a content file is read; the file is refused when there is any.</summary>
internal sealed class ContentReport(string file)
{
    private readonly List<ContentProblem> _problems = new();

    public string File { get; } = file;
    public IReadOnlyList<ContentProblem> Problems => _problems;
    public bool HasProblems => _problems.Count > 0;

    public void Add(string jsonPath, string message) => _problems.Add(new ContentProblem(File, jsonPath, message));

    public void AddRange(IEnumerable<ContentProblem> problems) => _problems.AddRange(problems);
}
