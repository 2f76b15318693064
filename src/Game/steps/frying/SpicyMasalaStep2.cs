using Ravelo.Engine;

/// <summary>
/// The spicy masala in the pan, ten slots in stages: the slot asked for is hinted and, dragged by
/// its drag image into the pan, shows its content there. After slot 1 the first two contents cook
/// into the next two under the loader bar (5 s, the fades 3 s) with the frying sound; after slot 5
/// two more contents cook in the same way; the last slot ends the step. Slots 2, 3, 6 and 7 are
/// never asked for: their contents come from the cooking. A slot put in leaves the table, so the
/// slots still to come are the ones in sight.
/// </summary>
public sealed class SpicyMasalaStep2 : Component
{
    public const float DropRadius = 3f;
    public const float FadeSeconds = 3f;
    public const float HintSeconds = 1f;
    public const int FrySound = 12;
    public const int LastSlot = 9;

    /// <summary>The slots after which the pan cooks, and the slot asked for once it has.</summary>
    public const int FirstCook = 1, AfterFirstCook = 4, SecondCook = 5, AfterSecondCook = 8;

    private readonly StepDrag _drag = new();

    public SceneObject HandAnim = null!;
    public SceneObject? ParentObj;
    public SceneObject BowlHit = null!;
    public SceneObject? NextBtn;
    public SceneObject Loader = null!;
    public SceneObject LoaderBar = null!;
    public SceneObject? FinalOutPut;
    public SceneObject Mixpart = null!;
    public SceneObject? LoaderPart;

    /// <summary>Where the drag images wait.</summary>
    public SceneObject RunObjPos = null!;

    /// <summary>The ten slots; those whose content comes from the cooking may be empty.</summary>
    public SceneObject?[] TableItems = [];

    /// <summary>The ten contents in the pan.</summary>
    public SceneObject[] MainContent = [];

    /// <summary>Per slot, the picture that follows the finger while that slot is dragged.</summary>
    public SceneObject?[] RunObjArr = [];

    public BoundEvent OnComplete = new();

    [NotEditorSet] public SceneObject? CurrObj => _drag.Current;

    [NotEditorSet] public int CurrId => _drag.Id;

    /// <summary>The slot asked for.</summary>
    [NotEditorSet] public int MainIncCount { get; private set; }

    [NotEditorSet] public System.Numerics.Vector3 Pos => _drag.StartPosition;

    /// <summary>Whether the last slot is in.</summary>
    [NotEditorSet] public bool Completed { get; private set; }

    protected override void OnStarted()
    {
        foreach (var slot in TableItems) slot?.EnableDrag(false);
        Offer(0);
    }

    public void BeginDrag(SceneObject item)
    {
        var image = RunObjArr.At(StepDrag.IdOf(item));
        if (image != null) _drag.BeginImage(item, image, null, HandAnim);
    }

    public void Drag() => _drag.Follow(HandAnim);

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var image = _drag.Current!;
        var asked = !Completed && _drag.Id == MainIncCount;
        if (asked && _drag.InReach(BowlHit, DropRadius)) Add(_drag.Item!);
        _drag.PutBack();
        image.Position = RunObjPos.Position;
        image.SetActive(false);
    }

    /// <summary>The first cooking is done: slot 4 is asked for.</summary>
    public void Oncomplete() => Cooked(AfterFirstCook);

    /// <summary>The second cooking is done: slot 8 is asked for.</summary>
    public void Oncomplete1() => Cooked(AfterSecondCook);

    private void Add(SceneObject item)
    {
        SettingsManager.Instance?.DropSnd();
        item.EnableDrag(false);
        item.SetActive(false);
        var k = MainIncCount;
        MainContent[k].SetActive(true);
        MainIncCount = k + 1;
        switch (k)
        {
            case LastSlot:
                Completed = true;
                OnComplete.Invoke();
                break;
            case FirstCook:
                Mixpart.SetActive(true);
                MainContent[0].FadeTo(1f, 0f, FadeSeconds);
                MainContent[1].FadeTo(1f, 0f, FadeSeconds);
                MainContent[2].FadeTo(0f, 1f, FadeSeconds);
                MainContent[3].FadeTo(0f, 1f, FadeSeconds);
                Cook(nameof(Oncomplete));
                break;
            case SecondCook:
                MainContent[6].FadeTo(0f, 1f, FadeSeconds);
                MainContent[7].FadeTo(0f, 1f, FadeSeconds);
                Cook(nameof(Oncomplete1));
                break;
            default:
                Offer(k + 1);
                break;
        }
    }

    private void Cook(string then)
    {
        SettingsManager.Instance?.PlayLoopSnd(FrySound);
        global::LoaderBar.Run(Loader, LoaderBar, Owner, then);
    }

    private void Cooked(int next)
    {
        SettingsManager.Instance?.StopLoopSnd();
        MainIncCount = next;
        Loader.SetActive(false);
        Offer(next);
    }

    private void Offer(int slot)
    {
        var item = TableItems[slot]!;
        item.EnableDrag(true);
        HandAnim.arrowhandAnim(item, BowlHit, HintSeconds);
    }
}
