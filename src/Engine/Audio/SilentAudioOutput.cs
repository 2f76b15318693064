namespace Ravelo.Engine;

/// <summary>What a silent output was asked to play: a voice starting from the beginning, or a one-shot.</summary>
public readonly record struct PlayedSound(string ClipName, bool OneShot, float Volume, float At);

/// <summary>
/// Sound output without a device: nothing is heard, but every start is recorded and voices keep
/// their state over real time (a clip that does not loop stops at its end), so tests can assert
/// what played and the game behaves as it does with sound. The game's own silent output (no sound
/// device) records nothing: a game played for hours would otherwise hold every sound it made.
/// </summary>
public sealed class SilentAudioOutput(FrameClock clock, bool recordsPlays = true) : IAudioOutput
{
    private readonly List<PlayedSound> _played = new();
    private readonly FrameClock _clock = clock;

    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<PlayedSound> Played => _played;

    public IAudioVoice CreateVoice(SoundClip clip) => new SilentVoice(this, clip);

    public void PlayOneShot(SoundClip clip, float volume) => Record(new PlayedSound(clip.Name, true, volume, _clock.UnscaledTime));

    private void Record(PlayedSound sound)
    {
        if (recordsPlays) _played.Add(sound);
    }

    private sealed class SilentVoice(SilentAudioOutput output, SoundClip clip) : IAudioVoice
    {
        private VoiceState _state;
        private float _startedAt;
        private float _pausedAt;

        public SoundClip Clip => clip;
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;

        public VoiceState State
        {
            get
            {
                if (_state == VoiceState.Playing && !Loop && Now - _startedAt >= clip.Length) _state = VoiceState.Stopped;
                return _state;
            }
        }

        private float Now => output._clock.UnscaledTime;

        public void Play()
        {
            _state = VoiceState.Playing;
            _startedAt = Now;
            output.Record(new PlayedSound(clip.Name, false, Volume, Now));
        }

        public void Pause()
        {
            if (State != VoiceState.Playing) return;
            _state = VoiceState.Paused;
            _pausedAt = Now;
        }

        public void Resume()
        {
            if (_state != VoiceState.Paused) return;
            _startedAt += Now - _pausedAt;
            _state = VoiceState.Playing;
        }

        public void Stop() => _state = VoiceState.Stopped;

        public void Dispose() => Stop();
    }
}
