namespace Ravelo.Engine.Desktop;

/// <summary>What a desktop game runs: the engine runtime, the assets it draws and plays, and how its window looks, starts and ends.</summary>
public sealed record DesktopGameParts(EngineRuntime Runtime, FileAssetCatalogue Assets, DesktopSettings Settings);
