/// <summary>What the finger does in one frame of a stroke.</summary>
public enum StrokeAction
{
    Down,
    Move,
    Up,
}
