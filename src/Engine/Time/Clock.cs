/*
 * Forwards each read to the current runtime's FrameClock, looked up anew on every access.
 */
namespace Ravelo.Engine;

/// <summary>The running engine's clock, for game code.</summary>
public static class Clock
{
    private static FrameClock Current => EngineRuntime.Current.Clock;

    public static float Delta => Current.Delta;
    public static float Time => Current.Time;
    public static float UnscaledDelta => Current.UnscaledDelta;
    public static float UnscaledTime => Current.UnscaledTime;
    public static int FrameCount => Current.FrameCount;

    /// <summary>
    /// A change reaches Delta and Time at the next Advance; this frame's Delta stays.
    /// </summary>
    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }
}
