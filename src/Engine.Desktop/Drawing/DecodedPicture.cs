using StbImageSharp;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// A PNG decoded to RGBA pixels with the colour premultiplied by alpha, ready to upload. Decoding
/// runs on any thread and several at once: StbImageSharp's PNG decoder keeps its state per call and
/// only reads its shared tables. Its one shared written field is the text of the last failure, so
/// two pictures that fail at the same moment may report each other's reason.
/// </summary>
internal sealed record DecodedPicture(int Width, int Height, byte[] Pixels)
{
    public static DecodedPicture Decode(string file)
    {
        using var stream = File.OpenRead(file);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        var pixels = image.Data;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha == 255) continue;
            pixels[i] = (byte)(pixels[i] * alpha / 255);
            pixels[i + 1] = (byte)(pixels[i + 1] * alpha / 255);
            pixels[i + 2] = (byte)(pixels[i + 2] * alpha / 255);
        }
        return new DecodedPicture(image.Width, image.Height, pixels);
    }
}
