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
            var where = component == null ? what : $"{component.GetType().Name}.{what} on '{component.Owner?.Name}'";
            Log.Error($"{where} failed: {ex.Message}", ex);
        }
    }
}
