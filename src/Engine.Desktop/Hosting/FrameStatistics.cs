namespace Ravelo.Engine.Desktop;

/// <summary>Draw calls (batches) per frame: the last frame's and the most any frame needed.</summary>
public sealed class FrameStatistics
{
    public int Frames { get; private set; }
    public int LastDrawCalls { get; private set; }
    public int MostDrawCalls { get; private set; }

    public void Record(int drawCalls)
    {
        Frames++;
        LastDrawCalls = drawCalls;
        MostDrawCalls = Math.Max(MostDrawCalls, drawCalls);
    }

    public override string ToString() => $"{Frames} frames drawn, {LastDrawCalls} draw calls in the last, at most {MostDrawCalls}";
}
