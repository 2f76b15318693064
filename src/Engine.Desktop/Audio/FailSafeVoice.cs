namespace Ravelo.Engine.Desktop;

/// <summary>
/// A voice on the sound device that carries on as a silent voice once the device has failed: the
/// call that met the failure is made again on the silent voice, with the same loop and volume, so a
/// clip still "plays" for its length and the game's timing stays as it is with sound.
/// </summary>
internal sealed class FailSafeVoice(IAudioVoice deviceVoice, SilentAudioOutput silent, SoundDeviceGuard device) : IAudioVoice
{
    private IAudioVoice? _silentVoice;
    private bool _loop;
    private float _volume = 1f;

    public SoundClip Clip => deviceVoice.Clip;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Run(voice => voice.Loop = value);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Run(voice => voice.Volume = _volume);
        }
    }

    public VoiceState State
    {
        get
        {
            var state = VoiceState.Stopped;
            Run(voice => state = voice.State);
            return state;
        }
    }

    public void Play() => Run(voice => voice.Play());

    public void Pause() => Run(voice => voice.Pause());

    public void Resume() => Run(voice => voice.Resume());

    public void Stop() => Run(voice => voice.Stop());

    public void Dispose()
    {
        if (_silentVoice != null) _silentVoice.Dispose();
        else device.TryRun(deviceVoice.Dispose);
    }

    private void Run(Action<IAudioVoice> call)
    {
        if (_silentVoice == null && device.TryRun(() => call(deviceVoice))) return;
        call(SilentVoice());
    }

    private IAudioVoice SilentVoice()
    {
        if (_silentVoice != null) return _silentVoice;
        _silentVoice = silent.CreateVoice(deviceVoice.Clip);
        _silentVoice.Loop = _loop;
        _silentVoice.Volume = _volume;
        return _silentVoice;
    }
}
