using Ravelo.Engine;

/// <summary>
/// The older scene switch: every operation loads the scene straight through the engine (in this
/// frame's scene-load phase), with no loading screen, no advertisement and no screen report.
/// </summary>
public sealed class SwitchSceneOld : Component
{
    public void LoadLevel(string levelName) => Scenes.Load(levelName);

    public void LoadLevelWithLoadingScreen(string levelName) => Scenes.Load(levelName);

    public void LoadLevelWithLoadingScreenAndAd(string levelName) => Scenes.Load(levelName);
}
