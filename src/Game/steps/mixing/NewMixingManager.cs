using Ravelo.Engine;

/// <summary>
/// A mixing step whose items go into the bowl one by one, in sets: the item asked for is shown with
/// the hand hint; dropped within 3 of the bowl it goes, its pouring animation plays and its content
/// fades into the bowl (emptying the picture in the item where there is one) with the pouring sound,
/// or, for a mixing item, the mixing animation and sound run and the mixed content fades in. After
/// the item's time the next is offered. When the last set is done the step ends at once, or, when
/// the last item asks for it, after the loader bar, with the finished content fading in and the next
/// button shown. In the soup levels each item has its caption while it is asked for.
/// </summary>
public class NewMixingManager : Component
{
    public const float DropRadius = 3f;
    public const float StartDelay = 1f;
    public const float FinishedFadeSeconds = 4f;
    public const int PourSound = 5;
    public const int StirSound = 6;
    public const int MachineSound = 11;

    private static readonly string[] CaptionedLevels = ["ChickenSoupStep1", "ChickenSoupStep2", "ChickenSoupStep3"];

    private readonly StepDrag _drag = new();

    public SceneObject HandAnim = null!;
    public SceneObject ParentObj = null!;
    public SceneObject BowlHit = null!;
    public SceneObject NextBtn = null!;
    public SceneObject Loader = null!;
    public SceneObject LoaderBar = null!;
    public SceneObject FinalOutPut = null!;
    public SceneObject Mixpart = null!;
    public SceneObject? LoaderPart;
    public SceneObject[] TableItems = [];
    public SceneObject[] MainContent = [];
    public SceneObject[] CurrAnim = [];
    public SceneObject?[] InVisCurrItems = [];
    public SceneObject?[] MixInc = [];
    public SceneObject?[] AnimContentInVis = [];
    public SceneObject?[] textArr = [];
    public int[] AnimTime = [];
    public int[] MixVal = [];
    public int[] SeparateArr = [];
    public int[] LoaderArr = [];
    public BoundEvent OnComplete = new();
    public string LevelName = "";
    public bool MixMachine;

    /// <summary>The item being dragged.</summary>
    public SceneObject? CurrObj => _drag.Current;

    /// <summary>The id of the item dropped last (or being dragged).</summary>
    public int CurrId { get; private set; }

    /// <summary>End (exclusive) of the current set.</summary>
    public int endIndx { get; private set; }

    /// <summary>Index of the current set, from 0.</summary>
    public int setCount { get; private set; }

    /// <summary>Items added so far: the index of the item asked for.</summary>
    public int curCount { get; private set; }

    /// <summary>Start of the current set.</summary>
    public int startIndx { get; private set; }

    /// <summary>World position of the dragged item when its drag began.</summary>
    public System.Numerics.Vector3 Pos => _drag.StartPosition;

    private bool Captioned => CaptionedLevels.Contains(LevelName);

    /// <summary>How close to the bowl an item must be let go.</summary>
    protected virtual float Reach => DropRadius;

    /// <summary>Whether the contents are hidden when the step starts, or keep the scene's state.</summary>
    protected virtual bool HidesContentsAtStart => true;

    protected override void OnStarted()
    {
        foreach (var item in TableItems)
        {
            item.SetActive(false);
            item.EnableDrag(false);
        }
        if (HidesContentsAtStart)
            foreach (var content in MainContent) content.SetActive(false);
        CallLater(nameof(InitLevel), StartDelay);
    }

    public void InitLevel()
    {
        endIndx = SeparateArr.Length == 0 ? TableItems.Length : SeparateArr[setCount];
        ShowItems(0, endIndx, true);
        ShowNextItem();
    }

    public void ShowNextItem()
    {
        if (curCount >= endIndx)
        {
            checkLevelEnd();
            return;
        }
        if (Captioned) textArr.At(curCount)?.SetActive(true);
        TableItems[curCount].EnableDrag(true);
        HandAnim.arrowhandAnim(TableItems[curCount], BowlHit, 1f);
    }

    public void BeginDrag(SceneObject item)
    {
        if (_drag.Begin(item, ParentObj, HandAnim)) CurrId = _drag.Id;
    }

    public void Drag() => _drag.Follow(HandAnim);

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (_drag.InReach(BowlHit, Reach)) Pour(item);
        _drag.PutBack();
    }

    /// <summary>Each update of the content's fade: the picture left in the item empties as the bowl fills.</summary>
    public void ValueUpdateFun() => ContentReveal.Follow(MainContent[CurrId], AnimContentInVis.At(CurrId));

    /// <summary>The item's time is over: its sound stops and the emptied item is back on the table, no longer draggable.</summary>
    public void NextStep()
    {
        SettingsManager.Instance?.StopLoopSnd();
        if (MixVal.At(CurrId) == 1)
        {
            if (MixInc.At(CurrId) != null)
                for (var i = 0; i < CurrId; i++) MainContent[i].SetActive(false);
            Mixpart.SetActive(false);
        }
        ContentReveal.End(TableItems[CurrId], CurrAnim[CurrId], InVisCurrItems.At(CurrId));
    }

    /// <summary>The loader bar is full.</summary>
    public void FryComplete()
    {
        LoaderPart?.SetActive(false);
        Loader.SetActive(false);
        NextBtn.SetActive(true);
        OnComplete.Invoke();
    }

    private void Pour(SceneObject item)
    {
        if (Captioned) textArr.At(curCount)?.SetActive(false);
        curCount++;
        item.EnableDrag(false);
        item.SetActive(false);
        var seconds = AnimTime[CurrId];
        ContentReveal.Start(CurrAnim[CurrId], MainContent[CurrId], AnimContentInVis.At(CurrId), seconds, Owner, nameof(ValueUpdateFun));
        if (MixVal.At(CurrId) == 1)
        {
            SettingsManager.Instance?.PlayLoopSnd(MixMachine ? MachineSound : StirSound);
            Mixpart.SetActive(true);
            MixInc.At(CurrId)?.FadeTo(0f, 1f, seconds);
        }
        else SettingsManager.Instance?.PlayLoopSnd(PourSound);
        // Due together, these run in the order scheduled: the item must be back on the table before
        // the end of its set hides the set's items.
        CallLater(nameof(NextStep), seconds);
        CallLater(nameof(ShowNextItem), seconds);
    }

    private void checkLevelEnd()
    {
        setCount++;
        if (setCount >= SeparateArr.Length)
        {
            ShowItems(startIndx, endIndx, false);
            if (LoaderArr.At(CurrId) != 1)
            {
                OnComplete.Invoke();
                return;
            }
            LoaderPart?.SetActive(true);
            global::LoaderBar.Run(Loader, LoaderBar, Owner, nameof(FryComplete));
            FinalOutPut.FadeTo(0f, 1f, FinishedFadeSeconds);
            return;
        }
        ShowItems(endIndx - SeparateArr[setCount - 1], endIndx, false);
        ShowItems(endIndx, endIndx + SeparateArr[setCount], true);
        startIndx = endIndx;
        endIndx += SeparateArr[setCount];
        ShowNextItem();
    }

    private void ShowItems(int from, int to, bool shown)
    {
        for (var i = from; i < to; i++) TableItems[i].SetActive(shown);
    }
}
