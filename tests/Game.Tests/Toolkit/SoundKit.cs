/*
 * Supplies the sound and settings tests with ready objects and a view of what was played.
 * SoundObject and SettingsPanel build a detached tree, fill in the component fields and only then
 * attach it to the world, so start-up code finds its references set. A host must be running before
 * either is called. Clips carry distinct names, which is how tests recognise a sound through
 * PlayedNames.
 */
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

/// <summary>Builds a sound object and a settings panel in code, wired as the shared prefabs wire them.</summary>
internal static class SoundKit
{
    public static SilentAudioOutput Output => (SilentAudioOutput)Audio.Output;

    /// <summary>
    /// Makes a silent clip at 1000 samples a second, so the default 0.5 s becomes 500 zero samples.
    /// </summary>
    public static SoundClip Clip(string name, float seconds = 0.5f) => SoundClip.FromSamples(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The query is lazy, so each enumeration reads the output's list as it stands then.
    /// </summary>
    public static IEnumerable<string> PlayedNames => Output.Played.Select(p => p.ClipName);

    public static AudioManager SoundObject(string name = "SoundObject")
    {
        var root = SceneObject.CreateDetached(name);
        root.Tag = AudioManager.AudioTag;
        var audio = root.AddComponent<AudioManager>();
        // Every call adds another source to the same object, giving each channel its own volume
        // and playing state.
        SoundSource Source(string clip)
        {
            var source = root.AddComponent<SoundSource>();
            source.Clip = Clip(clip);
            return source;
        }
        audio.bgmSrc = Source("music");
        audio.btnClickSrc = Source("click");
        audio.settingClickSrc = Source("settings click");
        audio.revealSrc = Source("reveal");
        audio.dropSrc = Source("drop");
        audio.fireSrc = Source("fire");
        audio.levelFinishSrc = Source("finish");
        audio.particleSrc1 = Source("particle a");
        audio.particleSrc2 = Source("particle b");
        audio.specialSrc1 = Source("special a");
        audio.specialSrc2 = Source("special b");
        audio.starSrc = Source("star");
        audio.burstSrc = Source("burst");
        audio.jumpSrc = Source("jump");
        audio.slideSrc = Source("slide");
        // Starts without a clip; the loop test expects PlayLoopSnd to assign one.
        audio.LoopSnd = root.AddComponent<SoundSource>();
        // The name repeats the index, so a test that plays number 3 looks for "sound 3".
        audio.clips = Enumerable.Range(0, 16).Select(i => Clip("sound " + i)).ToArray();
        audio.particleClips = [Clip("sparkle"), Clip("pop")];
        // Thirty seconds outlasts the frames a test runs, so music does not end by itself midway.
        audio.BGMClips = [Clip("tune 0", 30), Clip("tune 1", 30)];
        World.Attach(root);
        return audio;
    }

    public static SettingsManager SettingsPanel()
    {
        var root = SceneObject.CreateDetached("SettingPanel");
        var settings = root.AddComponent<SettingsManager>();
        settings.settingsBtn = Child(root, "SettingsButton");
        settings.settingsBtn.AddComponent<Button>();
        settings.btnsMask = Child(root, "Mask");
        settings.btnsMask.SetActive(false);
        settings.btns = Child(root, "Buttons");
        // Both moving states last 0.8 s, the same span the open and close test measures.
        var states = new[] { new AnimationState { Name = "Idle" }, new AnimationState { Name = "SettingsAnimIn", Length = 0.8f }, new AnimationState { Name = "SettingsAnimOut", Length = 0.8f } };
        settings.btns.AddComponent<Animator>().Animations = new AnimationSet("settings", states, "Idle", []);
        settings.bgmBtn = Child(root, "Music").AddComponent<Image>();
        settings.soundBtn = Child(root, "Sound").AddComponent<Image>();
        // Order matters: on before off, music before sound, since the panel picks its pictures
        // from this array.
        settings.btnSprs = new[] { "music on", "music off", "sound on", "sound off" }.Select(n => new Sprite(n, 200, 200)).ToArray();
        settings.VibrateToggle = Child(root, "Vibrate").AddComponent<Toggle>();
        settings.TutorialToggle = Child(root, "Tutorial").AddComponent<Toggle>();
        World.Attach(root);
        return settings;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateDetached(name);
        child.SetParent(parent, false);
        return child;
    }
}
