using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>
/// Uploads made the ways the window's picture store makes them, each read back from the GPU beside
/// the pixels it was given: a picture of its own uploaded in bands of rows; another one uploaded
/// over the same texture after it was kept for reuse; a picture placed on an atlas page that was
/// emptied, kept and reopened (it lands at the page's top-left, over what the page held).
/// </summary>
internal static class TextureUploadChecks
{
    public sealed record ReadBack(string What, byte[] Expected, byte[] Actual);

    public static IReadOnlyList<ReadBack> Run(GraphicsDevice device)
    {
        var checks = new List<ReadBack>();
        var random = new Random(18);
        const int width = 37, height = 23;
        // Five rows a band and a little over, so the bands are of whole rows and the last is shorter.
        const int bandBytes = width * 4 * 5 + 7;
        using var stock = new TextureStock();
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        var first = Picture(random, width, height, border: 0);
        UploadInBands(texture, first, bandBytes);
        checks.Add(new ReadBack("a picture uploaded in bands", first.Pixels, Read(texture, new Rectangle(0, 0, width, height))));

        stock.Keep(texture);
        var reused = stock.TakeTexture(width, height) ?? throw new InvalidOperationException("The stock did not give back a kept texture of the same size.");
        var second = Picture(random, width, height, border: 0);
        UploadInBands(reused, second, bandBytes);
        checks.Add(new ReadBack("a picture uploaded in bands over a kept texture", second.Pixels, Read(reused, new Rectangle(0, 0, width, height))));
        reused.Dispose();

        var page = new AtlasPage(device, 64);
        page.TryAdd(Picture(random, 30, 30, border: 1));
        page.Remove(32, 32);
        page.Close();
        stock.Keep(page);
        var reopened = stock.TakePage() ?? throw new InvalidOperationException("The stock did not give back a kept page.");
        var placed = Picture(random, 20, 12, border: 1);
        var region = reopened.TryAdd(placed) ?? throw new InvalidOperationException("A reopened page took no picture.");
        checks.Add(new ReadBack("a picture placed on a reopened atlas page", placed.Pixels, Read(region.Texture, new Rectangle(0, 0, placed.OuterWidth, placed.OuterHeight))));
        reopened.Dispose();
        return checks;
    }

    private static void UploadInBands(Texture2D texture, DecodedPicture picture, int bandBytes)
    {
        var upload = new BandedUpload(texture, picture, bandBytes);
        while (!upload.IsDone) upload.UploadBand();
    }

    private static DecodedPicture Picture(Random random, int width, int height, int border)
    {
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        return DecodedPicture.FromPixels(width, height, pixels, border, isOpaque: false);
    }

    private static byte[] Read(Texture2D texture, Rectangle area)
    {
        var pixels = new byte[area.Width * area.Height * 4];
        texture.GetData(0, area, pixels, 0, pixels.Length);
        return pixels;
    }
}
