namespace Ravelo.Engine;

/// <summary>
/// A sound: 16-bit PCM samples from a WAV file of assets/sounds, or made by code. A file clip reads
/// only its header when it is made; its samples are read when first needed, and long music is
/// streamed from the file without being read whole.
/// </summary>
public sealed class SoundClip
{
    private readonly WavFile? _file;
    private readonly Lazy<byte[]> _samples;

    private SoundClip(string name, int sampleRate, int channels, int frameCount, WavFile? file, Func<byte[]> samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        _file = file;
        _samples = new Lazy<byte[]>(samples);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>All samples, little-endian 16-bit PCM, channels interleaved.</summary>
    public byte[] Samples => _samples.Value;

    /// <summary>Reads the header of a WAV file; throws <see cref="InvalidDataException"/> or <see cref="IOException"/> for a file that cannot be played.</summary>
    public static SoundClip FromWavFile(string name, string path)
    {
        var file = WavFile.Read(path);
        return new SoundClip(name, file.SampleRate, file.Channels, file.FrameCount, file, file.ReadSamples);
    }

    /// <summary>A clip made by code from samples in -1..1 (channels interleaved).</summary>
    public static SoundClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sample rate is positive");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        var bytes = WavFile.Encode(samples);
        return new SoundClip(name, sampleRate, channels, samples.Length / channels, null, () => bytes);
    }

    /// <summary>A stream over the samples: the file itself for a file clip, so long music is never read whole.</summary>
    public Stream OpenSamples() => _file != null && !_samples.IsValueCreated ? _file.OpenSamples() : new MemoryStream(Samples, false);

    public override string ToString() => Name;
}
