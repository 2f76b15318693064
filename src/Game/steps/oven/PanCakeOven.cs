using Ravelo.Engine;

/// <summary>
/// The pancake on the pan, in three frame-stepped processes. The butter, dragged to the pan (a drag
/// image of it follows the finger), melts: the melted butter shows as the block fades, and the bar
/// follows the melt (96 frames). Only then can the batter jug be taken: its batter pours and spreads
/// over the pan as it grows (99 frames), and 3 s later the pancake browns under the frying sound
/// with the bar following (951 frames), after which the next button shows.
/// </summary>
public sealed class PanCakeOven : Component
{
    public const float DropRadius = 2f;
    public const float MeltStep = 0.01f;
    public const float SpreadStep = 0.01f;
    public const float CookStep = 0.001f;
    public const float BarThreshold = 0.95f;
    public const float SpreadThreshold = 0.98f;
    public const float FryDelay = 3f;
    public const int PourSound = 5;
    public const int FrySound = 12;
    public const float HintSeconds = 1f;

    /// <summary>Places in <see cref="BowlItems"/>.</summary>
    public const int Butter = 0, MeltedButter = 1, PouringBatter = 2, SpreadingBatter = 3, Pancake = 4;

    private readonly StepDrag _drag = new();
    private readonly FrameStepFade _melt = new();
    private readonly FrameStepFade _spread = new();
    private readonly FrameStepFade _cook = new();

    public SceneObject HandAnim = null!;
    public SceneObject RunObj = null!;
    public SceneObject Loader = null!;
    public SceneObject LoaderBar = null!;
    public SceneObject Bowl = null!;
    public SceneObject NextBtn = null!;
    public SceneObject SmokePart = null!;
    public SceneObject[] BowlItems = [];
    public SceneObject[] PropsArr = [];
    public Sprite[] RunObjSpr = [];

    /// <summary>Which process runs: melting, spreading, cooking.</summary>
    public bool[] CurrProcess => [_melt.Running, _spread.Running, _cook.Running];

    public SceneObject? CurrObj => _drag.Item;

    public int CurrID => _drag.Id;

    public System.Numerics.Vector3 pos => _drag.StartPosition;

    /// <summary>The spreading batter's scale.</summary>
    public float ScaleVal => _spread.Value;

    private SceneObject ButterProp => PropsArr[0];
    private SceneObject Jug => PropsArr[1];

    protected override void OnStarted()
    {
        ButterProp.EnableDrag(true);
        Jug.EnableDrag(false);
        HandAnim.arrowhandAnim(ButterProp, Bowl, HintSeconds);
    }

    public void BeginDrag(SceneObject item)
    {
        if (!_drag.BeginImage(item, RunObj, null, HandAnim)) return;
        var image = RunObj.GetComponent<Image>()!;
        image.Sprite = RunObjSpr[_drag.Id];
        image.SetNativeSize();
    }

    public void Drag() => _drag.Follow();

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        if (_drag.InReach(Bowl, DropRadius))
        {
            if (_drag.Id == 0) ButterIn();
            else if (_drag.Id == 1) BatterIn();
        }
        _drag.PutBack();
        RunObj.SetActive(false);
    }

    /// <summary>The delay after the spread is over: the pancake starts to brown.</summary>
    public void StartFry()
    {
        _cook.Start(BowlItems[Pancake].getAlpha(), CookStep, BarThreshold);
        Loader.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_melt.Running)
        {
            var melted = _melt.Advance();
            BowlItems[MeltedButter].setAlpha(_melt.Value);
            BowlItems[Butter].setAlpha(BowlItems[Butter].getAlpha() - MeltStep);
            LoaderBar.SetScale(_melt.Value, 1, 1);
            if (melted) Melted();
        }
        if (_spread.Running)
        {
            var spread = _spread.Advance();
            BowlItems[SpreadingBatter].SetScale(spread ? 1f : _spread.Value);
            if (spread) Spread();
        }
        if (_cook.Running)
        {
            var cooked = _cook.Advance();
            BowlItems[Pancake].setAlpha(_cook.Value);
            LoaderBar.SetScale(_cook.Value, 1, 1);
            if (cooked) Cooked();
        }
    }

    private void ButterIn()
    {
        SettingsManager.Instance?.DropSnd();
        SmokePart.SetActive(true);
        ButterProp.EnableDrag(false);
        BowlItems[Butter].SetActive(true);
        Loader.SetActive(true);
        _melt.Start(BowlItems[MeltedButter].getAlpha(), MeltStep, BarThreshold);
    }

    private void Melted()
    {
        BowlItems[MeltedButter].setAlpha(1f);
        BowlItems[Butter].setAlpha(0f);
        LoaderBar.SetScale(0, 1, 1);
        Loader.SetActive(false);
        ButterProp.EnableDrag(false);
        Jug.EnableDrag(true);
        HandAnim.arrowhandAnim(Jug, Bowl, HintSeconds);
    }

    private void BatterIn()
    {
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        Jug.EnableDrag(false);
        BowlItems[PouringBatter].SetActive(true);
        // The batter grows from nothing: it shows from the first frame of the spread, not before.
        BowlItems[SpreadingBatter].SetScale(0f);
        BowlItems[SpreadingBatter].SetActive(true);
        _spread.Start(0f, SpreadStep, SpreadThreshold);
    }

    private void Spread()
    {
        BowlItems[PouringBatter].SetActive(false);
        CallLater(nameof(StartFry), FryDelay);
        SettingsManager.Instance?.StopLoopSnd();
        SettingsManager.Instance?.PlayLoopSnd(FrySound);
    }

    private void Cooked()
    {
        BowlItems[Pancake].setAlpha(1f);
        BowlItems[SpreadingBatter].setAlpha(0f);
        LoaderBar.SetScale(0, 1, 1);
        Loader.SetActive(false);
        NextBtn.SetActive(true);
        SettingsManager.Instance?.StopLoopSnd();
    }
}
