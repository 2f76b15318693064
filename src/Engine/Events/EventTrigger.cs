namespace Ravelo.Engine;

/// <summary>
/// Answers every pointer event on its object by firing the entries of that kind, in order, each with
/// the trigger's own object as the event's argument. Because it receives every kind, events from
/// the children bubble no further than this object. A derived component may override any handler
/// to replace the entries of that kind with its own handling.
/// </summary>
public class EventTrigger : Component, IPointerDownReceiver, IPointerUpReceiver, IPressReceiver,
    IDragStartReceiver, IDragReceiver, IDragEndReceiver
{
    public List<EventTriggerEntry> Entries = new();

    public virtual void OnPointerDown(PointerEvent pointer) => Fire(PointerEventKind.PointerDown);

    public virtual void OnPointerUp(PointerEvent pointer) => Fire(PointerEventKind.PointerUp);

    public virtual void OnPress(PointerEvent pointer) => Fire(PointerEventKind.Press);

    public virtual void OnDragStart(PointerEvent pointer) => Fire(PointerEventKind.DragStart);

    public virtual void OnDrag(PointerEvent pointer) => Fire(PointerEventKind.Drag);

    public virtual void OnDragEnd(PointerEvent pointer) => Fire(PointerEventKind.DragEnd);

    /// <summary>Adds an entry for <paramref name="kind"/> and returns its bound event.</summary>
    public BoundEvent<SceneObject> AddEntry(PointerEventKind kind)
    {
        var entry = new EventTriggerEntry { Kind = kind };
        Entries.Add(entry);
        return entry.Callback;
    }

    protected void Fire(PointerEventKind kind)
    {
        var count = Entries.Count;
        for (var i = 0; i < count && i < Entries.Count; i++)
            if (Entries[i].Kind == kind) Entries[i].Callback.Invoke(Owner);
    }
}
