using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The one pointer of the game: the backend feeds the mouse and a single finger into it, tests
/// script it. Calls are queued and played in order in the input phase of the next frame (after
/// posted work, before any start or frame notice), so game code sees the events and
/// <see cref="Position"/> together.
///
/// What the events mean (every one goes to the components that implement the receiver, active and
/// enabled, on the nearest object at or above the target that has such a component):
/// - Hit: the pointer hits the topmost drawn object (see <see cref="DrawOrder"/>) whose first image
///   is enabled, a raycast target and under the point, unless a UI group at or above it is not
///   interactable or does not block raycasts; then the pointer passes through to what lies below.
///   A point on a letterbox bar hits nothing, and so does every point without an active camera on
///   "Main Camera".
/// - Pointer down: on <see cref="Press"/>, to the object hit. The hit object is remembered as the
///   pressed object, and the up, press and drag receivers are chosen from it there and then.
/// - Drag: once the pointer has moved <see cref="DragThreshold"/> screen pixels or more away from
///   where it went down, drag start and a first drag go to the drag receiver (the nearest object
///   with any of the three drag receivers); each later move is a drag, and the release is the drag
///   end. All three go to that same object, wherever the pointer is now. Without a drag receiver
///   the pointer never drags.
/// - Pointer up: on <see cref="Release"/>, to the receiver chosen at the down; it comes before the
///   drag end or the press of the same release.
/// - Press: on release, when no drag started and the pointer is released over the same press
///   receiver it went down on (a click), however far it moved in between.
/// A press while the pointer is already down releases it first. Moves while the pointer is up, or
/// down without a drag, only update <see cref="Position"/>.
/// </summary>
public sealed class PointerInput
{
    public const float DragThreshold = 10f;

    private readonly PointerRaycaster _raycaster = new();
    private List<PointerAction> _queued = new();
    private List<PointerAction> _playing = new();
    private Camera? _camera;
    private Vector2 _downPosition;
    private SceneObject? _pressed;
    private SceneObject? _upTarget;
    private SceneObject? _pressTarget;
    private SceneObject? _dragTarget;

    private PointerInput()
    {
    }

    /// <summary>The pointer of <paramref name="runtime"/>, installed in its input phase on first use.</summary>
    public static PointerInput Of(EngineRuntime runtime) => runtime.GetOrAddService(static r =>
    {
        var pointer = new PointerInput();
        r.AddPhaseWork(FramePhase.Input, pointer.PlayQueued);
        return pointer;
    });

    /// <summary>The pointer's screen position as of this frame's input phase.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }
    public bool IsDragging { get; private set; }

    public void Press(Vector2 screenPoint) => _queued.Add(new PointerAction(PointerActionKind.Press, screenPoint));

    public void Move(Vector2 screenPoint) => _queued.Add(new PointerAction(PointerActionKind.Move, screenPoint));

    public void Release() => _queued.Add(new PointerAction(PointerActionKind.Release, default));

    private void PlayQueued()
    {
        (_playing, _queued) = (_queued, _playing);
        foreach (var action in _playing)
        {
            switch (action.Kind)
            {
                case PointerActionKind.Press:
                    if (IsDown) Up();
                    Down(action.Point);
                    break;
                case PointerActionKind.Move:
                    Moved(action.Point);
                    break;
                case PointerActionKind.Release:
                    if (IsDown) Up();
                    break;
            }
        }
        _playing.Clear();
    }

    private void Down(Vector2 point)
    {
        Position = _downPosition = point;
        IsDown = true;
        var hit = HitAt(point);
        _pressed = hit;
        _upTarget = PointerDelivery.Receiver<IPointerUpReceiver>(hit);
        _pressTarget = PointerDelivery.Receiver<IPressReceiver>(hit);
        _dragTarget = PointerDelivery.DragReceiver(hit);
        var pointer = EventAt(point, Vector2.Zero, hit);
        PointerDelivery.Send<IPointerDownReceiver>(PointerDelivery.Receiver<IPointerDownReceiver>(hit), pointer, static (r, e) => r.OnPointerDown(e));
    }

    private void Moved(Vector2 point)
    {
        var delta = point - Position;
        Position = point;
        if (!IsDown || _dragTarget == null) return;
        if (!IsDragging && Vector2.Distance(point, _downPosition) < DragThreshold) return;
        var pointer = EventAt(point, delta, HitAt(point));
        if (!IsDragging)
        {
            IsDragging = true;
            PointerDelivery.Send<IDragStartReceiver>(_dragTarget, pointer, static (r, e) => r.OnDragStart(e));
        }
        PointerDelivery.Send<IDragReceiver>(_dragTarget, pointer, static (r, e) => r.OnDrag(e));
    }

    private void Up()
    {
        var hit = HitAt(Position);
        var pointer = EventAt(Position, Vector2.Zero, hit);
        PointerDelivery.Send<IPointerUpReceiver>(_upTarget, pointer, static (r, e) => r.OnPointerUp(e));
        if (IsDragging)
            PointerDelivery.Send<IDragEndReceiver>(_dragTarget, pointer, static (r, e) => r.OnDragEnd(e));
        else if (_pressTarget != null && PointerDelivery.Receiver<IPressReceiver>(hit) == _pressTarget)
            PointerDelivery.Send<IPressReceiver>(_pressTarget, pointer, static (r, e) => r.OnPress(e));
        IsDown = IsDragging = false;
        _pressed = _upTarget = _pressTarget = _dragTarget = null;
    }

    /// <summary>The object a press at <paramref name="point"/> (screen pixels) would go down on now, by the hit rule above.</summary>
    public SceneObject? ObjectAt(Vector2 point) => HitAt(point);

    private SceneObject? HitAt(Vector2 point)
    {
        var camera = MainCamera();
        return camera == null ? null : _raycaster.Hit(camera, point);
    }

    private PointerEvent EventAt(Vector2 point, Vector2 delta, SceneObject? under)
    {
        var camera = MainCamera();
        var world = camera?.ScreenToWorld(new Vector3(point, 0f)) ?? Vector3.Zero;
        return new PointerEvent(point, world, delta, _pressed, under);
    }

    private Camera? MainCamera() => Camera.FindMain(ref _camera);

    private enum PointerActionKind { Press, Move, Release }

    private readonly record struct PointerAction(PointerActionKind Kind, Vector2 Point);
}
