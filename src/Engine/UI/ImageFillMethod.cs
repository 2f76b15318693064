namespace Ravelo.Engine;

/// <summary>
/// How an image's fill amount cuts it: a horizontal or vertical strip growing from its
/// <see cref="ImageFillOrigin"/> side, or a pie slice sweeping from the origin side's direction.
/// </summary>
public enum ImageFillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
