namespace Ravelo.Engine;

/// <summary>
/// The constant argument of a persistent listener. The default value is <see cref="None"/>.
/// An object reference may point at a scene object, a component or an asset such as a sprite.
/// </summary>
public readonly record struct ListenerArgument(ListenerArgumentKind Kind, object? Value)
{
    public static ListenerArgument None => default;
    public static ListenerArgument Of(int value) => new(ListenerArgumentKind.Int, value);
    public static ListenerArgument Of(float value) => new(ListenerArgumentKind.Float, value);
    public static ListenerArgument Of(string value) => new(ListenerArgumentKind.Text, value);
    public static ListenerArgument Of(bool value) => new(ListenerArgumentKind.Bool, value);
    public static ListenerArgument OfObject(object? reference) => new(ListenerArgumentKind.Object, reference);

    internal ListenerArgument Remapped(Func<object, object> remap) =>
        Kind == ListenerArgumentKind.Object && Value != null ? this with { Value = remap(Value) } : this;
}
