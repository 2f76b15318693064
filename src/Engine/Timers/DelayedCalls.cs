namespace Ravelo.Engine;

/// <summary>
/// Named delayed calls: after a delay of game time the named public operation of the component is
/// called; a repeating call then recurs with its period until cancelled by name. Due calls run in
/// the order they fall due.
/// </summary>
internal sealed class DelayedCalls(FrameClock clock)
{
    private sealed class Entry
    {
        public required Component Owner;
        public required string Operation;
        public float DueAt;
        public float? Period;
        public bool Cancelled;
        public long Sequence;
    }

    // Calls due at the same moment run in the order they were scheduled.
    private static readonly Comparison<Entry> DueOrder = (a, b) =>
        a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private long _scheduled;

    public void Schedule(Component owner, string operation, float delay, float? period)
    {
        _entries.Add(new Entry { Owner = owner, Operation = operation, DueAt = clock.Time + Math.Max(0f, delay), Period = period, Sequence = _scheduled++ });
    }

    public void Cancel(Component owner, string operation)
    {
        foreach (var entry in _entries)
            if (entry.Owner == owner && entry.Operation == operation) entry.Cancelled = true;
    }

    public void CancelAll(Component owner)
    {
        foreach (var entry in _entries)
            if (entry.Owner == owner) entry.Cancelled = true;
    }

    public bool IsPending(Component owner, string operation)
    {
        foreach (var entry in _entries)
            if (!entry.Cancelled && entry.Owner == owner && entry.Operation == operation) return true;
        return false;
    }

    public void RunDue()
    {
        _due.Clear();
        foreach (var entry in _entries)
            if (!entry.Cancelled && entry.DueAt <= clock.Time + 1e-5f) _due.Add(entry);
        if (_due.Count == 0) return;
        _due.Sort(DueOrder);
        foreach (var entry in _due)
        {
            if (entry.Cancelled) continue;
            if (entry.Period is { } period) entry.DueAt += Math.Max(period, 1e-4f);
            else entry.Cancelled = true;
            // A disabled component's timers keep their place but are skipped, as calls to an object that is switched off.
            if (entry.Owner.IsDestroyed) { entry.Cancelled = true; continue; }
            if (!entry.Owner.IsActiveAndEnabled) continue;
            if (OperationInvoker.TryInvoke(entry.Owner, entry.Operation)) continue;
            Log.Warning($"{entry.Owner.GetType().Name} on '{entry.Owner.Owner.Name}' has no operation '{entry.Operation}' to call later.");
            entry.Cancelled = true;
        }
        _due.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
