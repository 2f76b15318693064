using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimationSet"/> on its object over game time: its local
/// position, scale and rotation around the pose it had when it first played, the alpha of its
/// <see cref="UiGroup"/> (or else of its <see cref="Image"/>'s colour) and its image's sprite.
/// It starts in the set's default state; a looping state wraps, one that does not loop holds its
/// last pose and then takes a transition without a trigger if there is one. A set trigger stays
/// set until a transition takes it or it is cleared. A disabled animator holds still.
/// Only layer 0 exists.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimationState? _state;
    private float _time;
    private (Vector3 Position, Vector3 Scale, Vector3 Rotation)? _rest;

    public AnimationSet? Animations;

    /// <summary>A factor on game time (1 = as written).</summary>
    public float Speed = 1f;

    [NotEditorSet] public string? CurrentState => _state?.Name;

    /// <summary>How far through the current state: 0 at its start, 1 at its end (a looping state keeps counting past 1).</summary>
    [NotEditorSet] public float NormalizedTime => _state == null ? 0f : _state.Length > 0f ? _time / _state.Length : 1f;

    /// <summary>Plays <paramref name="state"/> on layer 0 from <paramref name="normalizedTime"/> (0 = its start, 1 = its end).</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (layer != 0)
        {
            Log.Warning($"Animator on '{Owner.Name}': layer {layer} does not exist (only layer 0); '{state}' was not played.");
            return;
        }
        if (Animations == null)
        {
            Log.Warning($"Animator on '{Owner.Name}' has no animations to play '{state}' from.");
            return;
        }
        var found = Animations.FindState(state);
        if (found == null)
        {
            Log.Warning($"Animator on '{Owner.Name}': animation set '{Animations.Name}' has no state '{state}'.");
            return;
        }
        Enter(found, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) * found.Length : 0f);
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    protected internal override void OnStarted()
    {
        if (_state == null && Animations != null) Enter(Animations.FindState(Animations.DefaultState)!, 0f);
    }

    protected internal override void OnFrame() => Advance(Clock.Delta * Speed);

    internal void Advance(float seconds)
    {
        if (_state == null || Animations == null) return;
        _time += Math.Max(0f, seconds);
        if (TakeTriggeredTransition()) return;
        if (!_state.Loop && _time >= _state.Length)
        {
            _time = _state.Length;
            if (EndTransition() is { } next && Animations.FindState(next.To) is { } following)
            {
                Enter(following, 0f);
                return;
            }
        }
        Apply();
    }

    // Both look-ups run every frame, so they walk the transitions by index and allocate nothing.
    private AnimationTransition? EndTransition()
    {
        var transitions = Animations!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
            if (transitions[i].Trigger == null && transitions[i].From == _state!.Name) return transitions[i];
        return null;
    }

    private bool TakeTriggeredTransition()
    {
        var transitions = Animations!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.Trigger == null || !_triggers.Contains(transition.Trigger)) continue;
            if (transition.From != null && transition.From != _state!.Name) continue;
            if (Animations.FindState(transition.To) is not { } target) continue;
            _triggers.Remove(transition.Trigger);
            Enter(target, 0f);
            return true;
        }
        return false;
    }

    private void Enter(AnimationState state, float time)
    {
        _rest ??= (Owner.LocalPosition, Owner.LocalScale, Owner.LocalRotation);
        _state = state;
        _time = time;
        Apply();
    }

    private void Apply()
    {
        var state = _state!;
        var (restPosition, restScale, restRotation) = _rest!.Value;
        var t = state.Loop && state.Length > 0f ? _time % state.Length : Math.Min(_time, state.Length);
        if (state.Position != null)
        {
            var offset = state.Position.Evaluate(t);
            Owner.LocalPosition = restPosition + new Vector3(offset, 0f);
        }
        if (state.Scale != null)
        {
            var factor = state.Scale.Evaluate(t);
            Owner.LocalScale = restScale * new Vector3(factor, 1f);
        }
        if (state.Rotation != null) Owner.LocalRotation = restRotation with { Z = restRotation.Z + state.Rotation.Evaluate(t) };
        if (state.Alpha != null) SetAlpha(Math.Clamp(state.Alpha.Evaluate(t), 0f, 1f));
        if (state.Sprites != null && Owner.GetComponent<Image>() is { } image) image.Sprite = state.Sprites.Evaluate(t);
    }

    private void SetAlpha(float alpha)
    {
        if (Owner.GetComponent<UiGroup>() is { } group) group.Alpha = alpha;
        else if (Owner.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
