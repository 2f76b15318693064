using System.Numerics;

namespace Ravelo.Engine;

/// <summary>A rectangle in screen pixels: its top-left corner (from the window's top-left, y down) and its size.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
