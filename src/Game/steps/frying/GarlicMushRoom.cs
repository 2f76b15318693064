using Ravelo.Engine;

/// <summary>
/// Garlic mushrooms in the pan: the spatula goes into the pan and stirs the mushrooms golden while
/// the loader bar runs (the fried mushrooms fading in over 4 s, the bar 5 s, with the frying sound);
/// then it is put back in its place, and the garlic butter is poured over for 2 s, after 3 s of
/// which the step ends. Each item can be taken only in its turn; all drops are within 3.
/// </summary>
public sealed class GarlicMushRoom : Component
{
    public const float DropRadius = 3f;
    public const float CookFadeSeconds = 4f;
    public const float PourFadeSeconds = 2f;
    public const float FinalDelay = 3f;
    public const float HintSeconds = 1f;
    public const int PourSound = 5;
    public const int FrySound = 12;

    private readonly StepDrag _drag = new();

    public SceneObject HandAnim = null!;
    public SceneObject ParentObj = null!;
    public SceneObject BowlHit = null!;
    public SceneObject? NextBtn;
    public SceneObject Loader = null!;
    public SceneObject LoaderBar = null!;

    /// <summary>The three items, named "0" to "2".</summary>
    public SceneObject[] TableItems = [];

    /// <summary>What item 0 shows in the pan, the cooked dish fading in with it, and what item 2 pours.</summary>
    public SceneObject[] MainContent = [];

    /// <summary>Per item its pouring picture.</summary>
    public SceneObject?[] CurrAnim = [];

    public BoundEvent OnComplete = new();

    [NotEditorSet] public SceneObject? CurrObj => _drag.Current;

    [NotEditorSet] public int CurrId => _drag.Id;

    [NotEditorSet] public System.Numerics.Vector3 Pos => _drag.StartPosition;

    /// <summary>Items put where they go so far.</summary>
    [NotEditorSet] public int Placed { get; private set; }

    protected override void OnStarted()
    {
        TableItems[1].EnableDrag(false);
        TableItems[2].EnableDrag(false);
        HandAnim.arrowhandAnim(TableItems[0], BowlHit, HintSeconds);
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, ParentObj, HandAnim);

    public void Drag() => _drag.Follow(HandAnim);

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        var id = _drag.Id;
        if (id == Placed && _drag.InReach(id == 1 ? TableItems[0] : BowlHit, DropRadius))
        {
            Placed++;
            item.EnableDrag(false);
            item.SetActive(false);
            if (id == 0) IntoPan();
            else if (id == 1) BackInPlace();
            else PourOver();
        }
        _drag.PutBack();
    }

    /// <summary>The loader bar is full: item 1 is asked for.</summary>
    public void CompleteCooked()
    {
        SettingsManager.Instance?.StopLoopSnd();
        TableItems[1].EnableDrag(true);
        Loader.SetActive(false);
        HandAnim.arrowhandAnim(BowlHit, TableItems[0], HintSeconds);
    }

    public void OnFinalFun()
    {
        SettingsManager.Instance?.StopLoopSnd();
        CurrAnim[2]!.SetActive(false);
        OnComplete.Invoke();
    }

    private void IntoPan()
    {
        SettingsManager.Instance?.DropSnd();
        MainContent[0].SetActive(true);
        SettingsManager.Instance?.PlayLoopSnd(FrySound);
        MainContent[1].FadeTo(0f, 1f, CookFadeSeconds);
        global::LoaderBar.Run(Loader, LoaderBar, Owner, nameof(CompleteCooked));
    }

    private void BackInPlace()
    {
        SettingsManager.Instance?.DropSnd();
        TableItems[0].SetActive(true);
        TableItems[2].EnableDrag(true);
        HandAnim.arrowhandAnim(TableItems[2], BowlHit, HintSeconds);
    }

    private void PourOver()
    {
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        CurrAnim[2]!.SetActive(true);
        MainContent[2].FadeTo(0f, 1f, PourFadeSeconds);
        CallLater(nameof(OnFinalFun), FinalDelay);
    }
}
