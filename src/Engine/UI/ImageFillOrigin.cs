namespace Ravelo.Engine;

/// <summary>
/// The side a fill starts from. A horizontal fill uses Left or Right, a vertical one Bottom or Top
/// (any other side counts as Left or Bottom); a radial fill starts at the centre of that side.
/// </summary>
public enum ImageFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
