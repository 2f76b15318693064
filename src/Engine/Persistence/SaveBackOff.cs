namespace Ravelo.Engine;

/// <summary>
/// When a failed preference save is tried again: the wait doubles after each failure, from
/// <see cref="FirstWait"/> up to <see cref="LongestWait"/>, and each kind of failure is logged once
/// until a save succeeds again, so a folder that cannot be written costs a few log lines, not one a frame.
/// </summary>
internal sealed class SaveBackOff(TimeProvider time, string file)
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);
    private readonly HashSet<string> _loggedKinds = new();
    private TimeSpan _wait = TimeSpan.Zero;
    private long _failedAt;

    public bool IsFailing => _wait > TimeSpan.Zero;

    /// <summary>Whether a save may be tried now.</summary>
    public bool IsDue => !IsFailing || time.GetElapsedTime(_failedAt) >= _wait;

    /// <summary>The check at start found the file cannot be written: said once, and the first save waits.</summary>
    public void FailedAtStart(Exception reason)
    {
        Wait();
        _loggedKinds.Add(KindOf(reason));
        Log.Error($"Preferences cannot be saved to {LogText.Quoted(file)} ({reason.Message}); the game runs without saving and tries again later.");
    }

    public void Failed(Exception reason)
    {
        Wait();
        if (_loggedKinds.Add(KindOf(reason)))
            Log.Error($"Preferences could not be saved to {LogText.Quoted(file)} ({reason.Message}); trying again in {_wait.TotalSeconds:0} s, then less often.");
    }

    public void Succeeded()
    {
        if (IsFailing) Log.Info($"Preferences saved to {LogText.Quoted(file)} again.");
        _wait = TimeSpan.Zero;
        _loggedKinds.Clear();
    }

    private void Wait()
    {
        _wait = IsFailing ? TimeSpan.FromTicks(Math.Min(_wait.Ticks * 2, LongestWait.Ticks)) : FirstWait;
        _failedAt = time.GetTimestamp();
    }

    private static string KindOf(Exception reason) => $"{reason.GetType().FullName} {reason.HResult}";
}
