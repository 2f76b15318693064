using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>A picture's decoding runs once, on a worker or on the thread that needs it first, and every taker gets its one result.</summary>
public sealed class PictureDecodeTests
{
    private static DecodedPicture Picture() => DecodedPicture.FromPixels(1, 1, [255, 255, 255, 255], 0, true);

    [Fact]
    public void TakersOnManyThreadsShareOneDecoding()
    {
        var decodes = 0;
        var job = PictureDecode.Start(() =>
        {
            Interlocked.Increment(ref decodes);
            Thread.Sleep(20);
            return Picture();
        });
        var results = Enumerable.Range(0, 8).AsParallel().Select(_ => job.Take()).ToArray();
        Assert.True(job.IsCompleted);
        Assert.Equal(1, decodes);
        Assert.All(results, r => Assert.Same(results[0], r));
    }

    [Fact]
    public void APictureThatCannotBeDecodedIsTakenAsNothing() => Assert.Null(PictureDecode.Start(() => null).Take());
}
