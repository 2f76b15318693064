using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>The bands a picture of its own is uploaded in: whole rows, top first, each row once, each band's bytes where its rows lie in the picture.</summary>
public sealed class BandedUploadTests
{
    [Theory]
    [InlineData(1920, 1080, 1024 * 1024, 8)]  // a full-window background: 136 rows a band, the last one shorter
    [InlineData(37, 23, 37 * 4 * 5 + 7, 5)]   // a little over five rows a band
    [InlineData(600, 4, 1024 * 1024, 1)]      // smaller than one band
    [InlineData(1000, 3, 100, 3)]             // a row larger than a band still goes up whole
    public void Bands_cover_every_row_once_with_the_bytes_of_their_rows(int width, int height, int bandBytes, int expectedBands)
    {
        var bands = BandedUpload.Bands(width, height, bandBytes);

        Assert.Equal(expectedBands, bands.Count);
        var nextRow = 0;
        foreach (var band in bands)
        {
            Assert.Equal((0, nextRow, width), (band.Rows.X, band.Rows.Y, band.Rows.Width));
            Assert.Equal(nextRow * width * 4, band.Start);
            Assert.Equal(band.Rows.Height * width * 4, band.Count);
            Assert.True(band.Count <= bandBytes || band.Rows.Height == 1, $"A band of {band.Rows.Height} rows holds {band.Count} bytes, over {bandBytes}.");
            nextRow += band.Rows.Height;
        }
        Assert.Equal(height, nextRow);
    }
}
