namespace Ravelo.Engine;

/// <summary>
/// Runs a call into game code (a notice, a handler, posted work, a timer callback) so that an
/// exception it throws is logged with its stack and the caller goes on with the next call: one
/// broken component never stops the game. Every such call in the engine goes through here, so the
/// log line always names the component type, what was called and the object.
/// </summary>
public static class GuardedCall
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
