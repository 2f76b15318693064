using System.Diagnostics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Holds the frame loop to a steady rate without spinning a core: frame starts are kept on a grid
/// of fixed periods (so the rate does not drift), the wait is spent asleep and only its last
/// fraction of a millisecond is spent yielding. When vsync already holds the loop back, frames
/// arrive on time and nothing is waited; a frame that runs late starts the grid afresh.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    private const double SleepMargin = 0.0015;
    private readonly double _period = 1.0 / framesPerSecond;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _nextStart;
    private double _lastStart;

    /// <summary>Waits for the next frame's start and returns the real seconds since the last one began.</summary>
    public float WaitForNextFrame()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (now > _nextStart + _period) _nextStart = now;
        while (_nextStart - now > SleepMargin)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(_nextStart - now - SleepMargin, _period)));
            now = _clock.Elapsed.TotalSeconds;
        }
        while (now < _nextStart)
        {
            Thread.Yield();
            now = _clock.Elapsed.TotalSeconds;
        }
        _nextStart += _period;
        var elapsed = now - _lastStart;
        _lastStart = now;
        return (float)elapsed;
    }
}
