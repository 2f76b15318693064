using Ravelo.Engine;

/// <summary>
/// Frying the fish: the oil bottle tipped over the pan pours the oil in, which shows by its layer
/// growing more opaque frame by frame; then the two fish pieces go into the pan, and 3 s after the
/// second the fried fish fades in frame by frame under the frying sound, after which the next
/// button shows. The pieces can be taken only once the oil is in.
/// </summary>
public sealed class FishFry : Component
{
    public const float DropRadius = 1f;
    public const float OilStep = 0.005f;
    public const float FryStep = 0.01f;
    public const float Threshold = 0.95f;
    public const float FryDelay = 3f;
    public const int PourSound = 5;
    public const int FrySound = 12;
    public const float HintSeconds = 1f;

    private readonly StepDrag _drag = new();
    private readonly FrameStepFade _oil = new();
    private readonly FrameStepFade _fry = new();

    public SceneObject Oil = null!;
    public SceneObject AfterFry = null!;
    public SceneObject ParentObj = null!;
    public SceneObject HandAnim = null!;
    public SceneObject OilAnim = null!;
    public SceneObject NextBtn = null!;
    public SceneObject SmokeParticle = null!;
    public SceneObject[] props = [];
    public SceneObject[] BeforeFry = [];

    public SceneObject? Currobj => _drag.Current;

    public int currid { get; private set; }

    public System.Numerics.Vector3 pos => _drag.StartPosition;

    /// <summary>The oil is being poured.</summary>
    public bool Startoil => _oil.Running;

    /// <summary>The fish is frying.</summary>
    public bool StartFry => _fry.Running;

    private SceneObject[] Pieces => props[1..];

    protected override void OnStarted()
    {
        Pieces.EnableDrag(false);
        HandAnim.arrowhandAnim(props[0], Oil, HintSeconds);
    }

    public void BeginDrag(SceneObject item)
    {
        if (_drag.Begin(item, ParentObj, HandAnim)) currid = _drag.Id;
    }

    public void Drag() => _drag.Follow();

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (!_drag.InReach(Oil, DropRadius) || currid is not (0 or 1 or 2))
        {
            _drag.GlideBack();
            return;
        }
        if (currid == 0) PourOil(item);
        else IntoPan(item);
        _drag.PutBack();
    }

    public void StartFryFun() => _fry.Start(AfterFry.getAlpha(), FryStep, Threshold);

    protected override void OnFrame()
    {
        if (_oil.Running)
        {
            var poured = _oil.Advance();
            Oil.setAlpha(poured ? 1f : _oil.Value);
            if (poured) OilIn();
        }
        if (_fry.Running)
        {
            var fried = _fry.Advance();
            AfterFry.setAlpha(fried ? 1f : _fry.Value);
            if (fried) Fried();
        }
    }

    private void PourOil(SceneObject bottle)
    {
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        SmokeParticle.SetActive(true);
        _oil.Start(Oil.getAlpha(), OilStep, Threshold);
        bottle.SetActive(false);
        OilAnim.SetActive(true);
    }

    private void OilIn()
    {
        SettingsManager.Instance?.StopLoopSnd();
        OilAnim.SetActive(false);
        props[0].SetActive(true);
        props[0].EnableDrag(false);
        Pieces.EnableDrag(true);
        HandAnim.arrowhandAnim(props[1], Oil, HintSeconds);
    }

    private void IntoPan(SceneObject piece)
    {
        SettingsManager.Instance?.DropSnd();
        piece.SetActive(false);
        BeforeFry[currid - 1].SetActive(true);
        if (BeforeFry.All(b => b.ActiveSelf))
        {
            SettingsManager.Instance?.PlayLoopSnd(FrySound);
            CallLater(nameof(StartFryFun), FryDelay);
            return;
        }
        // The other piece is shown next, or a child who has put one in would have no move shown.
        var other = Pieces.First(p => p.ActiveSelf);
        HandAnim.arrowhandAnim(other, Oil, HintSeconds);
    }

    private void Fried()
    {
        NextBtn.SetActive(true);
        SettingsManager.Instance?.StopLoopSnd();
    }
}
