using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

public sealed class FramePacerTests
{
    /// <summary>
    /// A clock that moves when a frame's work is done, when the pacer sleeps (a little longer than
    /// asked, as real sleeps do) and by 20 microseconds each time it is read, as while spinning.
    /// </summary>
    private sealed class SteppedClock : TimeProvider
    {
        public long Ticks;
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => Ticks += TimeSpan.FromMicroseconds(20).Ticks;
        public void Advance(double seconds) => Ticks += (long)(seconds * TimeSpan.TicksPerSecond);
        public void Sleep(TimeSpan span) => Ticks += span.Ticks + TimeSpan.FromMilliseconds(0.3).Ticks;
    }

    private static (SteppedClock Clock, FramePacer Pacer) Start()
    {
        var clock = new SteppedClock();
        return (clock, new FramePacer(60, clock, clock.Sleep, TimeSpan.FromMilliseconds(0.25)));
    }

    [Fact]
    public void FrameStartsStayOnTheGridWhateverTheWorkTakes()
    {
        var (clock, pacer) = Start();
        pacer.WaitForNextFrame();
        var start = clock.Ticks;
        var work = new[] { 0.002, 0.011, 0.0, 0.015, 0.007 };
        for (var frame = 1; frame <= 600; frame++)
        {
            clock.Advance(work[frame % work.Length]);
            var delta = pacer.WaitForNextFrame();
            Assert.InRange(delta, 1 / 60f - 0.001f, 1 / 60f + 0.001f);
        }
        var seconds = (clock.Ticks - start) / (double)TimeSpan.TicksPerSecond;
        Assert.InRange(seconds, 10.0 - 0.002, 10.0 + 0.002);
    }

    [Fact]
    public void ALateFrameStartsTheGridAfreshInsteadOfABurstOfShortFrames()
    {
        var (clock, pacer) = Start();
        pacer.WaitForNextFrame();
        pacer.WaitForNextFrame();
        clock.Advance(0.1);
        Assert.True(pacer.WaitForNextFrame() >= 0.1f);
        for (var i = 0; i < 5; i++)
            Assert.InRange(pacer.WaitForNextFrame(), 1 / 60f - 0.001f, 1 / 60f + 0.001f);
    }
}
