/*
 * Tests the pacer in simulated time: SteppedClock serves as both its time source and its sleep, so
 * ten seconds of frames pass without waiting and do not depend on the machine. Start builds the
 * two together. Each test then alternates Advance, which stands for a frame's work, with
 * WaitForNextFrame, which returns the frame's length in seconds.
 */
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

public sealed class FramePacerTests
{
    /// <summary>
    /// A clock that moves when a frame's work is done, when the pacer sleeps (<paramref name="oversleep"/>
    /// longer than asked, as real sleeps do) and by 20 microseconds each time it is read, as while spinning.
    /// </summary>
    private sealed class SteppedClock(double oversleep) : TimeProvider
    {
        public long Ticks;
        public int Reads;
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        /// <summary>
        /// Reading has to move the time, or a pacer spinning towards its deadline on this clock
        /// would never reach it.
        /// </summary>
        public override long GetTimestamp()
        {
            Reads++;
            return Ticks += TimeSpan.FromMicroseconds(20).Ticks;
        }

        public void Advance(double seconds) => Ticks += (long)(seconds * TimeSpan.TicksPerSecond);
        public void Sleep(TimeSpan span) => Ticks += span.Ticks + TimeSpan.FromSeconds(oversleep).Ticks;
    }

    private static (SteppedClock Clock, FramePacer Pacer) Start(double oversleep = 0.0003)
    {
        var clock = new SteppedClock(oversleep);
        return (clock, new FramePacer(60, clock, clock.Sleep, TimeSpan.FromMilliseconds(0.25)));
    }

    [Fact]
    public void FrameStartsStayOnTheGridWhateverTheWorkTakes()
    {
        var (clock, pacer) = Start();
        pacer.WaitForNextFrame();
        var start = clock.Ticks;
        // The longest work, 15 ms, still fits in a frame of 16.67 ms, so no frame here is late.
        var work = new[] { 0.002, 0.011, 0.0, 0.015, 0.007 };
        for (var frame = 1; frame <= 600; frame++)
        {
            clock.Advance(work[frame % work.Length]);
            var delta = pacer.WaitForNextFrame();
            Assert.InRange(delta, 1 / 60f - 0.001f, 1 / 60f + 0.001f);
        }
        // 600 frames at 60 a second make 10 s. The 2 ms allowance is for the whole run: 0.3 ms of
        // oversleep carried over from each frame would add up to 180 ms.
        var seconds = (clock.Ticks - start) / (double)TimeSpan.TicksPerSecond;
        Assert.InRange(seconds, 10.0 - 0.002, 10.0 + 0.002);
    }

    [Fact]
    public void ALateFrameStartsTheGridAfreshInsteadOfABurstOfShortFrames()
    {
        var (clock, pacer) = Start();
        pacer.WaitForNextFrame();
        pacer.WaitForNextFrame();
        // This is six frame lengths. The late frame must report all of it, and the next five must
        // be full length although no work is done in them.
        clock.Advance(0.1);
        Assert.True(pacer.WaitForNextFrame() >= 0.1f);
        for (var i = 0; i < 5; i++)
            Assert.InRange(pacer.WaitForNextFrame(), 1 / 60f - 0.001f, 1 / 60f + 0.001f);
    }

    [Fact]
    public void Sleeps_that_wake_on_time_leave_little_to_yield_once_the_pacer_has_learned_it()
    {
        var (clock, pacer) = Start(oversleep: 0.00005);
        for (var frame = 0; frame < 120; frame++)
        {
            clock.Advance(0.005);
            pacer.WaitForNextFrame();
        }
        // The first 120 frames are for learning, so only reads after this point are counted.
        var reads = clock.Reads;
        var start = clock.Ticks;
        for (var frame = 0; frame < 60; frame++)
        {
            clock.Advance(0.005);
            Assert.InRange(pacer.WaitForNextFrame(), 1 / 60f - 0.0002f, 1 / 60f + 0.0002f);
        }
        // Each frame reads the clock before and after its sleep; a quarter-millisecond margin would add about ten reads spinning.
        Assert.InRange((clock.Reads - reads) / 60.0, 2, 4);
        Assert.InRange((clock.Ticks - start) / (double)TimeSpan.TicksPerSecond, 1.0 - 0.001, 1.0 + 0.001);
    }
}
