using System.Buffers.Binary;
using System.Text;

namespace Ravelo.Engine;

/// <summary>
/// The layout of a RIFF/WAVE file holding 16-bit PCM: sample rate, channels and where the samples
/// lie, read from its header without reading the samples. Other encodings are refused with a clear
/// message, so a bad sound file is reported at load instead of playing as noise.
/// </summary>
public sealed record WavFile(string Path, int SampleRate, int Channels, long DataOffset, long DataLength)
{
    private const int MaxHeaderChunks = 64;

    /// <summary>Reads the header of <paramref name="path"/>; throws <see cref="InvalidDataException"/> for a file that is not 16-bit PCM WAVE.</summary>
    public static WavFile Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new BinaryReader(stream, Encoding.ASCII);
        if (stream.Length < 12 || Tag(reader) != "RIFF") throw Bad(path, "it has no RIFF header");
        reader.ReadUInt32();
        if (Tag(reader) != "WAVE") throw Bad(path, "it is not a WAVE file");
        int? sampleRate = null, channels = null;
        for (var chunk = 0; chunk < MaxHeaderChunks && stream.Position + 8 <= stream.Length; chunk++)
        {
            var id = Tag(reader);
            var size = reader.ReadUInt32();
            var start = stream.Position;
            if (id == "fmt ")
            {
                var format = reader.ReadUInt16();
                channels = reader.ReadUInt16();
                sampleRate = (int)reader.ReadUInt32();
                reader.ReadUInt32();
                reader.ReadUInt16();
                var bits = reader.ReadUInt16();
                if (format != 1 || bits != 16) throw Bad(path, $"its samples are encoded as format {format} with {bits} bits; only 16-bit PCM is read");
                if (channels is < 1 or > 2) throw Bad(path, $"it has {channels} channels; mono and stereo are read");
                if (sampleRate <= 0) throw Bad(path, "its sample rate is 0");
            }
            else if (id == "data")
            {
                if (sampleRate == null || channels == null) throw Bad(path, "its data comes before its format");
                var length = Math.Min(size, stream.Length - start);
                return new WavFile(path, sampleRate.Value, channels.Value, start, length - length % (2 * channels.Value));
            }
            stream.Position = start + size + (size & 1);
        }
        throw Bad(path, "it has no data chunk");
    }

    public int FrameCount => (int)(DataLength / (2 * Channels));

    /// <summary>All samples as little-endian 16-bit PCM, channels interleaved.</summary>
    public byte[] ReadSamples()
    {
        using var stream = OpenSamples();
        var bytes = new byte[DataLength];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A stream over the samples only, for playing long files without reading them whole.</summary>
    public Stream OpenSamples()
    {
        var stream = File.OpenRead(Path);
        stream.Position = DataOffset;
        return new SampleWindow(stream, DataLength);
    }

    /// <summary>Encodes samples in -1..1 as 16-bit PCM.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }

    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));

    private static InvalidDataException Bad(string path, string why) => new($"Sound file {path} cannot be played: {why}.");
}
