using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// A picture with a texture of its own, uploaded a band of rows at a time, so a large picture
/// (a background of the whole window) can be spread over frames instead of holding one up.
/// </summary>
internal sealed class BandedUpload(Texture2D texture, DecodedPicture picture, int bandBytes)
{
    private readonly IReadOnlyList<Band> _bands = Bands(picture.OuterWidth, picture.OuterHeight, bandBytes);
    private int _next;

    public Texture2D Texture => texture;
    public DecodedPicture Picture => picture;
    public bool IsDone => _next >= _bands.Count;

    /// <summary>The bytes the next band uploads.</summary>
    public int NextBandBytes => _bands[_next].Count;

    /// <summary>Uploads the next band of rows.</summary>
    public void UploadBand()
    {
        var band = _bands[_next++];
        texture.SetData(0, band.Rows, picture.Pixels, band.Start, band.Count);
    }

    /// <summary>One band: its rows of the texture, and where its bytes lie in the picture's pixels.</summary>
    public readonly record struct Band(Rectangle Rows, int Start, int Count);

    /// <summary>The bands of a picture of RGBA rows, top first, each of whole rows and at most <paramref name="bandBytes"/> (at least one row).</summary>
    public static IReadOnlyList<Band> Bands(int width, int height, int bandBytes)
    {
        var rowBytes = width * 4;
        var rowsPerBand = Math.Max(1, bandBytes / rowBytes);
        var bands = new List<Band>();
        for (var top = 0; top < height; top += rowsPerBand)
        {
            var rows = Math.Min(rowsPerBand, height - top);
            bands.Add(new Band(new Rectangle(0, top, width, rows), top * rowBytes, rows * rowBytes));
        }
        return bands;
    }
}
