using System.Collections;

namespace Ravelo.Engine;

/// <summary>Runs every routine once a frame, in start order. Routines started meanwhile first run in the next frame's pass.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    private readonly List<Routine> _routines = new();

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.Owner.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        // The first step runs at once, as far as its first wait.
        if (!routine.Advance(clock)) _routines.Remove(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void AdvanceAll()
    {
        // Routines started during the walk go to the end of the list; their first step has run already.
        var count = _routines.Count;
        for (var i = 0; i < count; i++) _routines[i].Advance(clock);
        _routines.RemoveAll(r => !r.IsRunning);
    }

    public int Count => _routines.Count;
}
