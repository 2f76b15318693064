/*
 * Checks that sound clips are read from WAVE files and made from samples in code. Wave builds a
 * file in memory with a chosen format, Write puts it in the test's temporary folder, and
 * SoundClip.FromWavFile reads it back. Only 16-bit PCM is accepted; other content must raise
 * InvalidDataException with a reason. Sizes are checked in frames, where one frame holds one
 * sample for each channel, so a 16-bit stereo frame is 4 bytes.
 */
using System.Text;
using Ravelo.Engine;

namespace Engine.Tests.Audio;

public sealed class SoundClipTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ravelo-clips-").FullName;

    private string Write(string name, byte[] bytes)
    {
        var file = Path.Combine(_folder, name);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>A WAVE file with a "LIST" chunk before the format, as editors write them.</summary>
    private static byte[] Wave(short format, short bits, short channels, int rate, byte[] data, bool listFirst = true)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        // The u8 literals write the four raw bytes of a chunk name; writing a string would put a
        // length byte in front and break the layout.
        w.Write("RIFF"u8);
        // The overall size is left at 0, so these files can only be read by a reader that does not
        // depend on it.
        w.Write(0);
        w.Write("WAVE"u8);
        if (listFirst)
        {
            w.Write("LIST"u8);
            // The chunk claims 3 bytes but 4 follow, because chunks of odd size are padded to an
            // even one. A reader that skips only 3 would miss the start of the next chunk.
            w.Write(3);
            w.Write(new byte[4]);
        }
        w.Write("fmt "u8);
        w.Write(16);
        // The order and width of these fields are fixed by the format: short, short, int, int,
        // short, short, 16 bytes in all. Changing a parameter's type would shift everything after
        // it.
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return stream.ToArray();
    }

    [Fact]
    public void A_wave_file_gives_its_format_length_and_samples_past_other_chunks()
    {
        // One second of sound: 44100 frames of 2 channels with 2 bytes each. The 7 marks the first
        // byte, to show that the samples start exactly where the data chunk's content does.
        var samples = new byte[44100 * 2 * 2];
        samples[0] = 7;
        var clip = SoundClip.FromWavFile("stereo", Write("stereo.wav", Wave(1, 16, 2, 44100, samples)));

        Assert.Equal((44100, 2, 44100), (clip.SampleRate, clip.Channels, clip.FrameCount));
        Assert.Equal(1f, clip.Length, 3);
        using var stream = clip.OpenSamples();
        Assert.Equal(samples.Length, stream.CopyToCount());
        Assert.Equal(7, clip.Samples[0]);
    }

    [Theory]
    [InlineData("float", 3, 32, "only 16-bit PCM")]
    [InlineData("8bit", 1, 8, "only 16-bit PCM")]
    public void Other_encodings_are_refused_with_the_reason(string name, short format, short bits, string reason)
    {
        var file = Write(name + ".wav", Wave(format, bits, 1, 22050, new byte[64]));
        var error = Assert.Throws<InvalidDataException>(() => SoundClip.FromWavFile(name, file));
        Assert.Contains(reason, error.Message);
        Assert.Contains(file, error.Message);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "no RIFF header")]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x41, 0x56, 0x49, 0x20 }, "not a WAVE file")]
    public void A_file_that_is_not_a_wave_is_refused(byte[] bytes, string reason)
    {
        // Three bytes are too few for any header, while the 12 bytes of the second row pass the
        // first check and fail on the kind of file.
        var error = Assert.Throws<InvalidDataException>(() => SoundClip.FromWavFile("bad", Write("bad.wav", bytes)));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_wave_cut_short_reads_only_the_whole_frames_it_holds()
    {
        var bytes = Wave(1, 16, 2, 8000, new byte[400]);
        // The header still promises 400 bytes but only 393 are there. That is 98 whole frames of 4
        // bytes, or 392 bytes, and the odd byte left over is dropped.
        var clip = SoundClip.FromWavFile("cut", Write("cut.wav", bytes[..^7]));
        Assert.Equal((400 - 7) / 4, clip.FrameCount);
        Assert.Equal(clip.FrameCount * 4, clip.Samples.Length);
    }

    [Fact]
    public void Samples_made_by_code_are_clamped_into_16_bits()
    {
        var clip = SoundClip.FromSamples("made", [0f, 1f, -2f, 0.5f], 8000, channels: 2);
        Assert.Equal(2, clip.FrameCount);
        var values = Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(clip.Samples, i * 2)).ToArray();
        // Values are limited to the range -1 to 1 and scaled by 32767, so -2 becomes -32767 and
        // not -32768, and 0.5 gives 16383.5, rounded to 16384. Four values on two channels make
        // two frames.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, 16384], values.Select(v => (int)v));
    }

    public void Dispose() => Directory.Delete(_folder, true);
}

internal static class StreamCounting
{
    /// <summary>
    /// Reads in pieces until Read returns 0, since a single call may give fewer bytes than asked
    /// for.
    /// </summary>
    public static int CopyToCount(this Stream stream)
    {
        var buffer = new byte[1000];
        int total = 0, read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0) total += read;
        return total;
    }
}
