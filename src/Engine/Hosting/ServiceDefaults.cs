namespace Ravelo.Engine;

/// <summary>Services that an engine gets a stand-in for when its host gave none (a silent sound output, a recording shell).</summary>
internal static class ServiceDefaults
{
    public static T GetOrInstall<T>(this EngineRuntime runtime, Func<EngineRuntime, T> standIn) where T : class
    {
        if (runtime.GetService<T>() is { } service) return service;
        var made = standIn(runtime);
        runtime.SetService(made);
        return made;
    }
}
