namespace Ravelo.Engine;

/// <summary>One entry of an <see cref="EventTrigger"/>: the event it answers and the bound event it fires with the trigger's object.</summary>
public sealed class EventTriggerEntry : IRemappable
{
    public PointerEventKind Kind;
    public BoundEvent<SceneObject> Callback = new();

    public object CopyWith(Func<object, object> remap) =>
        new EventTriggerEntry { Kind = Kind, Callback = (BoundEvent<SceneObject>)Callback.CopyWith(remap) };
}
