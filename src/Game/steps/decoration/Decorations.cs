using Ravelo.Engine;

/// <summary>
/// The decoration step of a dish's last scene (bacon, waffles and others): category buttons open
/// the item panel, a choice dropped within 2 of the dish fills the category's slot with a drop
/// sound and a burst of 40 particles, and the done button shows once every category is chosen.
/// An unlocked choice sparkles where its lock was.
/// </summary>
public sealed class Decorations : DecorationStep
{
    public const float DropRange = 2f;
    public const int DropBurst = 40;

    public SceneObject FinalCake = null!;
    public SceneObject DoneBtn = null!;
    public SceneObject DropPart = null!;
    public SceneObject Panel2 = null!;
    public SceneObject ParentObj = null!;
    public SceneObject[] Panel2Content = [];
    public SceneObject[] MainContent = [];
    public Sprite[] MainSpr = [];
    public Sprite[] PanelSpr = [];
    public int[] CheckArr = [];
    public int Panel2Count;
    public bool NativeSize;
    public SceneObject? RewardPart;

    /// <summary>The open category.</summary>
    public int currbtn => OpenCategory;

    public int CurrID => DraggedId;

    public SceneObject? CurrObj => Dragged;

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
    protected override int ItemsPerCategory => Panel2Count;
    protected override SceneObject DoneControl => DoneBtn;
    protected override bool SizesItemsToPicture => NativeSize;
    protected override SceneObject? DragLayer => ParentObj;

    protected override void AnswerDrop(SceneObject slot, int id) => DropSoundAndBurst(DropPart, DropBurst);

    protected override void BeforeOverlayParked(SceneObject overlay) => SparkleAt(RewardPart, overlay, DropBurst);
}
