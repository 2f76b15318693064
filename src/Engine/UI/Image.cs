using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// A picture drawn on its object's <see cref="UiRect"/>. What the drawing code needs is here:
/// <see cref="Sprite"/>, <see cref="Color"/>, <see cref="DrawAlpha"/> (colour alpha x render alpha
/// x the UI groups above), <see cref="WorldCorners"/> and the fill (<see cref="FillAmount"/>,
/// <see cref="FillMethod"/>, <see cref="LinearFillBounds"/>, <see cref="RadialStartDegrees"/>).
/// The render alpha is a separate multiplier that <see cref="CrossFadeAlpha"/> animates over real time.
/// </summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;
    private float _renderAlpha = 1f;

    public Sprite? Sprite;
    public Color Color = Color.White;
    public ImageFillMethod FillMethod = ImageFillMethod.Horizontal;
    public ImageFillOrigin FillOrigin = ImageFillOrigin.Left;
    public bool FillClockwise = true;

    /// <summary>Whether the pointer can hit this image.</summary>
    public bool RaycastTarget = true;

    /// <summary>How much of the image shows, 0..1 (1 = all of it); other values are clamped, a non-number is ignored.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Clamped(value, _fillAmount, nameof(FillAmount));
    }

    /// <summary>A multiplier 0..1 on the drawn alpha, apart from the colour's alpha.</summary>
    public float RenderAlpha
    {
        get => _renderAlpha;
        set => _renderAlpha = Clamped(value, _renderAlpha, nameof(RenderAlpha));
    }

    /// <summary>Where the image's rectangle lies now (see <see cref="UiRect.ShapeOf"/>).</summary>
    [NotEditorSet] public RectShape Rect => UiRect.ShapeOf(Owner);
    [NotEditorSet] public WorldQuad WorldCorners => Rect.WorldCorners;
    [NotEditorSet] public float DrawAlpha => Math.Clamp(Color.A, 0f, 1f) * _renderAlpha * UiGroup.EffectiveAlpha(Owner);

    /// <summary>
    /// Moves the render alpha from its current value to <paramref name="target"/> over
    /// <paramref name="seconds"/> of real time, so it runs on while the game is paused. A new fade
    /// replaces a running one; 0 seconds sets the value at once.
    /// </summary>
    public void CrossFadeAlpha(float target, float seconds) =>
        CrossFades.Of(EngineRuntime.Current).Start(this, Clamped(target, _renderAlpha, "cross-fade target"), seconds);

    /// <summary>Sizes the rectangle to the sprite's size in design pixels (its pixel size at 100 pixels per unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            Log.Warning($"Image on '{Owner.Name}' has no sprite to take a size from.");
            return;
        }
        UiRect.Of(Owner).Size = Sprite.BoundsSize * UiRect.DesignPixelsPerUnit;
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows, as fractions of its width and height; all of it for a radial fill.</summary>
    public (Vector2 Min, Vector2 Max) LinearFillBounds() => FillMethod switch
    {
        ImageFillMethod.Horizontal when FillOrigin == ImageFillOrigin.Right => (new Vector2(1f - _fillAmount, 0f), Vector2.One),
        ImageFillMethod.Horizontal => (Vector2.Zero, new Vector2(_fillAmount, 1f)),
        ImageFillMethod.Vertical when FillOrigin == ImageFillOrigin.Top => (new Vector2(0f, 1f - _fillAmount), Vector2.One),
        ImageFillMethod.Vertical => (Vector2.Zero, new Vector2(1f, _fillAmount)),
        _ => (Vector2.Zero, Vector2.One),
    };

    /// <summary>Where a radial fill starts, in degrees counter-clockwise from +x: Right 0, Top 90, Left 180, Bottom 270. It sweeps 360 x fill amount degrees, clockwise when <see cref="FillClockwise"/>.</summary>
    [NotEditorSet]
    public float RadialStartDegrees => FillOrigin switch
    {
        ImageFillOrigin.Right => 0f,
        ImageFillOrigin.Top => 90f,
        ImageFillOrigin.Left => 180f,
        _ => 270f,
    };

    internal void SetFadedAlpha(float alpha) => _renderAlpha = alpha;

    private float Clamped(float value, float current, string what)
    {
        if (float.IsNaN(value))
        {
            Log.Warning($"Image on '{Owner?.Name}': {what} NaN ignored.");
            return current;
        }
        return Math.Clamp(value, 0f, 1f);
    }
}
