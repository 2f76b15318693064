namespace Ravelo.Engine;

// Components that want pointer events implement these; PointerInput says when each one fires.

public interface IPointerDownReceiver
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpReceiver
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPressReceiver
{
    void OnPress(PointerEvent pointer);
}

public interface IDragStartReceiver
{
    void OnDragStart(PointerEvent pointer);
}

public interface IDragReceiver
{
    void OnDrag(PointerEvent pointer);
}

public interface IDragEndReceiver
{
    void OnDragEnd(PointerEvent pointer);
}
