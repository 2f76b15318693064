namespace Engine.Bench.Window;

/// <summary>The whole tour: each visit's figures in order, and the memory back at the first visited scene after the rest.</summary>
internal sealed record TourResult
{
    public required List<SceneFigures> Visits { get; init; }
    public long ReturnResidentBytes { get; init; }
    public long ReturnTextureBytes { get; init; }
    public string ReturnScene { get; init; } = "";
}
