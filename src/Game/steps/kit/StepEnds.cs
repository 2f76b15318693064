using Ravelo.Engine;

/// <summary>
/// Tells apart the successive ends of a step that reports each of them through the same completion
/// event (a cutting step that then serves by presses): bound to that event, each call of
/// <see cref="End"/> fires the next entry of <see cref="Ends"/>, once; a call after the last is
/// logged and does nothing.
/// </summary>
public sealed class StepEnds : Component
{
    public BoundEvent[] Ends = [];

    /// <summary>How many ends have been reported.</summary>
    public int Reached { get; private set; }

    public void End()
    {
        if (Reached >= Ends.Length)
        {
            Log.Warning($"StepEnds on '{Owner.Name}': an end reported after the last one is ignored.");
            return;
        }
        Ends[Reached++].Invoke();
    }
}
