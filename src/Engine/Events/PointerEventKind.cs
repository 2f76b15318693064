namespace Ravelo.Engine;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry can answer (see <see cref="PointerInput"/>).</summary>
public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    Press,
    DragStart,
    Drag,
    DragEnd,
}
