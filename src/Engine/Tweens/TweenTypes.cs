namespace Ravelo.Engine;

public enum TweenKind { Move, Scale, Value }

public enum TweenEase { Linear, Spring }

/// <summary>Once; Loop jumps back to the start and plays again for ever; PingPong goes forward then back for ever.</summary>
public enum TweenRepeat { Once, Loop, PingPong }

/// <summary>An operation to call by name on the components of a scene object, with an optional int argument.</summary>
public readonly record struct TweenNotice(SceneObject Target, string Operation, int? Argument = null);
