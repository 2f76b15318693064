using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// One running tween: what it animates, from where to where, for how long, with which ease and
/// repetition, and which notices it sends. Destinations are fixed when the request is made.
/// Instances are reused: once a tween has finished and left the running list, a later request may
/// take the same instance, so code that keeps a tween past the call that made it keeps its
/// <see cref="Handle"/> instead.
/// </summary>
public sealed class ActiveTween
{
    private Vector3 _fromVector;
    private Vector3 _toVector;
    private float _fromValue;
    private float _toValue;
    private float _elapsed;

    internal ActiveTween()
    {
        Target = null!;
    }

    public SceneObject Target { get; private set; }
    public TweenKind Kind { get; private set; }
    public float Duration { get; private set; }

    /// <summary>Where a move or scale tween starts and ends (fixed when it was requested); zero for a value tween.</summary>
    public Vector3 From => _fromVector;
    public Vector3 To => _toVector;
    public TweenEase Ease { get; private set; }
    public TweenRepeat Repeat { get; private set; }
    public TweenNotice? Completion { get; private set; }
    public TweenNotice? Update { get; private set; }
    public bool IsFinished { get; private set; }
    public float CurrentValue { get; private set; }
    internal int CreatedFrame { get; private set; }

    /// <summary>How many requests this instance has served; a handle of an earlier one knows its tween is over.</summary>
    internal int Use { get; private set; }

    /// <summary>This tween, as code that keeps it across frames holds it.</summary>
    public TweenHandle Handle => new(this);

    public ActiveTween WithEase(TweenEase ease) { Ease = ease; return this; }
    public ActiveTween WithRepeat(TweenRepeat repeat) { Repeat = repeat; return this; }
    public ActiveTween WithCompletion(TweenNotice notice) { Completion = notice; return this; }
    public ActiveTween WithUpdate(TweenNotice notice) { Update = notice; return this; }

    public void Stop() => IsFinished = true;

    /// <summary>Sets this instance up for a new request, with the defaults of a fresh tween.</summary>
    internal void Begin(SceneObject target, TweenKind kind, Vector3 from, Vector3 to, float fromValue, float toValue, float duration, int createdFrame)
    {
        Target = target;
        Kind = kind;
        _fromVector = from;
        _toVector = to;
        _fromValue = fromValue;
        _toValue = toValue;
        _elapsed = 0f;
        Duration = Math.Max(0f, duration);
        CreatedFrame = createdFrame;
        Ease = TweenEase.Linear;
        Repeat = TweenRepeat.Once;
        Completion = null;
        Update = null;
        IsFinished = false;
        CurrentValue = 0f;
        Use++;
    }

    /// <summary>Lets go of the objects of a finished tween, so an instance waiting for reuse keeps no scene alive.</summary>
    internal void Release()
    {
        Target = null!;
        Completion = null;
        Update = null;
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; leftover time carries into the next cycle.</summary>
    internal void Advance(float delta)
    {
        if (IsFinished) return;
        if (Target.IsDestroyed)
        {
            IsFinished = true;
            return;
        }
        _elapsed += delta;
        var progress = Progress(out var ended);
        Apply(Easing.Apply(Ease, progress));
        if (Update is { } update) OperationInvoker.Invoke(update.Target, update.Operation, CurrentValue);
        if (!ended) return;
        IsFinished = true;
        if (Completion is { } done)
        {
            if (done.Argument is { } argument) OperationInvoker.Invoke(done.Target, done.Operation, argument);
            else OperationInvoker.Invoke(done.Target, done.Operation);
        }
    }

    private float Progress(out bool ended)
    {
        ended = false;
        if (Duration <= 0f)
        {
            ended = Repeat == TweenRepeat.Once;
            return 1f;
        }
        switch (Repeat)
        {
            case TweenRepeat.Loop:
                return _elapsed % Duration / Duration;
            case TweenRepeat.PingPong:
                var phase = _elapsed % (2f * Duration) / Duration;
                return phase <= 1f ? phase : 2f - phase;
            default:
                if (_elapsed + 1e-5f < Duration) return _elapsed / Duration;
                ended = true;
                return 1f;
        }
    }

    private void Apply(float amount)
    {
        switch (Kind)
        {
            case TweenKind.Move:
                Target.Position = _fromVector + (_toVector - _fromVector) * amount;
                break;
            case TweenKind.Scale:
                Target.LocalScale = _fromVector + (_toVector - _fromVector) * amount;
                break;
            default:
                CurrentValue = _fromValue + (_toValue - _fromValue) * amount;
                break;
        }
    }
}
