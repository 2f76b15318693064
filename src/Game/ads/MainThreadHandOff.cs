using Ravelo.Engine;

/// <summary>
/// Wraps an ads-platform listener so that it runs on the main thread: the platform may report from a
/// worker thread, and each report is posted to the frame loop, which runs posted work in posting
/// order, so the listeners hear the events in the order the platform reported them.
/// </summary>
internal static class MainThreadHandOff
{
    public static EventHandler Of(EventHandler handler)
    {
        var mainThread = EngineRuntime.Current.MainThread;
        return (sender, args) => mainThread.Post(() => handler(sender, args));
    }

    public static EventHandler<T> Of<T>(EventHandler<T> handler)
    {
        var mainThread = EngineRuntime.Current.MainThread;
        return (sender, args) => mainThread.Post(() => handler(sender, args));
    }
}
