namespace Nimbrel.Common.Extentions;

/// <summary>Raises an event only when it has a subscriber; the forms without a sender pass none.</summary>
public static class EventExtentions
{
    public static void Raise(this EventHandler? eventHandler, object? sender, EventArgs args) =>
        eventHandler?.Invoke(sender, args);

    public static void Raise(this EventHandler? eventHandler, EventArgs args) => eventHandler?.Invoke(null, args);

    public static void Raise<TArgs>(this EventHandler<TArgs>? eventHandler, object? sender, TArgs args) =>
        eventHandler?.Invoke(sender, args);

    public static void Raise<TArgs>(this EventHandler<TArgs>? eventHandler, TArgs args) =>
        eventHandler?.Invoke(null, args);
}
