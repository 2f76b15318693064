using System.Globalization;
using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The drag of a step item, from lift to put-back. A step keeps one and calls it from the item's
/// three drag events:
/// <code>
/// public void BeginDrag(SceneObject item) { if (_drag.Begin(item, ParentObj, HandAnim)) CurrId = _drag.Id; }
/// public void Drag() => _drag.Follow();
/// public void EndDrag()
/// {
///     if (!_drag.IsHolding) return;
///     if (_drag.InReach(BowlHit, DropRadius)) { /* the step's drop work */ }
///     _drag.PutBack();
/// }
/// </code>
/// Begin lifts the item under the drag layer (or, without one, to the top of its own parent),
/// remembering its world position, parent and sibling index; Follow keeps it under the finger;
/// InReach tests the planar (x, y) distance strictly below the radius, since a dragged item sits at
/// the finger's depth and the targets at depth 0; PutBack returns it, so a refused item jumps back.
/// A refused drop may instead end with GlideBack, which returns the object the same way but lets it
/// glide home from where it was let go with the soft slide sound; an item grabbed again while it
/// glides is taken from there, and its home stays where it was.
/// An item whose dragging is off is not taken, and once the drag is put back or cancelled the rest
/// of that gesture's events are ignored: the engine keeps sending a gesture's events after the step
/// switched dragging off, and a phase that has ended must not hear them.
/// </summary>
public sealed class StepDrag
{
    /// <summary>Seconds a refused item takes to glide home.</summary>
    public const float GlideSeconds = 0.3f;

    private SceneObject? _parent;
    private int _siblingIndex;
    private Vector3 _position;

    /// <summary>The object under the finger: the item itself, or its drag image.</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>The item the drag began on.</summary>
    public SceneObject? Item { get; private set; }

    /// <summary>The identifier in the item's name, or -1 when its name is no number.</summary>
    public int Id { get; private set; } = -1;

    /// <summary>World position of the dragged object when the drag began.</summary>
    public Vector3 StartPosition => _position;

    public bool IsHolding => Current != null;

    /// <summary>Lifts <paramref name="item"/> itself; false (and nothing changes) when its dragging is off.</summary>
    public bool Begin(SceneObject item, SceneObject? dragLayer, SceneObject? hand = null) =>
        BeginWith(item, item, dragLayer, hand);

    /// <summary>
    /// The drag-image form: <paramref name="item"/> stays where it is and <paramref name="image"/> is
    /// shown and follows the finger; the drop is tested on the image.
    /// </summary>
    public bool BeginImage(SceneObject item, SceneObject image, SceneObject? dragLayer, SceneObject? hand = null)
    {
        if (!BeginWith(item, image, dragLayer, hand)) return false;
        image.SetActive(true);
        return true;
    }

    /// <summary>Each pointer move: the dragged object follows the finger.</summary>
    public void Follow() => Current?.getMousePosition();

    /// <summary>Each pointer move of a step whose hint must stay away while an item is held: hides the hand again and follows the finger.</summary>
    public void Follow(SceneObject hand)
    {
        if (!IsHolding) return;
        hand.HideHand();
        Follow();
    }

    /// <summary>Whether the dragged object was let go strictly closer than <paramref name="radius"/> world units to <paramref name="target"/> in the plane.</summary>
    public bool InReach(SceneObject target, float radius) => Current != null && PlanarDistance(Current, target) < radius;

    /// <summary>Puts the dragged object back under its parent, at its sibling index and start position, and ends the drag.</summary>
    public void PutBack()
    {
        if (Current == null) return;
        Current.SetParent(_parent);
        Current.SiblingIndex = _siblingIndex;
        Current.Position = _position;
        Current = null;
        Item = null;
    }

    /// <summary>Ends a refused drag: the object is put back under its parent and glides from where it was let go to its start, with the soft slide sound.</summary>
    public void GlideBack()
    {
        var dragged = Current;
        if (dragged == null) return;
        var dropped = dragged.Position;
        var home = _position;
        PutBack();
        dragged.Position = dropped;
        Tween.Move(dragged, home, GlideSeconds);
        SettingsManager.Instance?.SlideSnd();
    }

    /// <summary>Ends a drag whose phase is over: the object is put back and the gesture's later events are ignored.</summary>
    public void Cancel() => PutBack();

    public static float PlanarDistance(SceneObject a, SceneObject b) =>
        Vector2.Distance(new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y));

    /// <summary>The decimal identifier a step gives an item as its name, or -1.</summary>
    public static int IdOf(SceneObject item) =>
        int.TryParse(item.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;

    private bool BeginWith(SceneObject item, SceneObject dragged, SceneObject? dragLayer, SceneObject? hand)
    {
        if (!UiGroup.AllowsPointer(item)) return false;
        PutBack();
        hand?.HideHand();
        Item = item;
        Current = dragged;
        Id = IdOf(item);
        _parent = dragged.Parent;
        _siblingIndex = dragged.SiblingIndex;
        _position = dragged.Position;
        // Grabbed while gliding home: the glide stops where it is, and home is still where it was going.
        if (Tween.StopMoves(dragged) is { } home) _position = home;
        if (dragLayer != null) dragged.SetParent(dragLayer);
        dragged.SetAsLastSibling();
        return true;
    }
}
