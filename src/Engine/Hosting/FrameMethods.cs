using System.Collections.Concurrent;
using System.Reflection;

namespace Ravelo.Engine;

/// <summary>Remembers which component types override OnFrame, so the frame pass skips the rest.</summary>
internal static class FrameMethods
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Overrides(Type type) => Cache.GetOrAdd(type, t =>
        t.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.DeclaringType != typeof(Component));
}
