using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>
/// The first scene's pictures are decoded from the moment it is built: those it shows at once
/// straight away, the others only once the first frame has been shown, and each decoding is
/// handed over once to the sprite textures.
/// </summary>
public sealed class DecodesAheadTests
{
    private sealed class Picture : Component
    {
        public Sprite? Shown;
    }

    private static readonly string Tomato = Path.Combine(RepositoryFolder.Root(), "assets", "sprites", "tomato.png");

    [Fact]
    public void PicturesNotShownAtOnceWaitForTheFirstFrameAndEachDecodingIsTakenOnce()
    {
        var shown = new Sprite("shown", 256, 256);
        var hidden = new Sprite("hidden", 256, 256);
        var root = SceneObject.CreateDetached("Root");
        root.AddComponent<Picture>().Shown = shown;
        var panel = SceneObject.CreateDetached("Panel");
        panel.AddComponent<Picture>().Shown = hidden;
        panel.SetActive(false);
        var ahead = new DecodesAhead(_ => Tomato);

        ahead.Start([root, panel]);
        var shownDecoding = ahead.Take(shown)!;
        var hiddenDecoding = ahead.Take(hidden)!;
        Assert.True(SpinWait.SpinUntil(() => shownDecoding.IsCompleted, TimeSpan.FromSeconds(10)), "The shown picture was not decoded within 10 s.");
        Thread.Sleep(100);
        Assert.False(hiddenDecoding.IsCompleted);
        ahead.ReleaseHeld();
        Assert.True(SpinWait.SpinUntil(() => hiddenDecoding.IsCompleted, TimeSpan.FromSeconds(10)), "The held picture was not decoded within 10 s of its release.");
        Assert.NotNull(hiddenDecoding.Take());
        Assert.Null(ahead.Take(shown));
    }
}
