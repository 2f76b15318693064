namespace Ravelo.Engine;

/// <summary>The state of one page turn of a <see cref="PageFlipBook"/>: which way, how far, and whether a finger holds it.</summary>
internal sealed class PageTurn
{
    /// <summary>+1 forward, -1 back, 0 while a held drag points nowhere the book can go.</summary>
    public int Direction { get; set; }

    /// <summary>0 at the leaving page, 1 when the arriving page lies flat.</summary>
    public float Progress { get; set; }

    public float DragOffset { get; set; }
    public bool Active { get; private set; }
    public bool Held { get; private set; }

    /// <summary>Whether the released page goes on to land (true) or falls back (false).</summary>
    public bool Landing { get; private set; }

    public void Start(int direction, bool held)
    {
        Active = true;
        Held = held;
        Direction = direction;
        Progress = 0f;
        DragOffset = 0f;
        Landing = true;
    }

    public void BeginHold() => Start(0, held: true);

    public void Release()
    {
        Held = false;
        Landing = Progress >= 0.5f;
    }

    public void Clear()
    {
        Active = false;
        Held = false;
        Direction = 0;
        Progress = 0f;
        DragOffset = 0f;
    }
}
