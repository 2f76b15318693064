namespace Ravelo.Ads.Sdk;

/// <summary>A banner's size in design pixels; a width of 0 spans the whole screen.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The whole screen width, 90 design pixels high.</summary>
    public static AdSize SmartBanner { get; } = new(0, 90);

    public static AdSize Banner { get; } = new(320, 50);
}
