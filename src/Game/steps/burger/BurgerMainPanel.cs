using Ravelo.Engine;

/// <summary>
/// A plain item panel beside the burger build: a category button fills <see cref="Panel2"/> with
/// that category's items, named by their identifiers, without sound or locks. Its items are the
/// free-placement items of <see cref="BurgerFirstStep"/>, which is why this panel lives on its own
/// object: both answer a category press by the same operation name.
/// </summary>
public sealed class BurgerMainPanel : Component
{
    public SceneObject Panel2 = null!;
    public Sprite[] panel2Spr = [];
    public SceneObject[] Panel2Btns = [];

    public int CurrBtn { get; private set; }

    public void Panel2BtnClick(int n)
    {
        CurrBtn = n;
        ChoicePanel.Fill(Panel2, Panel2Btns, panel2Spr, n);
    }
}
