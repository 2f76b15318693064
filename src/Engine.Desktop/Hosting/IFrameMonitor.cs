using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Watches and steers the frames of a window run, on the main thread: the benchmark and the window
/// tests use it to play scenes, measure frames and end the run.
/// </summary>
public interface IFrameMonitor
{
    /// <summary>At the start of a frame, before input and the engine's frame: the monitor may press, move or load scenes.</summary>
    void FrameStarting(EngineRuntime runtime);

    /// <summary>After the frame is drawn, before it is handed to the display.</summary>
    void FrameDrawn(GraphicsDevice device);

    /// <summary>After the frame has been handed to the display.</summary>
    void FrameEnded(in FrameTimings timings);

    /// <summary>Whether the run should end now.</summary>
    bool IsDone { get; }
}
