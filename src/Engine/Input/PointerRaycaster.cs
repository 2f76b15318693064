using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// Finds the object under a screen point: the last-drawn enabled image that is a raycast target,
/// contains the point and is not behind a UI group that lets the pointer through.
/// A point on the letterbox bars hits nothing.
/// </summary>
internal sealed class PointerRaycaster
{
    private readonly List<SceneObject> _drawOrder = new();

    public SceneObject? Hit(Camera camera, Vector2 screenPoint)
    {
        if (!camera.IsInView(screenPoint)) return null;
        var world = camera.ScreenToWorld(new Vector3(screenPoint, 0f));
        var point = new Vector2(world.X, world.Y);
        DrawOrder.Collect(_drawOrder);
        SceneObject? hit = null;
        for (var i = _drawOrder.Count - 1; i >= 0 && hit == null; i--)
        {
            var obj = _drawOrder[i];
            if (obj.GetComponent<Image>() is { RaycastTarget: true, IsActiveAndEnabled: true } image
                && image.Rect.Contains(point) && UiGroup.AllowsPointer(obj))
                hit = obj;
        }
        _drawOrder.Clear();
        return hit;
    }
}
