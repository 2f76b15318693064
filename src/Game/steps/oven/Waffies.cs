using Ravelo.Engine;

/// <summary>
/// The waffle iron: the batter bowl is dragged to the open iron twice (a drag image follows the
/// finger while the bowl stays); each pour plays its animation and fades the batter in while the
/// bowl's batter empties, and the bowl is offered again after 4 s. After the second pour the close
/// button is switched on; closing heats for 5 s under the loader bar, then the open button is
/// switched on, and opening ends the step. Each button switches itself off when pressed, so a
/// second press neither restarts the heat nor ends the step again.
/// </summary>
public sealed class Waffies : Component
{
    public const float DropRadius = 3f;
    public const float PourSeconds = 3f;
    public const float NextPourDelay = 4f;
    public const int Pours = 2;
    public const int PourSound = 5;

    private readonly StepDrag _drag = new();

    public SceneObject HandAnim = null!;
    public SceneObject BowlHit = null!;
    public SceneObject RunObj = null!;
    public SceneObject MixBowl = null!;
    public SceneObject Btn1 = null!;
    public SceneObject Btn2 = null!;
    public SceneObject RunObjPos = null!;
    public SceneObject HeatOpen = null!;
    public SceneObject HeatClose = null!;
    public SceneObject Loader = null!;
    public SceneObject LoaderBar = null!;
    public SceneObject Arrow = null!;
    public SceneObject[] MainContent = [];
    public SceneObject[] CurrAnim = [];
    public SceneObject[] AnimContentInVis = [];
    public BoundEvent OnComplete = new();

    /// <summary>Pours done.</summary>
    public int AnimCount { get; private set; }

    /// <summary>The object under the finger while a drag lasts: the drag image.</summary>
    public SceneObject? CurrObj => _drag.Current;

    /// <summary>The bowl's position when its drag began.</summary>
    public System.Numerics.Vector3 Pos => _drag.Item?.Position ?? MixBowl.Position;

    protected override void OnStarted()
    {
        Btn1.EnableDrag(false);
        Btn2.EnableDrag(false);
        HandAnim.arrowhandAnim(MixBowl, BowlHit, 1f);
    }

    public void BeginDrag(SceneObject item) => _drag.BeginImage(item, RunObj, null, HandAnim);

    public void Drag() => _drag.Follow(HandAnim);

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        if (_drag.InReach(BowlHit, DropRadius)) Pour();
        _drag.PutBack();
        RunObj.Position = RunObjPos.Position;
    }

    /// <summary>Each update of the batter's fade: the batter left in the bowl empties as the iron fills.</summary>
    public void ValueUpdateFun()
    {
        var shown = MainContent[AnimCount].GetComponent<Image>()!.RenderAlpha;
        AnimContentInVis[AnimCount].FillValue(1f - shown);
    }

    /// <summary>The pour is over: the bowl is offered again, or, after the last pour, the close button.</summary>
    public void NextFun()
    {
        SettingsManager.Instance?.StopLoopSnd();
        CurrAnim[AnimCount].SetActive(false);
        AnimCount++;
        if (AnimCount >= Pours)
        {
            Btn1.EnableDrag(true);
            Arrow.SetActive(true);
            return;
        }
        MixBowl.EnableDrag(true);
        HandAnim.arrowhandAnim(MixBowl, BowlHit, 1f);
    }

    /// <summary>The close button: the iron shuts and heats under the loader bar.</summary>
    public void Btn1Click()
    {
        Btn1.EnableDrag(false);
        Arrow.SetActive(false);
        SettingsManager.Instance?.BtnClickSnd();
        HeatOpen.SetActive(false);
        HeatClose.SetActive(true);
        global::LoaderBar.Run(Loader, LoaderBar, Owner, nameof(FinishHeat));
    }

    public void FinishHeat()
    {
        global::LoaderBar.Hide(Loader);
        Btn2.EnableDrag(true);
        Arrow.SetActive(true);
    }

    /// <summary>The open button: the iron opens and the step ends.</summary>
    public void Btn2Click()
    {
        Btn2.EnableDrag(false);
        Arrow.SetActive(false);
        SettingsManager.Instance?.BtnClickSnd();
        HeatOpen.SetActive(true);
        HeatClose.SetActive(false);
        OnComplete.Invoke();
    }

    private void Pour()
    {
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        MixBowl.EnableDrag(false);
        CurrAnim[AnimCount].SetActive(true);
        MainContent[AnimCount].FadeTo(0f, 1f, PourSeconds);
        MainContent[AnimCount].ValueUpdate(0f, 1f, PourSeconds, Owner, nameof(ValueUpdateFun));
        CallLater(nameof(NextFun), NextPourDelay);
    }
}
