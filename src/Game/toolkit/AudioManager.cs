using Ravelo.Engine;

/// <summary>
/// The game's one sound object: the music source, fifteen effect sources and the clip tables the
/// steps index by sound number. It lives across scene loads; a later copy (a scene that brings its
/// own object tagged "Audio") silences itself and goes, so the first one and its music play on.
/// </summary>
public sealed class AudioManager : Component
{
    public const string AudioTag = "Audio";

    public static AudioManager? instance;

    public SoundSource bgmSrc = null!;
    public SoundSource btnClickSrc = null!;
    public SoundSource settingClickSrc = null!;
    public SoundSource revealSrc = null!;
    public SoundSource dropSrc = null!;
    public SoundSource fireSrc = null!;
    public SoundSource levelFinishSrc = null!;
    public SoundSource particleSrc1 = null!;
    public SoundSource particleSrc2 = null!;
    public SoundSource specialSrc1 = null!;
    public SoundSource specialSrc2 = null!;
    public SoundSource starSrc = null!;
    public SoundSource burstSrc = null!;
    public SoundSource jumpSrc = null!;
    public SoundSource slideSrc = null!;
    public SoundSource LoopSnd = null!;
    public SoundClip[] BGMClips = [];
    public SoundClip[] clips = [];
    public SoundClip[] particleClips = [];
    public int curBGMId;
    public float BGMvolume;
    public float soundVolume;
    public bool isBGMPlaying;
    public bool isSoundPlaying;
    private bool _surplus;

    /// <summary>The effect sources that follow the sound switch's volume; star, burst, jump and slide keep their own.</summary>
    private SoundSource[] VolumeFollowers =>
        [btnClickSrc, settingClickSrc, dropSrc, revealSrc, fireSrc, levelFinishSrc, particleSrc1, particleSrc2, specialSrc1, specialSrc2, LoopSnd];

    private SoundSource[] EffectSources =>
        [btnClickSrc, settingClickSrc, revealSrc, dropSrc, fireSrc, levelFinishSrc, particleSrc1, particleSrc2, specialSrc1, specialSrc2, starSrc, burstSrc, jumpSrc, slideSrc, LoopSnd];

    protected override void OnCreated()
    {
        Owner.KeepAcrossLoads();
        if (World.FindAllWithTag(AudioTag).Length <= 1)
        {
            ApplyStoredVolumes();
            return;
        }
        _surplus = true;
        World.Destroy(Owner);
        // Its sources are enabled right after this notice; muted, a music source that starts on enable is not heard.
        foreach (var source in EffectSources.Append(bgmSrc).OfType<SoundSource>()) source.Mute = true;
    }

    protected override void OnStarted()
    {
        // A copy that is going away may still start in the frame it was made; it must not take over.
        if (_surplus) return;
        instance = this;
        isBGMPlaying = true;
        isSoundPlaying = true;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The stored switches hold from the first sound on: the sources are enabled (and the music
    /// starts) right after the created notice, before any settings panel has found this object.
    /// </summary>
    private void ApplyStoredVolumes()
    {
        BGMvolume = Prefs.GetFloat(SettingsManager.MusicKey, 1f);
        soundVolume = Prefs.GetFloat(SettingsManager.SoundKey, 1f);
        VolumeControl();
    }

    public void PlayBtnClickSnd(int n) => btnClickSrc.PlayOneShot(clips[n], 1f);

    /// <summary>Plays sound n unless the previous one of this channel still sounds.</summary>
    public void PlayAtOnce(int n)
    {
        if (!specialSrc1.IsPlaying) specialSrc1.PlayOneShot(clips[n], 1f);
    }

    /// <summary>Plays sound n layered over whatever this channel plays.</summary>
    public void PlayAtOnce1(int n) => specialSrc2.PlayOneShot(clips[n], 1f);

    public void PlayParticle1Snd(int n) => PlayClip(particleSrc1, particleClips[n]);

    public void PlayParticle2Snd(int n) => PlayClip(particleSrc2, particleClips[n]);

    /// <summary>Replaces whatever loops on the loop channel by sound n.</summary>
    public void PlayLoopSnd(int n)
    {
        LoopSnd.Clip = clips[n];
        LoopSnd.Loop = true;
        LoopSnd.Play();
    }

    public void StopLoopSnd() => LoopSnd.Stop();

    public void StopSounds() => btnClickSrc.Stop();

    public void StopPartSounds() => particleSrc2.Stop();

    /// <summary>Gives the music source track n, looping; it is not started.</summary>
    public void ChangeBGM(int n)
    {
        bgmSrc.Clip = BGMClips[n];
        bgmSrc.Loop = true;
    }

    public void PlayBGM() => bgmSrc.Play();

    public void PauseBGM() => bgmSrc.Pause();

    public void BGMVolumeControl() => bgmSrc.Volume = BGMvolume;

    public void SoundVolumeControl()
    {
        foreach (var source in VolumeFollowers) source.Volume = soundVolume;
    }

    public void VolumeControl()
    {
        BGMVolumeControl();
        SoundVolumeControl();
    }

    /// <summary>Flips the music mute when <paramref name="n"/> is not 0; returns whether music plays.</summary>
    public bool BGMControl(int n)
    {
        if (n != 0) isBGMPlaying = !isBGMPlaying;
        bgmSrc.Mute = !isBGMPlaying;
        return isBGMPlaying;
    }

    /// <summary>Flips the effects mute when <paramref name="n"/> is not 0; returns whether effects play.</summary>
    public bool SoundControl(int n)
    {
        if (n != 0) isSoundPlaying = !isSoundPlaying;
        foreach (var source in EffectSources) source.Mute = !isSoundPlaying;
        return isSoundPlaying;
    }

    private static void PlayClip(SoundSource source, SoundClip clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
