namespace Engine.Bench.Window;

/// <summary>What the clear-only program measured: when its first frame was presented (wall clock), its frame CPU (ms) and its resident memory.</summary>
internal sealed record ClearOnlyFigures(DateTime PresentedAt, double CpuPerFrame, long ResidentBytes);
