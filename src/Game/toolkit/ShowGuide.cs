using Ravelo.Engine;

/// <summary>
/// The guide book's page buttons: the previous-page button shows except on the first page, the
/// next-page button except on the last. The page reached is remembered for the rest of the run.
/// </summary>
public sealed class ShowGuide : Component
{
    public SceneObject? prevBtn;
    public SceneObject? NextBtn;
    public PageFlipBook bk = null!;

    /// <summary>The page sounds of the guide, for the designers' bindings; this component plays neither.</summary>
    public SoundSource? pageNormal;
    public SoundSource? pageAuto;

    // The buttons are set for the page the guide reopens on, not only after the first flip,
    // so a guide reopened in the middle can be paged back at once.
    protected override void OnStarted()
    {
        bk.CurrentPage = CommonManager.CurrPage;
        ShowPageButtons(bk);
    }

    /// <summary>Bound to the book's notice after each page flip.</summary>
    public void onFlip(PageFlipBook book)
    {
        ShowPageButtons(book);
        CommonManager.CurrPage = book.CurrentPage;
    }

    private void ShowPageButtons(PageFlipBook book)
    {
        prevBtn?.SetActive(book.CurrentPage != 0);
        NextBtn?.SetActive(book.CurrentPage != book.LastFlippablePage + 1);
    }
}
