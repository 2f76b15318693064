namespace Ravelo.Engine.Desktop;

/// <summary>
/// Holds the frame loop to a steady rate without spinning a core: frame starts are kept on a grid
/// of fixed periods (so the rate does not drift), the wait is spent asleep (<see cref="PreciseSleep"/>)
/// and only what is left after the sleep wakes is spent yielding. A sleep wakes later than asked (on a
/// virtual machine about 150 microseconds), so the pacer learns how late its sleeps wake and asks them to
/// end that much early: a fixed margin wide enough for every wake-up would spin through its unused part
/// on every frame of a machine that wakes on time. When vsync already holds the loop back, frames
/// arrive on time and nothing is waited; a frame that runs late starts the grid afresh instead of
/// hurrying through a burst of short frames to catch up.
/// </summary>
internal sealed class FramePacer
{
    // How fast the learned margin follows the lateness of the last sleeps, and the most it may grow to.
    private const double MarginLearningRate = 1.0 / 16;
    private const double MaxSleepMargin = 0.002;
    private readonly double _period;
    private double _sleepMargin;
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
    /// which is first asked to end <paramref name="sleepMargin"/> before a frame's start.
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
            var asked = Math.Min(_nextStart - now - _sleepMargin, _period);
            _sleep(TimeSpan.FromSeconds(asked));
            var woke = Now();
            LearnLateness(woke - now - asked);
            now = woke;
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

    private void LearnLateness(double late) =>
        _sleepMargin = Math.Clamp(_sleepMargin + (late - _sleepMargin) * MarginLearningRate, 0, MaxSleepMargin);

    private double Now() => _time.GetElapsedTime(_origin).TotalSeconds;
}
