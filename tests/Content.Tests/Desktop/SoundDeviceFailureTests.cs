/*
 * Tests both places where the sound device can fail, using fakes that throw
 * NoAudioHardwareException. At opening, DesktopAudioOutput.Open must fall back to a
 * SilentAudioOutput. During play, FailSafeVoice wraps a device voice and moves to the silent
 * output, and a SoundDeviceGuard shared by the voices tells the others that the device is gone.
 * CaptureSoundLines collects the log lines written meanwhile, so that the warnings can be counted.
 */
using Microsoft.Xna.Framework.Audio;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>
/// A missing or lost sound device turns the desktop's sound silent with one warning: at opening,
/// and when a voice meets the failure later, however many sounds are played after it.
/// </summary>
public sealed class SoundDeviceFailureTests
{
    private static readonly SoundClip Clip = SoundClip.FromSamples("ding", new float[4410], 44100);

    [Fact]
    public void A_device_that_cannot_be_opened_gives_a_silent_output_and_one_warning()
    {
        var lines = CaptureSoundLines(() =>
        {
            var output = DesktopAudioOutput.Open(new FrameClock(), () => throw new NoAudioHardwareException("no device"));
            Assert.IsType<SilentAudioOutput>(output);
        });

        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("no device", line.Text);
        // The warning carries the exception's message but must stay on one line, which rules out a
        // stack trace.
        Assert.DoesNotContain(Environment.NewLine, line.Text);
    }

    [Fact]
    public void A_device_lost_while_playing_leaves_every_voice_silent_after_one_warning()
    {
        var silent = new SilentAudioOutput(new FrameClock());
        // Both voices must share this guard: it is how the second learns of the failure met by the
        // first.
        var device = new SoundDeviceGuard();
        var lost = new BrokenDeviceVoice();
        var other = new BrokenDeviceVoice();
        var first = new FailSafeVoice(lost, silent, device) { Loop = true, Volume = 0.4f };
        var second = new FailSafeVoice(other, silent, device);

        var lines = CaptureSoundLines(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                first.Play();
                second.Play();
                second.Stop();
            }
        });

        Assert.Single(lines);
        // Only the very first Play reaches the device. The second voice's device is not touched at
        // all, not even by Stop.
        Assert.Equal(1, lost.Calls);
        Assert.Equal(0, other.Calls);
        // The broken voice always reports Stopped, so Playing can only come from the silent voice
        // that took over.
        Assert.Equal(VoiceState.Playing, first.State);
        Assert.Equal(VoiceState.Stopped, second.State);
        // Two voices played five times each make 10, so the Play that failed is also replayed
        // silently, with the volume set before the failure.
        Assert.Equal(10, silent.Played.Count);
        Assert.Equal(0.4f, silent.Played[0].Volume);
    }

    private static List<LogLine> CaptureSoundLines(Action run)
    {
        var lines = new List<LogLine>();
        using (Log.AddSink(line =>
        {
            // Lines about other matters are left out of the count, and the lock keeps the list
            // whole if lines arrive from several threads.
            if (line.Text.Contains("sound device", StringComparison.OrdinalIgnoreCase)) lock (lines) lines.Add(line);
        }))
        {
            run();
        }
        return lines;
    }

    /// <summary>A device voice whose device is gone: it takes its loop and volume, and fails on play.</summary>
    private sealed class BrokenDeviceVoice : IAudioVoice
    {
        public int Calls { get; private set; }
        public SoundClip Clip => SoundDeviceFailureTests.Clip;
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public VoiceState State => VoiceState.Stopped;

        public void Play()
        {
            // Counted before the throw, so that a failed attempt shows up in Calls too.
            Calls++;
            throw new NoAudioHardwareException("OpenAL device lost");
        }

        public void Pause() => Calls++;
        public void Resume() => Calls++;
        public void Stop() => Calls++;
        public void Dispose() => Calls++;
    }
}
