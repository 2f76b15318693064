namespace Ravelo.Engine;

/// <summary>The phases of a frame in the order they run (see <see cref="EngineRuntime.RunFrame"/>).</summary>
public enum FramePhase
{
    PostedWork,
    Input,
    Starts,
    Frame,
    Routines,
    DelayedCalls,
    Tweens,
    CrossFades,
    SceneLoads,
    Destruction,
    EndOfFrame,
}
