namespace Ravelo.Engine;

/// <summary>The two lists of the scene registry: the game's scenes in build order, and the development scenes opened only by name.</summary>
public sealed record SceneRegistryLists(IReadOnlyList<string> Scenes, IReadOnlyList<string> Development);
