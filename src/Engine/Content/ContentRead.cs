namespace Ravelo.Engine;

/// <summary>What reading a content file gave: the built value, or null and every problem found.</summary>
public sealed class ContentRead<T>(T? value, IReadOnlyList<ContentProblem> problems) where T : class
{
    public T? Value { get; } = problems.Count == 0 ? value : null;
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;
    public bool Succeeded => Problems.Count == 0;
}
