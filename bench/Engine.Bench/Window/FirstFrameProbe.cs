using Microsoft.Xna.Framework.Graphics;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Engine.Bench.Window;

/// <summary>Ends the run after its first frame and writes the wall-clock time that frame was handed to the display; optionally saves what that frame drew.</summary>
internal sealed class FirstFrameProbe(string? screenshot) : IFrameMonitor
{
    public DateTime? PresentedAt { get; private set; }
    public bool IsDone => PresentedAt != null;

    public void FrameStarting(EngineRuntime runtime)
    {
    }

    public void FrameDrawn(GraphicsDevice device)
    {
        if (PresentedAt == null && screenshot != null) Screenshot.Save(device, screenshot);
    }

    public void FrameEnded(in FrameTimings timings) => PresentedAt ??= DateTime.UtcNow;
}
