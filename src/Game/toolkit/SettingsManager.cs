using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The settings panel of a scene and the sound entry point of its steps. It shows and stores the
/// music and sound switches and two more switches (vibration, mini tutorial), opens and closes the
/// button panel with a spinning settings button, leads home, to the menu or back to the start of
/// the scene, and plays the steps' sounds on the sound object it finds 0.3 s after the scene starts
/// (until then step sounds are not played).
/// </summary>
public sealed class SettingsManager : Component
{
    public const string MusicKey = "BGMVolume";
    public const string SoundKey = "SoundVolume";
    public const string VibrateKey = "Vibrate";
    public const string TutorialKey = "MiniTutor";
    private const float FindAudioDelay = 0.3f;
    private const float PanelAnimTime = 0.8f;
    private const float SpinDegreesPerFrame = 5f;

    public static SettingsManager? Instance { get; private set; }

    public Slider? BGMSlider;
    public Slider? soundSlider;
    public Toggle? VibrateToggle;
    public Toggle? TutorialToggle;
    public SceneObject settingsBtn = null!;
    public SceneObject btnsMask = null!;
    public SceneObject btns = null!;
    public Image bgmBtn = null!;
    public Image soundBtn = null!;

    /// <summary>[0] music on, [1] music off, [2] sound on, [3] sound off.</summary>
    public Sprite[] btnSprs = [];

    /// <summary>True while the music switch is off.</summary>
    public bool BGmOn { get; private set; }

    /// <summary>True while the sound switch is off.</summary>
    public bool SFXOn { get; private set; }

    public float rotSpeed { get; private set; }
    public bool isSettingsOpen { get; private set; }
    public bool isRotating { get; private set; }
    public bool isVibrate { get; private set; }
    public bool isTutorial { get; private set; }
    public AudioManager? audioMngr { get; private set; }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStarted()
    {
        Instance = this;
        VolumeControl();
        CallLater(nameof(GetAudioManager), FindAudioDelay);
    }

    protected override void OnFrame()
    {
        if (isRotating) settingsBtn.LocalRotation += new Vector3(0, 0, rotSpeed);
    }

    public void GetAudioManager()
    {
        if (World.FindWithTag(AudioManager.AudioTag) is { } audioObject) audioMngr = audioObject.GetComponent<AudioManager>();
        VolumeControl();
    }

    /// <summary>Shows the stored switches on the panel and applies the stored volumes to the sound object.</summary>
    public void VolumeControl()
    {
        if (BGMSlider != null) BGMSlider.Value = Prefs.GetFloat(MusicKey, 1f);
        if (soundSlider != null) soundSlider.Value = Prefs.GetFloat(SoundKey, 1f);
        isVibrate = Prefs.GetInt(VibrateKey, 1) == 1;
        isTutorial = Prefs.GetInt(TutorialKey, 1) == 1;
        if (VibrateToggle != null) VibrateToggle.IsOn = isVibrate;
        if (TutorialToggle != null) TutorialToggle.IsOn = isTutorial;
        BGmOn = Prefs.GetFloat(MusicKey, 0f) == 0f;
        bgmBtn.Sprite = btnSprs[BGmOn ? 1 : 0];
        SFXOn = Prefs.GetFloat(SoundKey, 0f) == 0f;
        soundBtn.Sprite = btnSprs[SFXOn ? 3 : 2];
        if (audioMngr == null) return;
        audioMngr.BGMvolume = Prefs.GetFloat(MusicKey, 1f);
        audioMngr.soundVolume = Prefs.GetFloat(SoundKey, 1f);
        audioMngr.BGMVolumeControl();
        audioMngr.SoundVolumeControl();
    }

    /// <summary>The music switch: flips between on and off, applies and stores the volume (0 or 1).</summary>
    public void BGMVolumeControl()
    {
        if (audioMngr == null) return;
        BGmOn = Flip(BGmOn, bgmBtn, 1, MusicKey, volume =>
        {
            audioMngr.BGMvolume = volume;
            audioMngr.BGMVolumeControl();
        });
    }

    /// <summary>The sound switch: flips between on and off, applies and stores the volume (0 or 1).</summary>
    public void SoundVolumeControl()
    {
        if (audioMngr == null) return;
        SFXOn = Flip(SFXOn, soundBtn, 3, SoundKey, volume =>
        {
            audioMngr.soundVolume = volume;
            audioMngr.SoundVolumeControl();
        });
    }

    public void vibrateToggleControl()
    {
        if (VibrateToggle != null) Prefs.SetInt(VibrateKey, VibrateToggle.IsOn ? 1 : 0);
        ClickWhenPressed();
    }

    public void TutorialToggleControl()
    {
        if (TutorialToggle != null) Prefs.SetInt(TutorialKey, TutorialToggle.IsOn ? 1 : 0);
        ClickWhenPressed();
    }

    // The toggles also change when the panel shows the stored switches as the scene starts; only a
    // change on the open panel is a press.
    private void ClickWhenPressed()
    {
        if (isSettingsOpen) SettingBtnClickSnd();
    }

    /// <summary>Opens or closes the button panel; the settings button spins and ignores presses meanwhile.</summary>
    public void SettingsControl()
    {
        SettingsButton().Interactable = false;
        isRotating = true;
        if (!isSettingsOpen)
        {
            btnsMask.SetActive(true);
            btns.Play("SettingsAnimIn", true);
            rotSpeed = -SpinDegreesPerFrame;
        }
        else
        {
            btns.Play("SettingsAnimOut", true);
            CallLater(nameof(HideMask), PanelAnimTime);
            rotSpeed = SpinDegreesPerFrame;
        }
        isSettingsOpen = !isSettingsOpen;
        CallLater(nameof(EnableSettingsBtn), PanelAnimTime);
        SettingBtnClickSnd();
    }

    public void EnableSettingsBtn()
    {
        SettingsButton().Interactable = true;
        isRotating = false;
    }

    public void HideMask() => btnsMask.SetActive(false);

    public void GotoHome(int n) => LoadAndClick("Home");

    public void GotoMenu(int n) => LoadAndClick("Menu");

    public void GotoRestart() => LoadAndClick(Scenes.ActiveSceneName);

    public void BtnClickSnd() => audioMngr?.btnClickSrc.Play();

    public void SettingBtnClickSnd() => audioMngr?.settingClickSrc.Play();

    public void RevealSnd() => audioMngr?.revealSrc.Play();

    public void DropSnd() => audioMngr?.dropSrc.Play();

    public void StarSnd() => audioMngr?.starSrc.Play();

    public void BurstSnd() => audioMngr?.burstSrc.Play();

    public void JumpSnd() => audioMngr?.jumpSrc.Play();

    public void SlideSnd() => audioMngr?.slideSrc.Play();

    public void FireSnd() => audioMngr?.fireSrc.Play();

    public void StopFire() => audioMngr?.fireSrc.Stop();

    public void LevelFinishSnd() => audioMngr?.levelFinishSrc.Play();

    public void PlayParticleSnd(int n) => audioMngr?.PlayParticle1Snd(n);

    public void PlayAtOnce(int n) => audioMngr?.PlayAtOnce(n);

    public void PlayAtOnce1(int n) => audioMngr?.PlayAtOnce1(n);

    public void PlayLoopSnd(int n) => audioMngr?.PlayLoopSnd(n);

    public void StopLoopSnd() => audioMngr?.StopLoopSnd();

    public void StopSounds() => audioMngr?.StopSounds();

    public void StopPartSounds() => audioMngr?.StopPartSounds();

    public void PlayBGM() => audioMngr?.PlayBGM();

    public void PauseBGM() => audioMngr?.PauseBGM();

    public void ChangeBGM(int n) => audioMngr?.ChangeBGM(n);

    /// <summary>
    /// Asks for the scene as the only one and clicks on the sound object, which lives on across the load;
    /// the panel is still there for the click, as the scene changes in the frame's scene-load phase.
    /// </summary>
    private void LoadAndClick(string scene)
    {
        Scenes.Load(scene);
        BtnClickSnd();
    }

    /// <summary>Turns a switch the other way: its "off" picture is btnSprs[offPicture], its "on" picture the one before.</summary>
    private bool Flip(bool wasOff, Image button, int offPicture, string key, Action<float> apply)
    {
        var off = !wasOff;
        button.Sprite = btnSprs[off ? offPicture : offPicture - 1];
        var volume = off ? 0f : 1f;
        apply(volume);
        Prefs.SetFloat(key, volume);
        return off;
    }

    private Button SettingsButton() =>
        settingsBtn.GetComponent<Button>() ?? throw new InvalidOperationException($"Settings button '{settingsBtn.Name}' has no Button.");
}
