using System.Numerics;
using Ravelo.Engine;

namespace Content.Tests.Layout;

/// <summary>
/// A rectangle of the screen in design pixels (1920 x 1080, from the top-left corner, y down): the
/// space a touchable object covers, as a parent would measure it on the screen.
/// </summary>
public readonly record struct DesignBox(float Left, float Top, float Right, float Bottom)
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public float Across => MathF.Min(Right - Left, Bottom - Top);
    public bool IsEmpty => Right - Left <= 0f || Bottom - Top <= 0f;

    /// <summary>How far the box stays from the nearest edge of the design area; negative when it reaches past it.</summary>
    public float EdgeGap => MathF.Min(MathF.Min(Left, Top), MathF.Min(Width - Right, Height - Bottom));

    /// <summary>How far apart two boxes lie, along the axis they are apart on; negative when they overlap.</summary>
    public float GapTo(DesignBox other) =>
        MathF.Max(MathF.Max(other.Left - Right, Left - other.Right), MathF.Max(other.Top - Bottom, Top - other.Bottom));

    public DesignBox Union(DesignBox other) => IsEmpty ? other : other.IsEmpty ? this
        : new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>The box around an image's rectangle as it lies now, seen through the camera.</summary>
    public static DesignBox Of(Image image, Camera camera)
    {
        var corners = image.WorldCorners;
        var centre = camera.Owner.Position;
        var points = new[] { corners.BottomLeft, corners.TopLeft, corners.TopRight, corners.BottomRight }
            .Select(p => new Vector2(Width / 2f + (p.X - centre.X) * UiRect.DesignPixelsPerUnit, Height / 2f - (p.Y - centre.Y) * UiRect.DesignPixelsPerUnit))
            .ToList();
        return new(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    public override string ToString() => $"[{Left:0},{Top:0} to {Right:0},{Bottom:0}]";
}
