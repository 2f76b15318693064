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
