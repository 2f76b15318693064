using System.Collections;

namespace Ravelo.Engine;

/// <summary>
/// A frame-stepped procedure owned by a component. Each step may yield: null (resume next frame),
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, another <see cref="Routine"/> or an
/// <see cref="IEnumerator"/> (resume when it ends), or a <see cref="SceneLoad"/> (resume when done).
/// Anything else is refused with a log line and the routine ends.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private float _waitUntil = float.NegativeInfinity;
    private bool _waitReal;
    private Routine? _waitRoutine;
    private SceneLoad? _waitLoad;
    private int _lastAdvancedFrame = -1;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next wait. Returns false once it has ended.</summary>
    internal bool Advance(FrameClock clock)
    {
        if (!IsRunning) return false;
        if (_lastAdvancedFrame == clock.FrameCount || IsWaiting(clock)) return true;
        _lastAdvancedFrame = clock.FrameCount;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.Owner.Name}' failed: {ex.Message}", ex);
                IsRunning = false;
                return false;
            }
            if (!IsRunning) return false;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            if (Accept(top.Current, clock)) return true;
        }
        IsRunning = false;
        return false;
    }

    private bool Accept(object? yielded, FrameClock clock)
    {
        switch (yielded)
        {
            case null:
                return true;
            case WaitSeconds wait:
                _waitReal = false;
                _waitUntil = clock.Time + wait.Seconds;
                return true;
            case WaitRealSeconds wait:
                _waitReal = true;
                _waitUntil = clock.UnscaledTime + wait.Seconds;
                return true;
            case Routine routine:
                _waitRoutine = routine;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            case SceneLoad load:
                _waitLoad = load;
                return true;
            default:
                Log.Error($"Routine of {Owner.GetType().Name} yielded {yielded.GetType().Name}, which is not a wait; the routine ends.");
                IsRunning = false;
                return true;
        }
    }

    private bool IsWaiting(FrameClock clock)
    {
        if (_waitRoutine is { IsRunning: true }) return true;
        _waitRoutine = null;
        if (_waitLoad is { IsDone: false }) return true;
        _waitLoad = null;
        var now = _waitReal ? clock.UnscaledTime : clock.Time;
        // A small tolerance keeps a wait of n frames' worth of seconds from slipping a frame on float error.
        return now + 1e-5f < _waitUntil;
    }
}
