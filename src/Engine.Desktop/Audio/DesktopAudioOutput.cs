using Microsoft.Xna.Framework.Audio;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Sound through MonoGame's audio (OpenAL). Short clips are decoded once into a sound effect shared
/// by every voice and one-shot of that clip; clips longer than <see cref="StreamAboveSeconds"/>
/// (music) are streamed from their file. Without a sound device the game gets a silent output and
/// one log line.
/// </summary>
internal sealed class DesktopAudioOutput : IAudioOutput, IDisposable
{
    public const float StreamAboveSeconds = 10f;
    private readonly Dictionary<SoundClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<StreamingVoice> _streams = new();

    private DesktopAudioOutput()
    {
    }

    /// <summary>The device's output, or a silent one (logged) when there is no sound device.</summary>
    public static IAudioOutput Open(FrameClock clock)
    {
        try
        {
            SoundEffect.MasterVolume = 1f;
            return new DesktopAudioOutput();
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or DllNotFoundException or InvalidOperationException or TypeInitializationException)
        {
            Log.Warning($"No sound device ({ex.Message}); the game plays silent.");
            return new SilentAudioOutput(clock);
        }
    }

    public float MasterVolume
    {
        get => SoundEffect.MasterVolume;
        set => SoundEffect.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public IAudioVoice CreateVoice(SoundClip clip)
    {
        if (clip.Length <= StreamAboveSeconds) return new EffectVoice(clip, EffectOf(clip).CreateInstance());
        var stream = new StreamingVoice(clip, s => _streams.Remove(s));
        _streams.Add(stream);
        return stream;
    }

    public void PlayOneShot(SoundClip clip, float volume)
    {
        if (clip.FrameCount == 0) return;
        EffectOf(clip).Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
    }

    /// <summary>Feeds the streamed voices; called once a frame.</summary>
    public void Update()
    {
        foreach (var stream in _streams.ToArray()) stream.Update();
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
        foreach (var stream in _streams.ToArray()) stream.Dispose();
        foreach (var effect in _effects.Values) effect.Dispose();
        _effects.Clear();
    }
}
