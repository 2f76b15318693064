using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vector2 = System.Numerics.Vector2;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Feeds the engine's one pointer from the mouse's left button and the first finger on a touch
/// screen, in window pixels (the camera converts them through the letterbox). While a finger is
/// down the mouse is ignored, since the system also reports the touch as mouse moves.
/// </summary>
internal sealed class PointerBridge(PointerInput pointer)
{
    private bool _mouseDown;
    private Vector2 _mousePosition = new(float.NaN);
    private int? _fingerId;

    public void Update(bool windowActive)
    {
        if (UpdateTouch()) return;
        var mouse = Mouse.GetState();
        var position = new Vector2(mouse.X, mouse.Y);
        var down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (down && !_mouseDown) pointer.Press(position);
        else if (position != _mousePosition) pointer.Move(position);
        if (!down && _mouseDown) pointer.Release();
        _mouseDown = down;
        _mousePosition = position;
    }

    /// <summary>Plays the first finger's touches; true while a finger is on the screen.</summary>
    private bool UpdateTouch()
    {
        var touches = TouchPanel.GetState();
        foreach (var touch in touches)
        {
            if (_fingerId != null && touch.Id != _fingerId) continue;
            var position = new Vector2(touch.Position.X, touch.Position.Y);
            switch (touch.State)
            {
                case TouchLocationState.Pressed when _fingerId == null:
                    _fingerId = touch.Id;
                    pointer.Press(position);
                    break;
                case TouchLocationState.Moved when _fingerId == touch.Id:
                    pointer.Move(position);
                    break;
                case TouchLocationState.Released or TouchLocationState.Invalid when _fingerId == touch.Id:
                    pointer.Move(position);
                    pointer.Release();
                    _fingerId = null;
                    return true;
            }
        }
        return _fingerId != null;
    }
}
