namespace Ravelo.Engine;

/// <summary>
/// Where sound goes: the desktop backend plays it on the sound device; headless (or without a
/// device) it is silent but tracked. Sound sources reach it through <see cref="Audio.Output"/>.
/// </summary>
public interface IAudioOutput
{
    /// <summary>A factor over every voice and one-shot, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>A voice that plays <paramref name="clip"/> under the control of one sound source.</summary>
    IAudioVoice CreateVoice(SoundClip clip);

    /// <summary>Plays <paramref name="clip"/> once, layered over whatever else plays.</summary>
    void PlayOneShot(SoundClip clip, float volume);
}

public enum VoiceState { Stopped, Playing, Paused }

/// <summary>One playing instance of a clip: play from the beginning, pause, resume, stop, loop and volume.</summary>
public interface IAudioVoice : IDisposable
{
    SoundClip Clip { get; }
    bool Loop { get; set; }
    float Volume { get; set; }

    /// <summary>Playing until a clip that does not loop reaches its end, then stopped.</summary>
    VoiceState State { get; }

    void Play();
    void Pause();
    void Resume();
    void Stop();
}
