namespace Ravelo.Engine.Desktop;

/// <summary>
/// What one frame of the window took on the main thread: the wait for its start, the update (input
/// and the engine's frame), the drawing, the hand-over to the display, and the bytes allocated
/// from the end of the last frame to the end of this one (the whole loop, the window's own work included).
/// </summary>
public readonly record struct FrameTimings(
    int Frame, double WaitSeconds, double UpdateSeconds, double DrawSeconds, double PresentSeconds, long AllocatedBytes, int DrawCalls)
{
    /// <summary>The frame's work: update, drawing and hand-over, the wait left out.</summary>
    public double WorkSeconds => UpdateSeconds + DrawSeconds + PresentSeconds;
}
