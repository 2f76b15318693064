/*
 * Walks the chunks of a WAVE file held in memory and reduces its samples to a peak, an RMS level
 * and a sample count. The public Measure checks the RIFF header and remembers the format and bit
 * depth from the "fmt " chunk. At the first "data" chunk it hands over to the private Measure, so
 * "fmt " has to come before it. Samples of all channels are pooled, and Samples counts them all.
 */
using System.Buffers.Binary;
using System.Text;

namespace Content.Tests.Desktop;

/// <summary>The peak and RMS level (0..1) of a WAV recording in 16-bit PCM or 32-bit float, plain or extensible format.</summary>
internal readonly record struct WavLoudness(float Peak, float Rms, int Samples)
{
    public static WavLoudness Measure(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            throw new InvalidDataException($"{file} is not a WAVE file");
        int bits = 0, format = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            // Cut to the bytes that are left, so a chunk declaring more than the file holds is
            // read up to the file's end.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // In the extensible format the real format code stands at byte 24 of the chunk.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id == "data") return Measure(body, format, bits, file);
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{file} has no data chunk");
    }

    private static WavLoudness Measure(ReadOnlySpan<byte> data, int format, int bits, string file)
    {
        var width = bits / 8;
        if (!((format == 1 && bits == 16) || (format == 3 && bits == 32)))
            throw new InvalidDataException($"{file}: format {format} with {bits} bits is not measured");
        var count = data.Length / width;
        double sum = 0;
        var peak = 0f;
        for (var i = 0; i < count; i++)
        {
            // Dividing by 32768 maps -32768 to exactly -1, so 16-bit peaks stay within 0..1.
            var sample = format == 3
                ? BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..])
                : BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            peak = MathF.Max(peak, MathF.Abs(sample));
            sum += sample * sample;
        }
        return new WavLoudness(peak, count == 0 ? 0f : (float)Math.Sqrt(sum / count), count);
    }
}
