namespace Ravelo.Engine;

/// <summary>A listener set in scene data: the operation named <see cref="Operation"/> on the components of <see cref="Target"/>.</summary>
public readonly record struct PersistentListener(SceneObject? Target, string Operation, ListenerArgument Argument);
