using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> along its rectangle, left to
/// right. Pressing on it or dragging across it sets the value under the pointer; <see cref="Handle"/>
/// (when set) is placed at the value on the rectangle's middle line and <see cref="Fill"/> (when set)
/// shows the value as its fill amount. <see cref="OnValueChanged"/> fires with the new value when it
/// changes while the slider is active and enabled.
/// </summary>
public sealed class Slider : Component, IPointerDownReceiver, IDragReceiver
{
    private float _value;

    public bool Interactable = true;
    public float MinValue;
    public float MaxValue = 1f;
    public SceneObject? Handle;
    public Image? Fill;
    public BoundEvent<float> OnValueChanged = new();

    /// <summary>The value, kept between the two limits; a non-number is ignored.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (float.IsNaN(value)) return;
            var kept = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (kept == _value) return;
            _value = kept;
            if (Owner == null) return;
            ShowValue();
            if (IsActiveAndEnabled) OnValueChanged.Invoke(kept);
        }
    }

    /// <summary>Where the value lies between the limits, 0..1.</summary>
    [NotEditorSet]
    public float NormalizedValue => MaxValue == MinValue ? 0f : Math.Clamp((_value - MinValue) / (MaxValue - MinValue), 0f, 1f);

    public void OnPointerDown(PointerEvent pointer) => SetFromPointer(pointer);

    public void OnDrag(PointerEvent pointer) => SetFromPointer(pointer);

    protected internal override void OnEnabled() => ShowValue();

    private void SetFromPointer(PointerEvent pointer)
    {
        if (!Interactable) return;
        var rect = UiRect.ShapeOf(Owner);
        var (min, max) = rect.LocalBounds;
        if (max.X == min.X) return;
        var local = rect.ToLocal(new Vector2(pointer.WorldPosition.X, pointer.WorldPosition.Y));
        var t = Math.Clamp((local.X - min.X) / (max.X - min.X), 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (Fill != null) Fill.FillAmount = t;
        if (Handle == null) return;
        var rect = UiRect.ShapeOf(Owner);
        var (min, max) = rect.LocalBounds;
        var place = rect.ToWorld(min.X + t * (max.X - min.X), (min.Y + max.Y) / 2f);
        Handle.Position = new Vector3(place, Handle.Position.Z);
    }
}
