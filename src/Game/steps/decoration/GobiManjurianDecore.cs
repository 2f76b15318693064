using Ravelo.Engine;

/// <summary>
/// Serving the gobi manchurian: the decoration design with six choices a category in a panel of two
/// halves (the first shown when a category opens), the plate as the target within 2, and on each
/// choice placed a drop sound and a burst of 50 sparkles from the category's slot. A locked
/// choice's overlay waits under that position's own parent.
/// </summary>
public sealed class GobiManjurianDecore : DecorationStep
{
    public const float DropRange = 2f;
    public const int ItemsInCategory = 6;
    public const int DropBurst = 50;

    public SceneObject Panel2 = null!;
    public SceneObject ParentObj = null!;
    public SceneObject MainPlate = null!;
    public SceneObject DoneBtn = null!;
    public SceneObject RewardPart = null!;
    public SceneObject[] Panel2Content = [];
    public SceneObject[] MainContent = [];

    /// <summary>The two halves of the item panel.</summary>
    public SceneObject[] Panel2Parts = [];

    /// <summary>Per position, the parent of its lock overlay while its choice is locked.</summary>
    public SceneObject[] RewardParent = [];

    public Sprite[] Panel2Spr = [];
    public Sprite[] MainSpr = [];
    public int[] CheckArr = [];

    [NotEditorSet] public SceneObject? CurrObj => Dragged;

    [NotEditorSet] public int CurrId => DraggedId;

    /// <summary>The open category.</summary>
    [NotEditorSet] public int CurrPanelID => OpenCategory;

    [NotEditorSet] public System.Numerics.Vector3 Pos => DragStart;

    /// <summary>Category button <paramref name="n"/>.</summary>
    public void Panel1ClickFun(int n) => OpenItems(n);

    protected override SceneObject Dish => MainPlate;
    protected override float DropRadius => DropRange;
    protected override SceneObject ItemPanel => Panel2;
    protected override SceneObject[] PanelItems => Panel2Content;
    protected override SceneObject[] Slots => MainContent;
    protected override Sprite[] DishSprites => MainSpr;
    protected override Sprite[] PanelSprites => Panel2Spr;
    protected override int[] Chosen => CheckArr;
    protected override int ItemsPerCategory => ItemsInCategory;
    protected override SceneObject DoneControl => DoneBtn;
    protected override SceneObject? DragLayer => ParentObj;
    protected override bool ParksOverlaysOnCheck => false;

    protected override SceneObject LockedOverlayParent(int position, int identifier) => RewardParent[position];

    protected override void BeforeLock(int position) => Log.Info(new string('-', 45) + ":" + position);

    protected override void ShowItemPanel()
    {
        Panel2.SetActive(true);
        Panel2Parts[0].SetActive(true);
        Panel2Parts[1].SetActive(false);
    }

    protected override void AnswerDrop(SceneObject slot, int id)
    {
        SettingsManager.Instance?.DropSnd();
        RewardPart.Position = slot.Position;
        RewardPart.GetComponent<ParticleEffect>()!.Emit(DropBurst);
    }
}
