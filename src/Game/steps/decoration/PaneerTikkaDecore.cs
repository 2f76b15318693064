using Ravelo.Engine;

/// <summary>
/// The serving scene of the paneer tikka: the decoration design with the tikka as the target
/// within 3, the dragged choice lifted under the drag layer, choices always at their pictures' own
/// size, a drop sound and a burst of 50 particles on each choice placed. A category opens the first
/// half of the panel. A locked choice's overlay waits under the parent kept for that choice's
/// identifier; an unlock sparkles where its lock was.
/// </summary>
public sealed class PaneerTikkaDecore : DecorationStep
{
    public const float DropRange = 3f;
    public const int DropBurst = 50;

    public SceneObject MainHit = null!;
    public SceneObject panel2 = null!;
    public SceneObject DecorePart = null!;
    public SceneObject ParentObj = null!;
    public SceneObject DoneBtn = null!;
    public SceneObject Panel2Part1 = null!;
    public SceneObject Panel2Part2 = null!;
    public SceneObject? RewardPart;
    public SceneObject[] Panel2Content = [];
    public SceneObject[] MainContent = [];
    public Sprite[] Panel2Spr = [];
    public Sprite[] MainSpr = [];
    public int[] checkArr = [];
    public int Panel2Multiple;
    public SceneObject[] RewardParent = [];

    /// <summary>The open category.</summary>
    public int PanelID => OpenCategory;

    public SceneObject? CurrObj => Dragged;

    public int CurrId => DraggedId;

    public System.Numerics.Vector3 Pos => DragStart;

    /// <summary>Category button <paramref name="n"/>.</summary>
    public void Panel2BtnclickFun(int n) => OpenItems(n);

    protected override SceneObject Dish => MainHit;
    protected override float DropRadius => DropRange;
    protected override SceneObject ItemPanel => panel2;
    protected override SceneObject[] PanelItems => Panel2Content;
    protected override SceneObject[] Slots => MainContent;
    protected override Sprite[] DishSprites => MainSpr;
    protected override Sprite[] PanelSprites => Panel2Spr;
    protected override int[] Chosen => checkArr;
    protected override int ItemsPerCategory => Panel2Multiple;
    protected override SceneObject DoneControl => DoneBtn;
    protected override bool SizesItemsToPicture => true;
    protected override SceneObject? DragLayer => ParentObj;

    protected override void ShowItemPanel()
    {
        panel2.SetActive(true);
        Panel2Part1.SetActive(true);
        Panel2Part2.SetActive(false);
    }

    protected override void AnswerDrop(SceneObject slot, int id) => DropSoundAndBurst(DecorePart, DropBurst);

    /// <summary>
    /// The parent kept for the choice's identifier; a choice without one keeps its overlay under the
    /// parking parent, still covering it, rather than leaving the choice free.
    /// </summary>
    protected override SceneObject LockedOverlayParent(int position, int identifier)
    {
        if (RewardParent.At(identifier) is { } parent) return parent;
        Log.Warning($"PaneerTikkaDecore: no lock parent for choice {identifier}; its lock waits under the parking parent.");
        return RewardButtonParent;
    }

    /// <summary>The sparkle moves to the lock first, so it bursts where the choice was freed.</summary>
    protected override void AfterUnlockStored(SceneObject overlay) => SparkleAt(RewardPart, overlay, DropBurst);
}
