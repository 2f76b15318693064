namespace Ravelo.Engine;

/// <summary>Finds which object takes a pointer event and hands it to that object's receivers.</summary>
internal static class PointerDelivery
{
    /// <summary>The nearest object at or above <paramref name="from"/> with an active, enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? Receiver<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            if (HasReceiver<T>(o)) return o;
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="from"/> with any drag receiver.</summary>
    public static SceneObject? DragReceiver(SceneObject? from)
    {
        for (var o = from; o != null; o = o.Parent)
            if (HasReceiver<IDragStartReceiver>(o) || HasReceiver<IDragReceiver>(o) || HasReceiver<IDragEndReceiver>(o))
                return o;
        return null;
    }

    /// <summary>Calls every active, enabled <typeparamref name="T"/> on <paramref name="target"/>; one that throws is logged.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T receiver || !components[i].IsActiveAndEnabled) continue;
            GuardedCall.Run(components[i], ReceiverName<T>.Value, static send => send.Call(send.Receiver, send.Pointer), (Call: call, Receiver: receiver, Pointer: pointer));
        }
    }

    private static bool HasReceiver<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The receiver interface's name, for the log line of a receiver that throws.</summary>
    private static class ReceiverName<T>
    {
        public static readonly string Value = typeof(T).Name;
    }
}
