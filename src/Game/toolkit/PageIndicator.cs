using Ravelo.Engine;

/// <summary>
/// Shows where a child is in a page-flip book: the previous-page button only where there is a page
/// before, the next-page button only where there is one after, and one dot a page with the dot of
/// the page shown lit. Bind <see cref="onFlip"/> to the book's flip notice.
/// </summary>
public sealed class PageIndicator : Component
{
    public PageFlipBook Book = null!;
    public SceneObject? PrevBtn;
    public SceneObject? NextBtn;
    public Image[] Dots = [];
    public Color LitColor = Color.FromBytes(0xFF, 0xC8, 0x3D);
    public Color DimColor = new(1f, 1f, 1f, 0.6f);

    protected override void OnStarted() => Show(Book);

    public void onFlip(PageFlipBook book) => Show(book);

    private void Show(PageFlipBook book)
    {
        var page = book.CurrentPage;
        var last = book.Pages.Length - 1;
        PrevBtn?.SetActive(page > 0);
        NextBtn?.SetActive(page < last);
        for (var i = 0; i < Dots.Length; i++)
        {
            Dots[i].Color = i == page ? LitColor : DimColor;
            Dots[i].Owner.LocalScale = i == page ? new System.Numerics.Vector3(1.25f, 1.25f, 1f) : System.Numerics.Vector3.One;
        }
    }
}
