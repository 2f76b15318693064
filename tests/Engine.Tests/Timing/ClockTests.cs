/*
 * Checks over two equal frames that game time follows the time scale and that unscaled time
 * ignores it.
 */
using Ravelo.Engine;

namespace Engine.Tests.Timing;

public sealed class ClockTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(0.02f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cap comes before the scale: a 5 s frame at scale 2 gives twice MaxFrameSeconds, while
    /// the unscaled delta stays at MaxFrameSeconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 0.02f)]
    [InlineData(0.5f, 0.02f, 0.01f)]
    [InlineData(0f, 0.02f, 0f)]
    [InlineData(1f, 5f, FrameClock.MaxFrameSeconds)]
    [InlineData(2f, 5f, 2 * FrameClock.MaxFrameSeconds)]
    public void GameTimeIsScaledAndAHugeFrameIsCapped(float scale, float frame, float expectedDelta)
    {
        Clock.TimeScale = scale;
        _host.Runtime.RunFrame(frame);
        _host.Runtime.RunFrame(frame);
        Assert.Equal(expectedDelta, Clock.Delta, 5);
        Assert.Equal(2 * expectedDelta, Clock.Time, 5);
        Assert.Equal(Math.Min(frame, FrameClock.MaxFrameSeconds), Clock.UnscaledDelta, 5);
        Assert.Equal(2, Clock.FrameCount);
    }
}
