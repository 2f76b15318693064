namespace Ravelo.Engine.Desktop;

/// <summary>
/// Holds the frame loop to a steady rate without spinning a core: frame starts are kept on a grid
/// of fixed periods (so the rate does not drift), the wait is spent asleep (<see cref="PreciseSleep"/>)
/// and only its last quarter of a millisecond is spent yielding. When vsync already holds the loop back, frames
/// arrive on time and nothing is waited; a frame that runs late starts the grid afresh instead of
/// hurrying through a burst of short frames to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly double _period;
    private readonly double _sleepMargin;
    private readonly TimeProvider _time;
    private readonly Action<TimeSpan> _sleep;
    private readonly long _origin;
    private double _nextStart;
    private double _lastStart;

    public FramePacer(double framesPerSecond) : this(framesPerSecond, TimeProvider.System, PreciseSleep.Sleep, PreciseSleep.Margin)
    {
    }

    /// <summary>
    /// A pacer on another clock; <paramref name="sleep"/> stands for the thread's sleep (tests pass one that moves their clock),
    /// which is asked to end <paramref name="sleepMargin"/> before a frame's start.
    /// </summary>
    internal FramePacer(double framesPerSecond, TimeProvider time, Action<TimeSpan> sleep, TimeSpan sleepMargin)
    {
        _period = 1.0 / framesPerSecond;
        _sleepMargin = sleepMargin.TotalSeconds;
        _time = time;
        _sleep = sleep;
        _origin = time.GetTimestamp();
    }

    /// <summary>Waits for the next frame's start and returns the real seconds since the last one began.</summary>
    public float WaitForNextFrame()
    {
        var now = Now();
        if (now > _nextStart + _period) _nextStart = now;
        while (_nextStart - now > _sleepMargin)
        {
            _sleep(TimeSpan.FromSeconds(Math.Min(_nextStart - now - _sleepMargin, _period)));
            now = Now();
        }
        while (now < _nextStart)
        {
            Thread.Yield();
            now = Now();
        }
        _nextStart += _period;
        var elapsed = now - _lastStart;
        _lastStart = now;
        return (float)elapsed;
    }

    private double Now() => _time.GetElapsedTime(_origin).TotalSeconds;
}
