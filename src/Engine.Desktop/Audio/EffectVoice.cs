using Microsoft.Xna.Framework.Audio;

namespace Ravelo.Engine.Desktop;

/// <summary>A voice of a short clip: one instance of the clip's shared sound effect.</summary>
internal sealed class EffectVoice(SoundClip clip, SoundEffectInstance instance) : IAudioVoice
{
    private bool _loop;

    public SoundClip Clip => clip;

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            // An instance takes its looping only while it is stopped.
            if (instance.State == SoundState.Stopped) instance.IsLooped = value;
        }
    }

    public float Volume
    {
        get => instance.Volume;
        set => instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    public VoiceState State => instance.State switch
    {
        SoundState.Playing => VoiceState.Playing,
        SoundState.Paused => VoiceState.Paused,
        _ => VoiceState.Stopped,
    };

    public void Play()
    {
        instance.Stop();
        instance.IsLooped = _loop;
        instance.Play();
    }

    public void Pause() => instance.Pause();

    public void Resume()
    {
        if (instance.State == SoundState.Paused) instance.Resume();
    }

    public void Stop() => instance.Stop();

    public void Dispose() => instance.Dispose();
}
