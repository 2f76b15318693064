using Ravelo.Engine;

namespace Ravelo.App;

/// <summary>
/// Opens a scene as a player reaches it: the first scene of the registry (Boot) opens as usual and
/// builds what it keeps for the whole game (the sound object, the ad front end, the loading screen,
/// the exit panel); at the end of its first frame, once its components have started and before it
/// moves on by itself, the named scene replaces it. So a scene opened directly sounds, shows its
/// ads and changes scene as it does when reached from Menu.
/// </summary>
internal static class SceneAfterBoot
{
    public static void Open(EngineRuntime runtime, string scene)
    {
        var asked = false;
        runtime.AddPhaseWork(FramePhase.EndOfFrame, () =>
        {
            if (asked) return;
            asked = true;
            runtime.Scenes.Load(scene, false);
        });
    }
}
