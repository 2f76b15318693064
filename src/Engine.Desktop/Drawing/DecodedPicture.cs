using StbImageSharp;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// A PNG decoded to RGBA pixels with the colour premultiplied by alpha, ready to upload, with a
/// border of <see cref="Border"/> pixels around it that repeats its edge pixels: a picture packed
/// among others is smoothly scaled from its edge into its own colour, never into the transparent
/// padding or a neighbour (a small picture stretched over the whole window would otherwise fade out
/// over half a texel at each edge). Decoding runs on any thread and several at once: StbImageSharp's
/// PNG decoder keeps its state per call and only reads its shared tables. Its one shared written
/// field is the text of the last failure, so two pictures that fail at the same moment may report
/// each other's reason.
/// </summary>
/// <param name="Width">The picture's own width, without the border.</param>
/// <param name="Height">The picture's own height, without the border.</param>
/// <param name="Pixels">Rows of <see cref="OuterWidth"/> pixels, <see cref="OuterHeight"/> of them.</param>
/// <param name="IsOpaque">Whether every pixel is fully opaque, so the picture hides what lies under it.</param>
internal sealed record DecodedPicture(int Width, int Height, int Border, byte[] Pixels, bool IsOpaque)
{
    public int OuterWidth => Width + 2 * Border;
    public int OuterHeight => Height + 2 * Border;

    public static DecodedPicture Decode(string file, int border)
    {
        ImageResult image;
        using (var stream = File.OpenRead(file)) image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        var pixels = image.Data;
        var opaque = true;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha == 255) continue;
            opaque = false;
            pixels[i] = (byte)(pixels[i] * alpha / 255);
            pixels[i + 1] = (byte)(pixels[i + 1] * alpha / 255);
            pixels[i + 2] = (byte)(pixels[i + 2] * alpha / 255);
        }
        return FromPixels(image.Width, image.Height, pixels, border, opaque);
    }

    /// <summary>A picture of premultiplied RGBA <paramref name="pixels"/> (rows of <paramref name="width"/>), given the border.</summary>
    public static DecodedPicture FromPixels(int width, int height, byte[] pixels, int border, bool isOpaque) =>
        new(width, height, border, border == 0 ? pixels : Extruded(width, height, pixels, border), isOpaque);

    private static byte[] Extruded(int width, int height, byte[] pixels, int border)
    {
        var outerWidth = width + 2 * border;
        var outerHeight = height + 2 * border;
        var outer = new byte[outerWidth * outerHeight * 4];
        var source = pixels.AsSpan();
        for (var y = 0; y < outerHeight; y++)
        {
            var from = Math.Clamp(y - border, 0, height - 1) * width * 4;
            var row = outer.AsSpan(y * outerWidth * 4, outerWidth * 4);
            source.Slice(from, width * 4).CopyTo(row.Slice(border * 4));
            for (var x = 0; x < border; x++)
            {
                source.Slice(from, 4).CopyTo(row.Slice(x * 4));
                source.Slice(from + (width - 1) * 4, 4).CopyTo(row.Slice((border + width + x) * 4));
            }
        }
        return outer;
    }
}
