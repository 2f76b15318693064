namespace Ravelo.Engine;

/// <summary>
/// Plays a clip on its object: from the beginning, paused and resumed, stopped, looping, muted, at a
/// volume; one-shot clips are layered over it at the source's volume. A source that is disabled or
/// destroyed stops its clip. It counts as playing while its clip plays or a one-shot it started
/// still sounds.
/// </summary>
public sealed class SoundSource : Component
{
    private SoundClip? _clip;
    private IAudioVoice? _voice;
    private bool _loop;
    private bool _mute;
    private float _volume = 1f;
    private float _oneShotsEndAt;

    /// <summary>Plays the clip from its beginning each time the source becomes enabled (a scene's music).</summary>
    public bool PlayOnEnable;

    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            ReleaseVoice();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null) _voice.Loop = value;
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    [NotEditorSet] public bool IsPlaying => _voice?.State == VoiceState.Playing || Clock.UnscaledTime < _oneShotsEndAt;
    [NotEditorSet] public bool IsPaused => _voice?.State == VoiceState.Paused;

    /// <summary>Plays the clip from its beginning (again, if it was playing).</summary>
    public void Play()
    {
        if (_clip == null)
        {
            Log.Warning($"SoundSource on '{Owner.Name}' was asked to play but has no clip.");
            return;
        }
        _voice ??= Audio.Output.CreateVoice(_clip);
        _voice.Loop = _loop;
        ApplyVolume();
        _voice.Play();
    }

    public void Pause() => _voice?.Pause();

    public void Resume() => _voice?.Resume();

    public void Stop() => _voice?.Stop();

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning($"SoundSource on '{Owner.Name}' was asked to play a one-shot without a clip.");
            return;
        }
        if (_mute) return;
        Audio.Output.PlayOneShot(clip, _volume * Math.Clamp(volumeScale, 0f, 1f));
        _oneShotsEndAt = MathF.Max(_oneShotsEndAt, Clock.UnscaledTime + clip.Length);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => ReleaseVoice();

    private void ApplyVolume()
    {
        if (_voice != null) _voice.Volume = _mute ? 0f : _volume;
    }

    private void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
