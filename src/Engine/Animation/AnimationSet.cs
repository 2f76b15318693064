namespace Ravelo.Engine;

/// <summary>
/// The states of an animation controller and the transitions between them, as read from an
/// animation file (assets/animations/NAME.json, see <see cref="AnimationFile"/>).
/// </summary>
public sealed class AnimationSet
{
    private readonly Dictionary<string, AnimationState> _states;

    public AnimationSet(string name, IEnumerable<AnimationState> states, string defaultState, IReadOnlyList<AnimationTransition> transitions)
    {
        Name = name;
        _states = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
        if (!_states.ContainsKey(defaultState)) throw new ArgumentException($"Animation set '{name}' has no state '{defaultState}' to start in.");
        DefaultState = defaultState;
        Transitions = transitions;
    }

    public string Name { get; }
    public string DefaultState { get; }
    public IReadOnlyList<AnimationTransition> Transitions { get; }
    public IReadOnlyCollection<AnimationState> States => _states.Values;

    public AnimationState? FindState(string name) => _states.GetValueOrDefault(name);

    public override string ToString() => Name;
}
