/*
 * Checks a book of four pages that is turned by buttons or by dragging. A turn takes time:
 * CurrentPage changes and OnFlip is raised only when the page lands, so the tests run the host
 * past FlipSeconds before they look. Each landing is noted in _flips, and ShownPages tells which
 * page objects are active. Setting CurrentPage directly moves the book without raising OnFlip.
 */
using Ravelo.Engine;

namespace Engine.Tests.Book;

public sealed class PageFlipBookTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly PageFlipBook _book;
    private readonly List<int> _flips = new();

    public PageFlipBookTests()
    {
        var root = new SceneObject("Book");
        _book = root.AddComponent<PageFlipBook>();
        // The pages are children of the book, and their order in the array is their page number.
        _book.Pages = Enumerable.Range(0, 4).Select(i => new SceneObject("Page" + i, root)).ToArray();
        _book.OnFlip.AddListener(book => _flips.Add(book.CurrentPage));
        _book.CurrentPage = 0;
        _host.StepFrames();
    }

    public void Dispose() => _host.Dispose();

    private int[] ShownPages() => _book.Pages.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i).ToArray();

    [Fact]
    public void ButtonFlipTurnsOnePageAndNoticesOnceWhenItLands()
    {
        _book.FlipNext();
        // The second call comes while the first turn is running and is ignored, so the book ends
        // on page 1 and not 2.
        _book.FlipNext();
        _host.RunSeconds(_book.FlipSeconds * 0.25f);
        Assert.True(_book.IsTurning);
        Assert.Equal(0, _book.CurrentPage);
        Assert.Empty(_flips);

        _host.RunSeconds(_book.FlipSeconds);
        Assert.False(_book.IsTurning);
        Assert.Equal(new[] { 1 }, _flips);
        Assert.Equal(new[] { 1 }, ShownPages());
        // A turning page is narrowed along X, so it has to be back at full width once it lies
        // flat.
        Assert.Equal(1f, _book.Pages[1].LocalScale.X);
    }

    [Fact]
    public void FlipsPastEitherEndAreRefused()
    {
        _book.FlipPrevious();
        _host.RunSeconds(1f);
        // With pages 0 to 3 the last one that can be turned forward is 2, so this goes to page 3,
        // where FlipNext has nowhere to go.
        _book.CurrentPage = _book.LastFlippablePage + 1;
        _book.FlipNext();
        _host.RunSeconds(1f);

        Assert.Equal(2, _book.LastFlippablePage);
        Assert.Empty(_flips);
        Assert.Equal(new[] { 3 }, ShownPages());
    }

    [Theory]
    [InlineData(-4f, 1, new[] { 1 })]
    [InlineData(-2f, 0, new int[0])]
    [InlineData(4f, 0, new int[0])]
    public void DragLandsPastHalfWayAndFallsBackOtherwise(float dragX, int expectedPage, int[] expectedFlips)
    {
        _book.BeginDrag();
        _book.DragBy(dragX / 2);
        _book.DragBy(dragX / 2);
        _host.StepFrames();
        _book.EndDrag();
        _host.RunSeconds(1f);

        Assert.Equal(expectedPage, _book.CurrentPage);
        Assert.Equal(expectedFlips, _flips);
        Assert.Equal(new[] { expectedPage }, ShownPages());
    }

    [Fact]
    public void HeldPageFollowsTheFingerBothWays()
    {
        _book.CurrentPage = 1;
        _book.BeginDrag();
        _book.DragBy(-1.5f);
        Assert.Equal(new[] { 1 }, ShownPages());
        // At 1.5 units the held page is at half its width, and it is still page 1 that shows.
        Assert.Equal(0.5f, _book.Pages[1].LocalScale.X, 3);

        // The total goes from -1.5 to 1.5, which changes the direction of the turn within one
        // drag. The next 3 units make it 4.5, past half way, so page 0 shows even before the
        // finger is lifted.
        _book.DragBy(3f);
        Assert.Equal(new[] { 1 }, ShownPages());
        _book.DragBy(3f);
        Assert.Equal(new[] { 0 }, ShownPages());
        _book.EndDrag();
        _host.RunSeconds(1f);
        Assert.Equal(new[] { 0 }, _flips);
    }
}
