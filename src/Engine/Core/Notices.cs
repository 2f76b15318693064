namespace Ravelo.Engine;

/// <summary>Runs a call into game code so that an exception is logged with its stack and the caller goes on.</summary>
public static class Notices
{
    public static void Run(Component? component, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            LogFailure(component, what, ex);
        }
    }

    /// <summary>The same for a call that takes its state as an argument, so that a per-frame call needs no new delegate.</summary>
    public static void Run<TState>(Component? component, string what, Action<TState> call, TState state)
    {
        try
        {
            call(state);
        }
        catch (Exception ex)
        {
            LogFailure(component, what, ex);
        }
    }

    private static void LogFailure(Component? component, string what, Exception ex)
    {
        var where = component == null ? what : $"{component.GetType().Name}.{what} on '{component.Owner?.Name}'";
        Log.Error($"{where} failed: {ex.Message}", ex);
    }
}
