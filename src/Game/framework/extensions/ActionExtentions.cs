/*
 * Lets callers invoke a callback without a null check, since an extension method accepts a null
 * receiver. Calls run synchronously, and an exception from a subscriber reaches the caller and
 * keeps later subscribers from running.
 */
namespace Nimbrel.Common.Extentions;

/// <summary>Calls a callback only when it has a subscriber.</summary>
public static class ActionExtentions
{
    public static void Raise(this Action? action) => action?.Invoke();

    public static void Raise<T1>(this Action<T1>? action, T1 t1) => action?.Invoke(t1);

    public static void Raise<T1, T2>(this Action<T1, T2>? action, T1 t1, T2 t2) => action?.Invoke(t1, t2);

    public static void Raise<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 t1, T2 t2, T3 t3) =>
        action?.Invoke(t1, t2, t3);

    public static void Raise<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 t1, T2 t2, T3 t3, T4 t4) =>
        action?.Invoke(t1, t2, t3, t4);
}
