namespace Ravelo.Engine;

/// <summary>
/// Copies of a list to walk while the walk's calls may change the list (a notice that adds a
/// component or moves a child), lent from a pool so that walks run often (every activation) make
/// nothing new. Each thread has a pool of its own (scene files may be built off the main thread);
/// a walk inside a walk gets a copy of its own.
/// </summary>
internal static class ListSnapshots<T>
{
    [ThreadStatic] private static Stack<List<T>>? _free;

    public static List<T> Of(List<T> source)
    {
        var free = _free ??= new Stack<List<T>>();
        var copy = free.Count > 0 ? free.Pop() : new List<T>();
        copy.AddRange(source);
        return copy;
    }

    public static void Return(List<T> copy)
    {
        copy.Clear();
        (_free ??= new Stack<List<T>>()).Push(copy);
    }
}
