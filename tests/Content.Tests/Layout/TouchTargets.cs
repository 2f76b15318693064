using System.Numerics;
using Ravelo.Engine;

namespace Content.Tests.Layout;

/// <summary>
/// Finds what a child can press or drag on the screen now, by the pointer's own rule: a finger lands
/// on the topmost enabled raycast-target image under it (not behind a UI group that lets it
/// through), and the touch goes to the nearest object at or above that image with a receiver of
/// the event. What counts is a receiver that does something with it: an interactable
/// <see cref="Button"/>, <see cref="Toggle"/> or <see cref="Slider"/>, an enabled
/// <see cref="CustomButton"/>, a <see cref="GrownUpGate"/>, a <see cref="CustomDrag"/>, an
/// <see cref="EventTrigger"/> by the kinds of its entries (one without entries only stops a touch)
/// and a <see cref="PageFlipBook"/>, whose pages are its drag area. A picture that only stops a touch
/// (a cover, a panel) is no target, and a picture counts only where a finger can reach it.
/// </summary>
public static class TouchTargets
{
    /// <summary>The pictures of the buttons that lead on (play, next, done), which are bigger than the rest.</summary>
    public static readonly IReadOnlyList<string> ImportantButtonSprites = ["ui/button_play", "ui/button_next", "ui/button_done"];

    public static List<TouchTarget> Now()
    {
        var camera = Camera.FindMain();
        if (camera == null) return [];
        var drawn = new List<SceneObject>();
        DrawOrder.Collect(drawn);
        var reach = new Dictionary<(SceneObject Owner, TouchKind Kind), DesignBox>();
        foreach (var obj in drawn)
        {
            if (obj.GetComponent<Image>() is not { RaycastTarget: true, IsActiveAndEnabled: true } image || !UiGroup.AllowsPointer(obj)) continue;
            var box = DesignBox.Of(image, camera);
            if (box.IsEmpty) continue;
            var targets = Receivers(obj);
            if (targets.Count == 0 || !Reachable(image, camera, targets)) continue;
            foreach (var target in targets)
                reach[target] = reach.TryGetValue(target, out var known) ? known.Union(box) : box;
        }
        return reach.Select(r => new TouchTarget(r.Key.Owner, r.Key.Kind, AtRest(r.Key.Owner, r.Value), IsImportant(r.Key.Owner))).ToList();
    }

    /// <summary>
    /// The box of a pulsing <see cref="CustomButton"/> or a breathing object as it is at rest, so neither
    /// the swell of its pulse nor its pop-up makes it bigger or smaller than it is.
    /// </summary>
    private static DesignBox AtRest(SceneObject owner, DesignBox box)
    {
        var scale = owner.LocalScale;
        Vector3 rest;
        if (owner.GetComponent<CustomButton>() is { Pulsate: true } button) rest = button.startScale;
        else if (owner.GetComponent<Breathe>() is { IsActiveAndEnabled: true } breath)
            rest = scale - new Vector3(MathF.Cos(Clock.UnscaledTime * breath.Speed + breath.Phase) * breath.Amount);
        else return box;
        if (scale.X == 0f || scale.Y == 0f) return box;
        var halfWidth = (box.Right - box.Left) / 2f * rest.X / scale.X;
        var halfHeight = (box.Bottom - box.Top) / 2f * rest.Y / scale.Y;
        var (x, y) = ((box.Left + box.Right) / 2f, (box.Top + box.Bottom) / 2f);
        return new DesignBox(x - halfWidth, y - halfHeight, x + halfWidth, y + halfHeight);
    }

    /// <summary>The objects a touch that lands on <paramref name="hit"/> goes to, each with what it does with it.</summary>
    private static HashSet<(SceneObject, TouchKind)> Receivers(SceneObject hit)
    {
        var found = new HashSet<(SceneObject, TouchKind)>();
        var receivers = new[]
        {
            Nearest(hit, c => c is IPointerDownReceiver), Nearest(hit, c => c is IPressReceiver),
            Nearest(hit, c => c is IDragStartReceiver or IDragReceiver or IDragEndReceiver),
        };
        foreach (var receiver in receivers)
        {
            if (receiver == null) continue;
            foreach (var component in receiver.Components)
            {
                if (!component.IsActiveAndEnabled) continue;
                if (Presses(component)) found.Add((receiver, TouchKind.Press));
                if (Drags(component)) found.Add((receiver, TouchKind.Drag));
            }
        }
        return found;
    }

    /// <summary>
    /// Whether a finger put on the picture (its middle, or half way from there to a corner) lands on it
    /// or on another picture of the same targets: not when something else is drawn over all of it (the
    /// cover over a strip's hidden items, a pop-up) or it lies off the screen.
    /// </summary>
    private static bool Reachable(Image image, Camera camera, HashSet<(SceneObject, TouchKind)> targets)
    {
        var corners = image.WorldCorners;
        var middle = (corners.BottomLeft + corners.TopLeft + corners.TopRight + corners.BottomRight) / 4f;
        foreach (var point in new[] { middle, corners.BottomLeft, corners.TopLeft, corners.TopRight, corners.BottomRight })
        {
            var screen = camera.WorldToScreen(new Vector3(Vector2.Lerp(middle, point, 0.5f), 0f));
            if (Pointer.ObjectAt(new Vector2(screen.X, screen.Y)) is { } hit && Receivers(hit).Overlaps(targets)) return true;
        }
        return false;
    }

    private static bool Presses(Component component) => component switch
    {
        Button button => button.Interactable,
        Toggle toggle => toggle.Interactable,
        CustomButton button => button.isEnabled,
        GrownUpGate => true,
        CustomDrag => false,
        EventTrigger trigger => trigger.Entries.Any(e => e.Kind is PointerEventKind.PointerDown or PointerEventKind.PointerUp or PointerEventKind.Press),
        _ => false,
    };

    private static bool Drags(Component component) => component switch
    {
        CustomDrag => true,
        EventTrigger trigger => trigger.Entries.Any(e => e.Kind is PointerEventKind.DragStart or PointerEventKind.Drag or PointerEventKind.DragEnd),
        PageFlipBook => true,
        Slider slider => slider.Interactable,
        _ => false,
    };

    /// <summary>The nearest object at or above <paramref name="from"/> with an active, enabled receiver of the kind.</summary>
    private static SceneObject? Nearest(SceneObject from, Func<Component, bool> receives)
    {
        for (var o = from; o != null; o = o.Parent)
            if (o.Components.Any(c => receives(c) && c.IsActiveAndEnabled)) return o;
        return null;
    }

    private static bool IsImportant(SceneObject obj) =>
        obj.GetComponent<Image>()?.Sprite?.Name is { } sprite && ImportantButtonSprites.Contains(sprite);
}
