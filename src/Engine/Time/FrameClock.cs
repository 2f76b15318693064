namespace Ravelo.Engine;

/// <summary>
/// Time as the frame loop advances it. Game time is real time scaled by <see cref="TimeScale"/>;
/// a single frame never advances by more than <see cref="MaxFrameSeconds"/>, so a stall (a debugger
/// break, a slow disk) does not fast-forward the game.
/// </summary>
public sealed class FrameClock
{
    public const float MaxFrameSeconds = 0.1f;

    public float TimeScale { get; set; } = 1f;
    public float Delta { get; private set; }
    public float Time { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float realSeconds)
    {
        var capped = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        UnscaledDelta = capped;
        UnscaledTime += capped;
        Delta = capped * TimeScale;
        Time += Delta;
        FrameCount++;
    }
}
