using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The gnocchi dough: dragged from the bowl onto the table it becomes a strand, which the child rubs
/// (it does not follow the finger) to roll it long and thin, each rolling event with its sound; once
/// it is rolled the strand cross-fades into the strand with its cut marks, and the knife, dropped
/// on the table seven times, cuts it piece by piece (each cut 1.5 s) into eight gnocchi. The end of
/// the rolling ends that gesture for good, so a finger still moving cannot fade or roll any more.
/// The hand shows each move again after every drop: the rub while the strand needs rolling.
/// </summary>
public sealed class GnocchiCut : Component
{
    public const float DropRadius = 3f;
    public const float CutSeconds = 1.5f;
    public const int Cuts = 7;
    public const float RollStep = 0.01f;
    public const float LongestX = 1.64f;
    public const float RolledX = 1.63f;
    public const float ThinnestY = 0.36f;
    public const float FadeStepGrowth = 0.1f;
    public const float FadeDone = 0.95f;
    public const int RollSound = 4;
    public const float HintSeconds = 1f;
    public const float RubSeconds = 0.5f;
    private const int Dough = 0, Strand = 1, Knife = 2;

    private readonly StepDrag _drag = new();
    private bool _rolled;

    public SceneObject HandAnim = null!;
    public SceneObject ParentObj = null!;
    public SceneObject TableHit = null!;
    public SceneObject RollObj = null!;
    public SceneObject KnifeObj = null!;
    public SceneObject Arrow = null!;
    public SceneObject FinalCutObj = null!;
    public SceneObject BowlObj = null!;
    public SceneObject[] AnimArr = [];
    public SceneObject[] CutObj1 = [];
    public SceneObject[] CutObj2 = [];
    public BoundEvent OnComplete = new();
    public float RollX = 1f;
    public float RollY = 1f;
    public float AlphaVal;

    public SceneObject? CurrObj => _drag.Current;

    public int CurrId { get; private set; }

    /// <summary>Cuts made so far.</summary>
    public int CutCount { get; private set; }

    public Vector3 Pos => _drag.StartPosition;

    protected override void OnStarted()
    {
        KnifeObj.EnableDrag(false);
        HandAnim.arrowhandAnim(BowlObj, TableHit, HintSeconds);
    }

    public void BeginDrag(SceneObject item)
    {
        if (_drag.Begin(item, ParentObj, HandAnim)) CurrId = _drag.Id;
    }

    /// <summary>Each drag event: the dough and the knife follow the finger; rubbing the strand rolls it.</summary>
    public void Drag()
    {
        if (!_drag.IsHolding) return;
        Arrow.SetActive(false);
        if (CurrId != Strand)
        {
            _drag.Follow();
            return;
        }
        RollStrand();
    }

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (CurrId == Dough && _drag.InReach(TableHit, DropRadius)) OntoTable(item);
        else if (CurrId == Knife && _drag.InReach(TableHit, DropRadius)) Cut(item);
        _drag.PutBack();
        ShowNextHint();
    }

    /// <summary>A cut's time is over: its piece lies cut; after the seventh the last two are cut and the step ends.</summary>
    public void FinishAnim()
    {
        KnifeObj.SetActive(true);
        AnimArr[CutCount].SetActive(false);
        CutObj1[CutCount].SetActive(false);
        CutObj2[CutCount].SetActive(true);
        CutCount++;
        if (CutCount < Cuts)
        {
            ShowNextHint();
            return;
        }
        CutObj1[Cuts].SetActive(false);
        CutObj2[Cuts].SetActive(true);
        KnifeObj.EnableDrag(false);
        OnComplete.Invoke();
    }

    private void OntoTable(SceneObject dough)
    {
        SettingsManager.Instance?.DropSnd();
        RollObj.SetActive(true);
        dough.SetActive(false);
        Arrow.SetActive(true);
    }

    /// <summary>One rubbing event on the strand, its scale read as the event begins.</summary>
    private void RollStrand()
    {
        var scale = RollObj.LocalScale;
        if (scale.X < LongestX) RollX += RollStep;
        if (scale.Y > ThinnestY) RollY -= RollStep;
        if (!(scale.X > RolledX && scale.Y < ThinnestY))
        {
            SettingsManager.Instance?.PlayAtOnce(RollSound);
            RollObj.LocalScale = new Vector3(RollX, RollY, 1f);
            return;
        }
        FinalCutObj.SetActive(true);
        FinalCutObj.setAlpha(FinalCutObj.getAlpha() + AlphaVal);
        RollObj.setAlpha(1f - AlphaVal);
        AlphaVal += FadeStepGrowth;
        if (FinalCutObj.getAlpha() <= FadeDone) return;
        FinalCutObj.setAlpha(1f);
        RollObj.setAlpha(0f);
        RollObj.EnableDrag(false);
        KnifeObj.EnableDrag(true);
        _rolled = true;
        _drag.Cancel();
        ShowNextHint();
    }

    private void Cut(SceneObject knife)
    {
        SettingsManager.Instance?.DropSnd();
        knife.SetActive(false);
        AnimArr[CutCount].SetActive(true);
        CallLater(nameof(FinishAnim), CutSeconds);
    }

    /// <summary>The dough to the table, the rub over the strand while it needs rolling, or the knife.</summary>
    private void ShowNextHint()
    {
        if (BowlObj.ActiveSelf) HandAnim.arrowhandAnim(BowlObj, TableHit, HintSeconds);
        else if (!_rolled) HandAnim.rubHandAnim(RollObj, RubSeconds);
        else if (CutCount < Cuts && KnifeObj.ActiveSelf) HandAnim.arrowhandAnim(KnifeObj, TableHit, HintSeconds);
    }
}
