using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The press a button shows the moment the finger goes down on it: squashed a little, springing back
/// to its scale when the finger lifts. A button keeps one and calls it from its pointer-down and
/// pointer-up notices.
/// </summary>
public sealed class PressSquash
{
    public const float Squeeze = 0.9f;
    public const float SpringSeconds = 0.25f;

    private Vector3 _rest;
    private TweenHandle _springBack;

    /// <summary>Down, or springing back: a button that animates its own scale leaves it alone meanwhile.</summary>
    public bool IsActive => IsDown || _springBack.IsRunning;

    public bool IsDown { get; private set; }

    public void Down(SceneObject obj)
    {
        if (IsDown) return;
        // Pressed again while springing back, it keeps the scale it rests at.
        if (_springBack.IsRunning) _springBack.Stop();
        else _rest = obj.LocalScale;
        IsDown = true;
        obj.LocalScale = new Vector3(_rest.X * Squeeze, _rest.Y * Squeeze, _rest.Z);
    }

    public void Up(SceneObject obj)
    {
        if (!IsDown) return;
        IsDown = false;
        _springBack = Tween.Scale(obj, _rest, SpringSeconds).WithEase(TweenEase.Spring).Handle;
    }
}
