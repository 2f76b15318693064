using Ravelo.Engine;

/// <summary>
/// The serving scene of the Christmas cake, also of the spicy masala: the decoration design with
/// the cake as the target within 3, the dragged choice lifted under the drag layer, a drop sound
/// and a burst of 50 particles on each choice placed. Five choices a category; the spicy-masala
/// scene has six, sized to their pictures.
/// </summary>
public sealed class XmasDecore : DecorationStep
{
    public const float DropRange = 3f;
    public const int DropBurst = 50;
    public const int ItemsInCategory = 5;
    public const int ItemsInLargeCategory = 6;
    public const string SpicyMasalaLevel = "SpicyMasalaDecore";

    public SceneObject Panel2 = null!;
    public SceneObject ParentObj = null!;
    public SceneObject CakeHit = null!;
    public SceneObject DoneBtn = null!;
    public SceneObject DecorePart = null!;
    public SceneObject[] Panel2Content = [];
    public SceneObject[] MainContent = [];
    public Sprite[] panel2spr = [];
    public Sprite[] mainspr = [];
    public int[] checkArr = [];

    /// <summary>The open category.</summary>
    public int PanelID => OpenCategory;

    public SceneObject? CurrObj => Dragged;

    public int CurrId => DraggedId;

    public System.Numerics.Vector3 Pos => DragStart;

    /// <summary>Category button <paramref name="n"/>.</summary>
    public void Panel2BtnclickFun(int n) => OpenItems(n);

    protected override SceneObject Dish => CakeHit;
    protected override float DropRadius => DropRange;
    protected override SceneObject ItemPanel => Panel2;
    protected override SceneObject[] PanelItems => Panel2Content;
    protected override SceneObject[] Slots => MainContent;
    protected override Sprite[] DishSprites => mainspr;
    protected override Sprite[] PanelSprites => panel2spr;
    protected override int[] Chosen => checkArr;
    protected override int ItemsPerCategory => LevelName == SpicyMasalaLevel ? ItemsInLargeCategory : ItemsInCategory;
    protected override SceneObject DoneControl => DoneBtn;
    protected override bool SizesItemsToPicture => LevelName == SpicyMasalaLevel;
    protected override SceneObject? DragLayer => ParentObj;

    protected override void AnswerDrop(SceneObject slot, int id) => DropSoundAndBurst(DecorePart, DropBurst);
}
