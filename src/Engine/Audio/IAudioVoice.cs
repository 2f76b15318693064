namespace Ravelo.Engine;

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
