namespace Ravelo.Engine;

/// <summary>
/// A move from one state to another: when <see cref="Trigger"/> is set (the trigger is then cleared),
/// or, without a trigger, when a state that does not loop reaches its end. <see cref="From"/> null
/// means from any state.
/// </summary>
public sealed record AnimationTransition(string? From, string To, string? Trigger);
