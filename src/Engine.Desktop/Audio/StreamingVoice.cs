using Microsoft.Xna.Framework.Audio;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// A voice for long clips (music): the samples are read from the clip's file a little at a time and
/// queued on a dynamic sound instance, a few buffers ahead; a looping clip starts over from its
/// beginning when its file ends.
/// </summary>
internal sealed class StreamingVoice : IAudioVoice
{
    private const int BuffersAhead = 3;
    private const float BufferSeconds = 0.25f;
    private readonly SoundClip _clip;
    private readonly Action<StreamingVoice> _disposed;
    private readonly byte[] _buffer;
    private DynamicSoundEffectInstance? _instance;
    private Stream? _samples;
    private bool _ended;
    private float _volume = 1f;

    public StreamingVoice(SoundClip clip, Action<StreamingVoice> disposed)
    {
        _clip = clip;
        _disposed = disposed;
        var frames = (int)(clip.SampleRate * BufferSeconds);
        _buffer = new byte[frames * 2 * clip.Channels];
    }

    public SoundClip Clip => _clip;
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_instance != null) _instance.Volume = _volume;
        }
    }

    public VoiceState State => _instance?.State switch
    {
        SoundState.Playing => VoiceState.Playing,
        SoundState.Paused => VoiceState.Paused,
        _ => VoiceState.Stopped,
    };

    public void Play()
    {
        Stop();
        _instance = new DynamicSoundEffectInstance(_clip.SampleRate, (AudioChannels)_clip.Channels) { Volume = _volume };
        _samples = _clip.OpenSamples();
        _ended = _clip.FrameCount == 0;
        Update();
        _instance.Play();
    }

    public void Pause() => _instance?.Pause();

    public void Resume()
    {
        if (_instance?.State == SoundState.Paused) _instance.Resume();
    }

    public void Stop()
    {
        _instance?.Stop();
        _instance?.Dispose();
        _instance = null;
        _samples?.Dispose();
        _samples = null;
    }

    /// <summary>Keeps a few buffers queued; stops once a clip that does not loop has played out.</summary>
    public void Update()
    {
        if (_instance == null || _samples == null) return;
        while (!_ended && _instance.PendingBufferCount < BuffersAhead)
        {
            var read = _samples.ReadAtLeast(_buffer, _buffer.Length, throwOnEndOfStream: false);
            if (read > 0) _instance.SubmitBuffer(_buffer, 0, read - read % (2 * _clip.Channels));
            if (read == _buffer.Length) continue;
            if (!Loop)
            {
                _ended = true;
                break;
            }
            _samples.Dispose();
            _samples = _clip.OpenSamples();
        }
        if (_ended && _instance.PendingBufferCount == 0) Stop();
    }

    public void Dispose()
    {
        Stop();
        _disposed(this);
    }
}
