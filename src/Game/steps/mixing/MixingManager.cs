using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// A mixing step whose items go into the bowl in a fixed order, set by set: the items of a set pop
/// up on the table, the one asked for is shown by the hand hint, and dropped within 3 of the bowl
/// (in the plane) it is taken, its content fades into the bowl with the pouring sound and, after
/// the item's time, the emptied item is back on the table and the next is asked for. The mixing
/// tool, when it goes in, fades the separate contents out and runs the mixing animation and sound.
/// At the end of a set its items pop down and the next set pops up; in custom mode a set boundary
/// may hand over to the scene's event, whose work goes on with <see cref="ProceedOncustomEvent"/>.
/// After the last set <see cref="OnComplete"/> fires; the done button, the finished dish and the
/// next button follow from the scene's bindings.
/// </summary>
public class MixingManager : Component
{
    public const float DropRadius = 3f;
    public const float StartDelay = 1f;
    public const float ToolFadeSeconds = 3f;
    public const float FinalGroupStartScale = 0.5f;
    public const float FinalGroupSeconds = 2f;
    public const float HintSeconds = 1f;
    public const int PourSound = 5;
    public const int StirSound = 6;
    public const int MachineSound = 11;

    /// <summary>The level whose items stand on skewers at their own scale and never pop up.</summary>
    public const string SkewerLevel = "SeekhMix3";

    private static readonly string[] StirredScenes = ["FishFry", "PrawnFry"];

    private readonly StepDrag _drag = new();

    public SceneObject[] groups = [];
    public SceneObject[] TableItems = [];
    public SceneObject[] BowlItems = [];
    public SceneObject?[] BowlItemsAnim = [];
    public SceneObject?[] DragItems = [];
    public SceneObject? AD;
    public SceneObject nextBtn = null!;
    public SceneObject doneBtn = null!;
    public SceneObject? moreBtn;
    public SceneObject MixPart = null!;
    public SceneObject Bowl = null!;
    public SceneObject HandArrow = null!;
    public SceneObject Panel = null!;
    public ParticleEffect rewP = null!;
    public string skipObjects = "";
    public string levelName = "";
    public int[] ItemSeperator = [];
    public int MixingToolID = 5;
    public float[] AnimTime = [];
    public bool isOnStart = true;
    public bool isCustomMode;
    public float popSpeed = 1f;
    public BoundEvent OnComplete = new();
    public BoundEvent[] CustomEvent = [];

    /// <summary>The object under the finger: the table item or its drag image.</summary>
    public SceneObject? curObj => _drag.Current;

    /// <summary>Index of the item dragged last.</summary>
    public int curDragID { get; private set; }

    /// <summary>Index of the item asked for.</summary>
    public int askID { get; private set; }

    /// <summary>End (exclusive) of the current set.</summary>
    public int endIndx { get; private set; }

    /// <summary>Index of the current set, from 0.</summary>
    public int setCount { get; private set; }

    /// <summary>Start of the current set.</summary>
    public int startIndx { get; private set; }

    /// <summary>Whether the item asked for is listed in <see cref="skipObjects"/>: its content does not fade into the bowl.</summary>
    public bool isSkipped { get; private set; }

    /// <summary>Planar distance from the dragged object to the bowl at the last drop.</summary>
    public float dist { get; private set; }

    /// <summary>Items added so far: the index of the next item.</summary>
    public int curCount { get; private set; }

    /// <summary>World position of the dragged object when its drag began.</summary>
    public Vector3 Pos => _drag.StartPosition;

    /// <summary>Whether items start at scale 0 and pop up with their set; at the end of a set they pop down in every level.</summary>
    protected virtual bool PopsItems => levelName != SkewerLevel;

    /// <summary>The loop sound of the mixing tool.</summary>
    protected virtual int MixingSound => StirredScenes.Contains(Scenes.ActiveSceneName) ? StirSound : MachineSound;

    protected override void OnStarted()
    {
        for (var i = 0; i < TableItems.Length; i++)
        {
            var item = TableItems[i];
            item.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (PopsItems) item.SetScale(0f);
            item.EnableDrag(false);
            BowlItems[i].SetActive(false);
            BowlItemsAnim.At(i)?.SetActive(false);
        }
        if (isOnStart) Begin();
    }

    /// <summary>How the step begins by itself once started.</summary>
    protected virtual void Begin() => CallLater(nameof(InitLevel), StartDelay);

    public void InitLevel()
    {
        endIndx = ItemSeperator.Length == 0 ? TableItems.Length : ItemSeperator[setCount];
        if (PopsItems) PopItems(0, endIndx, true);
        ShowNextItem();
    }

    public void ShowNextItem()
    {
        BeforeNextItem();
        isSkipped = false;
        if (curCount >= endIndx)
        {
            checkLevelEnd();
            return;
        }
        TableItems[curCount].EnableDrag(true);
        HandArrow.arrowhandAnim(TableItems[curCount], Bowl, HintSeconds);
        askID = curCount;
        isSkipped = SkippedIndices().Contains(askID);
    }

    /// <summary>What is shown each time an item is about to be asked for.</summary>
    protected virtual void BeforeNextItem() { }

    public void BeginDragItems(SceneObject item)
    {
        var id = StepDrag.IdOf(item);
        var image = DragItems.At(id);
        var taken = image != null ? _drag.BeginImage(item, image, null, HandArrow) : _drag.Begin(item, null, HandArrow);
        if (taken) curDragID = id;
    }

    public void onDragItems() => _drag.Follow();

    public void DropItems()
    {
        if (!_drag.IsHolding) return;
        var dragged = _drag.Current!;
        var item = _drag.Item!;
        dist = StepDrag.PlanarDistance(dragged, Bowl);
        if (!_drag.InReach(Bowl, DropRadius) || curDragID != askID)
        {
            _drag.GlideBack();
            return;
        }
        curCount++;
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        // The table item is switched off with its drag image, or during the item's time it could
        // be dropped again while it is still the one asked for.
        item.EnableDrag(false);
        dragged.EnableDrag(false);
        dragged.SetActive(false);
        DoRequiredAnim(curDragID);
        _drag.PutBack();
    }

    public void DoRequiredAnim(int n)
    {
        if (!isSkipped) BowlItems[n].FadeTo(0f, 1f, AnimTime[n]);
        BowlItemsAnim.At(n)?.SetActive(true);
        CallLater(nameof(resetTool), AnimTime[n]);
        CallLater(nameof(ShowNextItem), AnimTime[n]);
        if (n == MixingToolID) StartMixing();
    }

    public void StartMixing()
    {
        SettingsManager.Instance?.PlayLoopSnd(MixingSound);
        for (var i = 0; i < MixingToolID && i < BowlItems.Length; i++) BowlItems[i].FadeTo(1f, 0f, ToolFadeSeconds);
        MixPart.SetActive(true);
    }

    /// <summary>The item's time is over: its sound stops and the emptied item is back on the table, no longer draggable.</summary>
    public void resetTool()
    {
        SettingsManager.Instance?.StopLoopSnd();
        BowlItems[curDragID].SetActive(true);
        TableItems[curDragID].SetActive(true);
        BowlItemsAnim.At(curDragID)?.SetActive(false);
    }

    public void checkLevelEnd()
    {
        setCount++;
        if (setCount >= ItemSeperator.Length)
        {
            PopItems(startIndx, endIndx, false);
            OnComplete.Invoke();
            return;
        }
        var finished = setCount - 1;
        var handedOver = isCustomMode && CustomEvent.At(finished) is { PersistentListenerCount: > 0 };
        if (handedOver) CustomEvent[finished].Invoke();
        PopItems(endIndx - ItemSeperator[finished], endIndx, false);
        var next = ItemSeperator[setCount];
        for (var i = endIndx; i < endIndx + next; i++)
        {
            // Hidden only when the scene's event takes over (its work shows them): with nobody to
            // show them again the step would ask for an item the child cannot see.
            if (handedOver) TableItems[i].SetActive(false);
            else if (PopsItems) TableItems[i].popUp(0f, 1f, popSpeed);
        }
        if (handedOver) return;
        startIndx = endIndx;
        endIndx += next;
        ShowNextItem();
    }

    /// <summary>The scene's work at a set boundary is over: the next set pops up and is asked for.</summary>
    public void ProceedOncustomEvent()
    {
        PopItems(endIndx, endIndx + ItemSeperator[setCount], true);
        startIndx = endIndx;
        endIndx += ItemSeperator[setCount];
        ShowNextItem();
    }

    public void hideObjAndShowPanel() => Panel.SetActive(true);

    /// <summary>Bound where the dish is cooked; nothing shows.</summary>
    public void DishCooked() { }

    public virtual void ShowDoneBtn() => doneBtn.SetActive(true);

    /// <summary>The done button: every group gives way to the finished dish, which grows to full size, then the level ends.</summary>
    public void ShowFinalGroup()
    {
        doneBtn.SetActive(false);
        foreach (var group in groups) group.SetActive(false);
        var dish = groups[1];
        dish.SetActive(true);
        dish.SetScale(FinalGroupStartScale);
        dish.scaleTo(1f, 1f, 1f, FinalGroupSeconds);
        LevelEnd();
    }

    public void PlayReveal(SceneObject obj)
    {
        rewP.Owner.Position = obj.Position;
        rewP.Play();
    }

    public void LevelEnd()
    {
        AD?.SetActive(true);
        moreBtn?.SetActive(true);
        nextBtn.SetActive(true);
    }

    /// <summary>
    /// The item indices listed in <see cref="skipObjects"/>, one digit each; a character that is no
    /// digit is left out.
    /// </summary>
    private IEnumerable<int> SkippedIndices() => skipObjects.Where(char.IsAsciiDigit).Select(c => c - '0');

    /// <summary>Pops items <paramref name="from"/> .. <paramref name="to"/> − 1 up from scale 0 to 1, or down from 1 to 0.</summary>
    private void PopItems(int from, int to, bool up)
    {
        for (var i = from; i < to; i++) TableItems[i].popUp(up ? 0f : 1f, up ? 1f : 0f, popSpeed);
    }
}
