using Microsoft.Xna.Framework.Audio;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Sound through MonoGame's audio (OpenAL). Short clips are decoded once into a sound effect shared
/// by every voice and one-shot of that clip; clips longer than <see cref="StreamAboveSeconds"/>
/// (music) are streamed from their file. Without a sound device the game gets a silent output and
/// one log line; a device that fails later (unplugged, lost) turns every voice silent, also with one
/// line (<see cref="SoundDeviceGuard"/>).
/// </summary>
internal sealed class DesktopAudioOutput : IAudioOutput, IDisposable
{
    public const float StreamAboveSeconds = 10f;
    private const int ProbeSampleRate = 8000;
    private readonly Dictionary<SoundClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<StreamingVoice> _streams = new();
    private readonly SoundDeviceGuard _device = new();
    private readonly SilentAudioOutput _silent;
    private float _masterVolume = 1f;

    private DesktopAudioOutput(FrameClock clock)
    {
        _silent = new SilentAudioOutput(clock, recordsPlays: false);
        // OpenAL opens the device on the first sound made, not when the library loads: making one
        // here brings a missing device to light now, while the silent output can still be chosen.
        using var probe = new SoundEffect(new byte[2], ProbeSampleRate, AudioChannels.Mono);
        SoundEffect.MasterVolume = _masterVolume;
    }

    /// <summary>The device's output, or a silent one (logged) when there is no sound device.</summary>
    public static IAudioOutput Open(FrameClock clock) => Open(clock, () => new DesktopAudioOutput(clock));

    /// <summary>The output <paramref name="openDevice"/> opens, or a silent one (one log line) when it finds no working device.</summary>
    internal static IAudioOutput Open(FrameClock clock, Func<IAudioOutput> openDevice)
    {
        try
        {
            return openDevice();
        }
        catch (Exception ex) when (SoundDeviceGuard.IsDeviceFailure(ex))
        {
            Log.Warning($"No sound device ({ex.Message}); the game plays silent.");
            return new SilentAudioOutput(clock, recordsPlays: false);
        }
    }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = _silent.MasterVolume = Math.Clamp(value, 0f, 1f);
            _device.TryRun(() => SoundEffect.MasterVolume = _masterVolume);
        }
    }

    public IAudioVoice CreateVoice(SoundClip clip)
    {
        IAudioVoice? voice = null;
        _device.TryRun(() => voice = DeviceVoice(clip));
        return voice == null ? _silent.CreateVoice(clip) : new FailSafeVoice(voice, _silent, _device);
    }

    public void PlayOneShot(SoundClip clip, float volume)
    {
        if (clip.FrameCount == 0) return;
        if (!_device.TryRun(static shot => shot.Output.EffectOf(shot.Clip).Play(Math.Clamp(shot.Volume, 0f, 1f), 0f, 0f), (Output: this, Clip: clip, Volume: volume)))
            _silent.PlayOneShot(clip, volume);
    }

    /// <summary>Feeds the streamed voices; called once a frame (a stream that plays out stops but stays listed, so the walk is safe).</summary>
    public void Update()
    {
        for (var i = 0; i < _streams.Count; i++) _device.TryRun(static stream => stream.Update(), _streams[i]);
    }

    private IAudioVoice DeviceVoice(SoundClip clip)
    {
        if (clip.Length <= StreamAboveSeconds) return new EffectVoice(clip, EffectOf(clip).CreateInstance());
        var stream = new StreamingVoice(clip, s => _streams.Remove(s));
        _streams.Add(stream);
        return stream;
    }

    private SoundEffect EffectOf(SoundClip clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        var samples = clip.Samples;
        effect = samples.Length == 0
            ? new SoundEffect(new byte[2 * clip.Channels], clip.SampleRate, (AudioChannels)clip.Channels)
            : new SoundEffect(samples, clip.SampleRate, (AudioChannels)clip.Channels);
        _effects[clip] = effect;
        return effect;
    }

    public void Dispose()
    {
        foreach (var stream in _streams.ToArray()) _device.TryRun(stream.Dispose);
        foreach (var effect in _effects.Values) _device.TryRun(effect.Dispose);
        _effects.Clear();
    }
}
