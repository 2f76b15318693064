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
    }

    private readonly List<Entry> _entries = new();

    public void Schedule(Component owner, string operation, float delay, float? period)
    {
        _entries.Add(new Entry { Owner = owner, Operation = operation, DueAt = clock.Time + Math.Max(0f, delay), Period = period });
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

    public bool IsPending(Component owner, string operation) =>
        _entries.Any(e => !e.Cancelled && e.Owner == owner && e.Operation == operation);

    public void RunDue()
    {
        var due = _entries.Where(e => !e.Cancelled && e.DueAt <= clock.Time + 1e-5f).OrderBy(e => e.DueAt).ToList();
        foreach (var entry in due)
        {
            if (entry.Cancelled) continue;
            if (entry.Period is { } period) entry.DueAt += Math.Max(period, 1e-4f);
            else entry.Cancelled = true;
            // A disabled component's timers keep their place but are skipped, as calls to an object that is switched off.
            if (entry.Owner.IsDestroyed) { entry.Cancelled = true; continue; }
            if (!entry.Owner.IsActiveAndEnabled) continue;
            var call = OperationInvoker.Resolve(entry.Owner.GetType(), entry.Operation, null);
            if (call == null)
            {
                Log.Warning($"{entry.Owner.GetType().Name} on '{entry.Owner.Owner.Name}' has no operation '{entry.Operation}' to call later.");
                entry.Cancelled = true;
                continue;
            }
            Notices.Run(entry.Owner, entry.Operation, () => call(entry.Owner, null));
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
