/*
 * Exercises the settings panel together with the sound object: stored switches, sound channels,
 * scene changes and the opening and closing of the panel. Each test starts a headless host first,
 * because the objects from SoundKit attach to its world, and then judges the result by stored
 * preferences, source volumes and the names of the clips played. Time moves only when a test steps
 * frames or runs seconds. The panel needs about 0.3 s before it passes sounds on, so most tests go
 * through Ready, which runs past that point.
 */
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public class SoundAndSettingsTests
{
    /// <summary>A scene with the sound object and the settings panel, 0.3 s on, so the panel has found the sound object.</summary>
    private static (HeadlessHost Host, AudioManager Audio, SettingsManager Settings) Ready()
    {
        var host = HeadlessHost.Start();
        var audio = SoundKit.SoundObject();
        var settings = SoundKit.SettingsPanel();
        host.RunSeconds(0.35f);
        return (host, audio, settings);
    }

    [Fact]
    public void A_step_sound_in_the_first_three_tenths_of_a_second_is_not_played_and_one_after_is()
    {
        using var host = HeadlessHost.Start();
        SoundKit.SoundObject();
        var settings = SoundKit.SettingsPanel();
        host.StepFrames();

        settings.DropSnd();
        // One frame plus 0.25 s is still short of 0.3 s, so this second press must be silent too.
        // The later 0.1 s carries the clock past the limit.
        host.RunSeconds(0.25f);
        settings.DropSnd();
        Assert.DoesNotContain("drop", SoundKit.PlayedNames);

        host.RunSeconds(0.1f);
        settings.DropSnd();
        Assert.Single(SoundKit.PlayedNames, "drop");
        Assert.Same(SettingsManager.Instance, settings);
    }

    /// <summary>
    /// A row holds the preference key, a reader that is true when the switch is off, the press, the
    /// button image and its two pictures. Despite their names, BGmOn and SFXOn are true while the
    /// sound is off.
    /// </summary>
    public static TheoryData<string, Func<SettingsManager, bool>, Action<SettingsManager>, Func<SettingsManager, Image>, string, string> Switches => new()
    {
        { SettingsManager.MusicKey, s => s.BGmOn, s => s.BGMVolumeControl(), s => s.bgmBtn, "music on", "music off" },
        { SettingsManager.SoundKey, s => s.SFXOn, s => s.SoundVolumeControl(), s => s.soundBtn, "sound on", "sound off" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_pressed_twice_returns_to_its_first_picture_state_and_stored_value(
        string key, Func<SettingsManager, bool> isOff, Action<SettingsManager> press, Func<SettingsManager, Image> button, string onPicture, string offPicture)
    {
        var (host, _, settings) = Ready();
        using var _host = host;
        // Stores "on" and lets VolumeControl read it back, so the first press is known to switch
        // off.
        Prefs.SetFloat(key, 1f);
        settings.VolumeControl();
        Assert.Equal(onPicture, button(settings).Sprite!.Name);

        press(settings);
        Assert.True(isOff(settings));
        Assert.Equal(offPicture, button(settings).Sprite!.Name);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, Prefs.GetFloat(key, -1f));

        press(settings);
        Assert.False(isOff(settings));
        Assert.Equal(onPicture, button(settings).Sprite!.Name);
        Assert.Equal(1f, Prefs.GetFloat(key, -1f));
    }

    [Fact]
    public void The_sound_switch_silences_the_effect_sources_but_star_burst_jump_and_slide_keep_their_volume()
    {
        var (host, audio, settings) = Ready();
        using var _host = host;
        Prefs.SetFloat(SettingsManager.MusicKey, 1f);
        Prefs.SetFloat(SettingsManager.SoundKey, 1f);
        settings.VolumeControl();
        // The switch tests only ever see 0 or 1 written, so 0.6 surviving the press shows that
        // this source was left alone rather than set again.
        audio.starSrc.Volume = 0.6f;

        settings.SoundVolumeControl();

        Assert.All([audio.btnClickSrc, audio.dropSrc, audio.revealSrc, audio.LoopSnd, audio.specialSrc2], s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0.6f, audio.starSrc.Volume);
        Assert.All([audio.burstSrc, audio.jumpSrc, audio.slideSrc], s => Assert.Equal(1f, s.Volume));
        Assert.Equal(1f, audio.bgmSrc.Volume);
    }

    /// <summary>
    /// Music and sound get opposite values, so mixing up the two keys would fail in both rows.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void The_sound_object_applies_the_stored_switches_before_its_first_sound(float music, float sound)
    {
        using var host = HeadlessHost.Start();
        Prefs.SetFloat(SettingsManager.MusicKey, music);
        Prefs.SetFloat(SettingsManager.SoundKey, sound);

        // The preferences have to be stored before this call, because the volumes are checked
        // straight after it with no frame in between.
        var audio = SoundKit.SoundObject();

        Assert.Equal((music, sound, sound), (audio.bgmSrc.Volume, audio.btnClickSrc.Volume, audio.LoopSnd.Volume));
    }

    [Fact]
    public void Without_a_sound_object_the_switches_and_sounds_are_skipped()
    {
        using var host = HeadlessHost.Start();
        var settings = SoundKit.SettingsPanel();
        // Half a second is past the panel's start-up delay, so the silence below comes from the
        // missing sound object and not from pressing too early.
        host.RunSeconds(0.5f);

        settings.BGMVolumeControl();
        settings.BtnClickSnd();
        settings.PlayLoopSnd(5);

        Assert.False(Prefs.HasKey(SettingsManager.MusicKey));
        Assert.Empty(SoundKit.Output.Played);
    }

    [Fact]
    public void The_two_toggles_store_one_or_zero_and_an_absent_value_reads_as_on()
    {
        var (host, _, settings) = Ready();
        using var _host = host;
        // Nothing has been stored yet, so these two values come from the defaults.
        Assert.True(settings.isVibrate);
        Assert.True(settings.TutorialToggle!.IsOn);

        settings.VibrateToggle!.IsOn = false;
        // SoundKit attaches no listener to the toggles, so the test calls the handlers itself
        // after changing the state.
        settings.vibrateToggleControl();
        settings.TutorialToggleControl();

        Assert.Equal(0, Prefs.GetInt(SettingsManager.VibrateKey, -1));
        Assert.Equal(1, Prefs.GetInt(SettingsManager.TutorialKey, -1));
        // Reads the stored 0 back, which shows that the value survives a refresh of the panel.
        settings.VolumeControl();
        Assert.False(settings.isVibrate);
    }

    [Fact]
    public void PlayAtOnce_is_dropped_while_its_channel_still_sounds_and_PlayAtOnce1_is_layered()
    {
        var (host, audio, _) = Ready();
        using var _host = host;

        // The clips last 0.5 s. Sound 2 arrives while sound 1 still plays and is dropped, whereas
        // 3 and 4 are layered over it. After 0.6 s the channel is free again, so sound 5 is heard.
        audio.PlayAtOnce(1);
        audio.PlayAtOnce(2);
        audio.PlayAtOnce1(3);
        audio.PlayAtOnce1(4);
        host.RunSeconds(0.6f);
        audio.PlayAtOnce(5);

        Assert.Equal(["sound 1", "sound 3", "sound 4", "sound 5"], SoundKit.PlayedNames);
    }

    [Fact]
    public void A_second_loop_replaces_the_first_and_StopLoopSnd_stops_it()
    {
        var (host, audio, settings) = Ready();
        using var _host = host;

        settings.PlayLoopSnd(5);
        settings.PlayLoopSnd(6);
        Assert.Equal("sound 6", audio.LoopSnd.Clip!.Name);
        Assert.True(audio.LoopSnd.Loop);
        // Two seconds is four times the clip's length, so only looping can keep the source
        // playing.
        host.RunSeconds(2f);
        Assert.True(audio.LoopSnd.IsPlaying);

        settings.StopLoopSnd();
        Assert.False(audio.LoopSnd.IsPlaying);
    }

    public static TheoryData<Action<SettingsManager>, string> LeavingButtons => new()
    {
        { s => s.GotoHome(0), "Home" },
        { s => s.GotoMenu(0), "Menu" },
        { s => s.GotoRestart(), "Pizza" },
    };

    [Theory]
    [MemberData(nameof(LeavingButtons))]
    public void Home_menu_and_restart_click_while_the_panel_is_live_and_change_scene_in_that_frame(Action<SettingsManager> press, string scene)
    {
        // Only "Pizza" is given content; "Home" and "Menu" are registered names, which is enough
        // to check which scene becomes active.
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["Home", "Menu", "Pizza"],
            SceneSource = new CodeSceneSource().Add("Pizza", () => [SceneObject.CreateDetached("Dough")]),
        });
        Scenes.Load("Pizza");
        host.StepFrames();
        SoundKit.SoundObject();
        var settings = SoundKit.SettingsPanel();
        host.RunSeconds(0.35f);

        press(settings);
        // The press only requests the load: the panel and the old scene are still there until the
        // next frame. Checking IsDestroyed matters most for restart, where the scene name is
        // "Pizza" both before and after.
        Assert.Equal((false, "Pizza"), (settings.IsDestroyed, Scenes.ActiveSceneName));
        Assert.Single(SoundKit.PlayedNames, "click");

        host.StepFrames();
        Assert.Equal((true, scene), (settings.IsDestroyed, Scenes.ActiveSceneName));
        Assert.NotNull(World.Find("SoundObject"));
    }

    [Fact]
    public void A_scene_that_brings_its_own_sound_object_keeps_the_first_one_and_its_music()
    {
        // Proves that the second scene's factory ran. Without it, the check for a single sound
        // object could pass with no rival ever built.
        var copyBuilt = false;
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["First", "Second"],
            SceneSource = new CodeSceneSource()
                .Add("First", () => [])
                .Add("Second", () =>
                {
                    copyBuilt = true;
                    var copy = SceneObject.CreateDetached("SoundObject");
                    copy.Tag = AudioManager.AudioTag;
                    copy.AddComponent<AudioManager>().bgmSrc = copy.AddComponent<SoundSource>();
                    return [copy];
                }),
        });
        Scenes.Load("First");
        var first = SoundKit.SoundObject();
        host.StepFrames();
        // Music is started before the load so that the last assertion can show it was not
        // interrupted.
        first.PlayBGM();

        Scenes.Load("Second");
        host.StepFrames(2);

        Assert.True(copyBuilt);
        Assert.Same(first, AudioManager.instance);
        Assert.Same(first, Assert.Single(World.FindComponents<AudioManager>()));
        Assert.True(first.bgmSrc.IsPlaying);
    }

    [Fact]
    public void Opening_spins_the_button_for_0_8_s_without_presses_and_closing_hides_the_mask_0_8_s_later()
    {
        var (host, _, settings) = Ready();
        using var _host = host;
        var button = settings.settingsBtn.GetComponent<Button>()!;

        settings.SettingsControl();
        Assert.True(settings.btnsMask.ActiveSelf);
        Assert.False(button.Interactable);
        Assert.Equal("SettingsAnimIn", settings.btns.GetComponent<Animator>()!.CurrentState);
        host.StepFrames();
        // One frame of the spin turns the button by -5 about Z.
        Assert.Equal(-5f, settings.settingsBtn.LocalRotation.Z);
        host.RunSeconds(0.75f);
        Assert.False(button.Interactable);
        host.RunSeconds(0.1f);
        Assert.True(button.Interactable);
        // The angle is remembered once the 0.8 s are over; five more frames must leave it
        // unchanged, so the spin has ended and not merely released the button.
        var turned = settings.settingsBtn.LocalRotation.Z;
        host.StepFrames(5);
        Assert.Equal(turned, settings.settingsBtn.LocalRotation.Z);
        Assert.True(settings.isSettingsOpen);
        Assert.Contains("settings click", SoundKit.PlayedNames);

        settings.SettingsControl();
        // The times bracket 0.8 s: the mask must still be shown at 0.75 s and be gone at 0.85 s.
        host.RunSeconds(0.75f);
        Assert.True(settings.btnsMask.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.False(settings.btnsMask.ActiveSelf);
        Assert.False(settings.isSettingsOpen);
        Assert.Equal("SettingsAnimOut", settings.btns.GetComponent<Animator>()!.CurrentState);
    }
}
