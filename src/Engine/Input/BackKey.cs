namespace Ravelo.Engine;

/// <summary>The back key of the running engine, for game code (see <see cref="BackKeyInput"/>).</summary>
public static class BackKey
{
    /// <summary>True in the frame after the back key went down.</summary>
    public static bool Pressed => BackKeyInput.Of(EngineRuntime.Current).WentDown;
}
