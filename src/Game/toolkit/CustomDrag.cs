using System.Globalization;
using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// A draggable item: lifted to the top of "Canvas" while dragged, it follows the finger, tells the
/// scene of each move and of the release, and glides back to its place unless told to stay.
/// Its drag and press handling replaces the trigger's entries for those events. Grabbed again while
/// it glides home, it stops at once and follows the finger; home stays where the first drag began.
/// </summary>
public sealed class CustomDrag : EventTrigger
{
    private const float ReturnTime = 0.3f;

    public BoundEvent<SceneObject> BeginDrag = new();
    public BoundEvent<SceneObject> Drag = new();
    public BoundEvent<SceneObject> EndDrag = new();
    public bool isResetPos = true;

    public int tempIndx { get; private set; }
    public SceneObject? tempParent { get; private set; }
    public Vector3 Pos { get; private set; }
    public CustomDragHandler? custom { get; private set; }

    private TweenHandle _glideHome;

    protected override void OnStarted() => custom = World.Find(CustomDragHandler.ObjectName)?.GetComponent<CustomDragHandler>();

    public override void OnDragStart(PointerEvent pointer)
    {
        if (_glideHome.IsRunning) _glideHome.Stop();
        else
        {
            tempParent = Owner.Parent;
            tempIndx = Owner.SiblingIndex;
            Pos = Owner.Position;
        }
        _glideHome = default;
        Owner.SetParent(World.Find("Canvas"));
        Owner.SetAsLastSibling();
        if (custom != null)
        {
            custom.curObj = Owner;
            ReadNumbers(custom);
        }
        if (BeginDrag.PersistentListenerCount > 0) BeginDrag.Invoke(Owner);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        Owner.getMousePosition();
        if (Drag.PersistentListenerCount > 0) Drag.Invoke(Owner);
    }

    /// <summary>The listeners see the item where it was dropped; then it goes back under its parent and glides home.</summary>
    public override void OnDragEnd(PointerEvent pointer)
    {
        if (EndDrag.PersistentListenerCount > 0) EndDrag.Invoke(Owner);
        if (!isResetPos) return;
        Owner.SetParent(tempParent);
        Owner.SiblingIndex = tempIndx;
        _glideHome = Tween.Move(Owner, Pos, ReturnTime).Handle;
    }

    public override void OnPress(PointerEvent pointer)
    {
    }

    /// <summary>"12" gives item 12; "4-2" gives item 4 of group 2; a part that is no number changes nothing.</summary>
    private void ReadNumbers(CustomDragHandler handler)
    {
        var name = Owner.Name;
        if (name.Contains('-'))
        {
            var parts = name.Split('-');
            if (Number(parts[0]) is { } item) handler.curDragID = item;
            if (Number(parts[1]) is { } group) handler.GroupID = group;
        }
        else if (Number(name) is { } item) handler.curDragID = item;
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
