/*
 * Checks that ShowGuide hides its page buttons at the ends of a PageFlipBook and reopens at the
 * page where it was left. That page outlives the guide through the static CommonManager.CurrPage.
 */
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public sealed class ShowGuideTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    /// <summary>
    /// CurrPage is static, so it is cleared before and after each test; otherwise one test's page
    /// would decide where the next one opens.
    /// </summary>
    public ShowGuideTests() => CommonManager.CurrPage = 0;

    public void Dispose()
    {
        CommonManager.CurrPage = 0;
        _host.Dispose();
    }

    /// <summary>
    /// The book's flip event is bound by name to the guide's root, and the frame at the end lets
    /// the guide set its buttons.
    /// </summary>
    private (ShowGuide Guide, PageFlipBook Book) OpenGuide()
    {
        var root = new SceneObject("Guide");
        var book = new SceneObject("Book", root).AddComponent<PageFlipBook>();
        book.Pages = Enumerable.Range(0, 3).Select(i => new SceneObject("Page" + i, book.Owner)).ToArray();
        var guide = root.AddComponent<ShowGuide>();
        guide.bk = book;
        guide.prevBtn = new SceneObject("Prev", root);
        guide.NextBtn = new SceneObject("Next", root);
        book.OnFlip.AddPersistentListener(root, nameof(ShowGuide.onFlip));
        _host.StepFrames();
        return (guide, book);
    }

    private void Flip(Action flip)
    {
        flip();
        // A second is enough for the flip to finish, so CurrentPage and the buttons are settled.
        _host.RunSeconds(1f);
    }

    [Fact]
    public void PageButtonsHideAtEitherEndOfTheBook()
    {
        var (guide, book) = OpenGuide();
        Assert.Equal((false, true), (guide.prevBtn!.ActiveSelf, guide.NextBtn!.ActiveSelf));

        Flip(book.FlipNext);
        Assert.Equal((true, true), (guide.prevBtn.ActiveSelf, guide.NextBtn.ActiveSelf));

        Flip(book.FlipNext);
        Assert.Equal(2, book.CurrentPage);
        Assert.Equal((true, false), (guide.prevBtn.ActiveSelf, guide.NextBtn.ActiveSelf));
    }

    [Fact]
    public void GuideReopensWhereItWasLeftInTheSameRun()
    {
        var (first, book) = OpenGuide();
        Flip(book.FlipNext);
        // The guide and its book are destroyed, so page 1 of 0 to 2 cannot come from the old
        // objects.
        World.Destroy(first.Owner);
        _host.StepFrames();

        var (reopened, reopenedBook) = OpenGuide();

        Assert.Equal(1, reopenedBook.CurrentPage);
        Assert.Equal((true, true), (reopened.prevBtn!.ActiveSelf, reopened.NextBtn!.ActiveSelf));
    }
}
