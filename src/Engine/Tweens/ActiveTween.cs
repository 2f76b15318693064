using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// One running tween: what it animates, from where to where, for how long, with which ease and
/// repetition, and which notices it sends. Destinations are fixed when the request is made.
/// </summary>
public sealed class ActiveTween
{
    private readonly Vector3 _fromVector;
    private readonly Vector3 _toVector;
    private readonly float _fromValue;
    private readonly float _toValue;
    private float _elapsed;

    internal ActiveTween(SceneObject target, TweenKind kind, Vector3 from, Vector3 to, float fromValue, float toValue, float duration, int createdFrame)
    {
        Target = target;
        Kind = kind;
        _fromVector = from;
        _toVector = to;
        _fromValue = fromValue;
        _toValue = toValue;
        Duration = Math.Max(0f, duration);
        CreatedFrame = createdFrame;
    }

    public SceneObject Target { get; }
    public TweenKind Kind { get; }
    public float Duration { get; }

    /// <summary>Where a move or scale tween starts and ends (fixed when it was requested); zero for a value tween.</summary>
    public Vector3 From => _fromVector;
    public Vector3 To => _toVector;
    public TweenEase Ease { get; private set; }
    public TweenRepeat Repeat { get; private set; }
    public TweenNotice? Completion { get; private set; }
    public TweenNotice? Update { get; private set; }
    public bool IsFinished { get; private set; }
    public float CurrentValue { get; private set; }
    internal int CreatedFrame { get; }

    public ActiveTween WithEase(TweenEase ease) { Ease = ease; return this; }
    public ActiveTween WithRepeat(TweenRepeat repeat) { Repeat = repeat; return this; }
    public ActiveTween WithCompletion(TweenNotice notice) { Completion = notice; return this; }
    public ActiveTween WithUpdate(TweenNotice notice) { Update = notice; return this; }

    public void Stop() => IsFinished = true;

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
