using Ravelo.Engine;

/// <summary>
/// The serving scene of the pancakes, also of the garlic mushrooms and the gnocchi: the decoration
/// design with the dish as the target within 2, a drop sound and a burst of 40 particles on each
/// choice placed. Six choices a category, five in the garlic-mushroom and gnocchi scenes; the
/// garlic-mushroom choices take their pictures' own size. An item button is not lifted under a drag
/// layer, only raised above its neighbours, so the scene puts the choice panel after the dish: the
/// dragged item then never slides under the plate.
/// </summary>
public sealed class PanCakeDecore : DecorationStep
{
    public const float DropRange = 2f;
    public const int DropBurst = 40;
    public const int ItemsInCategory = 6;
    public const int ItemsInSmallCategory = 5;
    public const string GarlicMushroomLevel = "GarlicMushroomDecore";
    public const string GnocchiLevel = "GnocchiDecore";

    public SceneObject FinalCake = null!;
    public SceneObject DoneBtn = null!;
    public SceneObject DropPart = null!;
    public SceneObject Panel2 = null!;
    public SceneObject[] Panel2Content = [];
    public SceneObject[] MainContent = [];
    public Sprite[] MainSpr = [];
    public Sprite[] PanelSpr = [];
    public int[] CheckArr = [];

    /// <summary>The open category.</summary>
    public int currbtn => OpenCategory;

    public SceneObject? CurrObj => Dragged;

    public int CurrID => DraggedId;

    public System.Numerics.Vector3 pos => DragStart;

    /// <summary>Category button <paramref name="n"/>.</summary>
    public void Panel2BtnClickFun(int n) => OpenItems(n);

    protected override SceneObject Dish => FinalCake;
    protected override float DropRadius => DropRange;
    protected override SceneObject ItemPanel => Panel2;
    protected override SceneObject[] PanelItems => Panel2Content;
    protected override SceneObject[] Slots => MainContent;
    protected override Sprite[] DishSprites => MainSpr;
    protected override Sprite[] PanelSprites => PanelSpr;
    protected override int[] Chosen => CheckArr;
    protected override int ItemsPerCategory => LevelName is GarlicMushroomLevel or GnocchiLevel ? ItemsInSmallCategory : ItemsInCategory;
    protected override SceneObject DoneControl => DoneBtn;
    protected override bool SizesItemsToPicture => LevelName == GarlicMushroomLevel;

    protected override void AnswerDrop(SceneObject slot, int id) => DropSoundAndBurst(DropPart, DropBurst);
}
