using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The rectangle of a UI element, in design pixels (100 design pixels = 1 world unit).
/// The object's position is the rectangle's <see cref="Pivot"/> point (0,0 = bottom-left,
/// 1,1 = top-right); the object's scale and z rotation turn and stretch the rectangle about it.
/// The anchored position is the object's local position in design pixels, so UI and world agree.
/// An object without one reads as the default rectangle, 100 x 100 design pixels about its position.
/// </summary>
public sealed class UiRect : Component
{
    public const float DesignPixelsPerUnit = 100f;
    private static readonly Vector2 DefaultSize = new(100f, 100f);
    private static readonly Vector2 DefaultPivot = new(0.5f, 0.5f);

    public Vector2 Size = DefaultSize;
    public Vector2 Pivot = DefaultPivot;

    public Vector2 AnchoredPosition
    {
        get => new(Owner.LocalPosition.X * DesignPixelsPerUnit, Owner.LocalPosition.Y * DesignPixelsPerUnit);
        set => Owner.LocalPosition = new Vector3(value.X / DesignPixelsPerUnit, value.Y / DesignPixelsPerUnit, Owner.LocalPosition.Z);
    }

    /// <summary>Where this rectangle lies now.</summary>
    [NotEditorSet] public RectShape Shape => new(Owner, Size, Pivot);

    /// <summary>The rectangle of the object, for code that sets it: added when the object has none yet.</summary>
    public static UiRect Of(SceneObject obj) => obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();

    /// <summary>Where the object's rectangle lies now, the default one when it has no <see cref="UiRect"/>; reading adds nothing.</summary>
    public static RectShape ShapeOf(SceneObject obj) =>
        obj.GetComponent<UiRect>() is { } rect ? rect.Shape : new RectShape(obj, DefaultSize, DefaultPivot);
}
