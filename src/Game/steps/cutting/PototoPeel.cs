using Ravelo.Engine;

/// <summary>
/// One potato made ready for frying on the board: it is put on the board, peeled by four peeler
/// strokes, cut by four knife strokes, and the cut potato is dragged whole into the fries box. The
/// tools are <see cref="GameObj"/> (named "0" potato, "1" peeler, "2" knife); the cut potato is
/// <see cref="spltimage"/>, named "Splitimg", invisible and untouchable until the peeling is done and
/// the cutting is done. The peeler stays switched off until the potato lies on the board, so a
/// stroke on an empty board is refused like any other drop out of turn. After every drop the hand
/// shows the next move again, so a child who lost track sees what to do.
/// </summary>
public sealed class PototoPeel : Component
{
    public const float DropRadius = 2f;
    public const float SplitDropRadius = 1f;
    public const float FirstHintDelay = 1f;
    public const int PeelStrokes = 4;
    public const int Cuts = 4;
    public const int KnifeAnimations = 3;
    public const float PieceMoveSeconds = 1f;

    /// <summary>Button sounds of the sound object (docs/sounds.md).</summary>
    public const int OnBoardSound = 3;
    public const int StrokeSound = 2;
    public const int CutSound = 4;

    public const string SplitName = "Splitimg";
    private const int Potato = 0, Peeler = 1, KnifeTool = 2;

    public SceneObject hit = null!;
    public SceneObject Pototo = null!;
    public SceneObject ParentObj = null!;
    public SceneObject Done = null!;
    public SceneObject? AnimKnife;
    public SceneObject Hand = null!;
    public SceneObject spltimage = null!;
    public SceneObject Finalhit = null!;
    public SceneObject Fries = null!;
    public ParticleEffect? Peel;
    public SceneObject[] GameObj = [];
    public SceneObject[] SplitImage = [];
    public SceneObject[] MoveSpl = [];
    public SceneObject[] AnimArr = [];
    public SceneObject[] CutStepArr = [];
    public Animator? Knife;
    public Sprite[] peelingSpr = [];

    private readonly StepDrag _drag = new();
    private SceneObject? _hintFrom;
    private SceneObject? _hintTo;

    public int Currid { get; private set; }
    public int count { get; private set; }
    public int CutCount { get; private set; }
    public int PeelingCount { get; private set; }
    public bool IsPeelobj { get; private set; }
    public bool CutKnife { get; private set; }
    public bool IsOn { get; private set; }
    public SceneObject? CurObj => _drag.Current;

    protected override void OnStarted()
    {
        GameObj[Peeler].EnableDrag(false);
        CallLater(nameof(moveHand), FirstHintDelay);
    }

    public void moveHand()
    {
        if (!IsOn) ShowHint(GameObj[Potato], Pototo);
    }

    public void BeginDrag(SceneObject item)
    {
        if (!_drag.Begin(item, ParentObj, Hand)) return;
        if (item.Name != SplitName) Currid = _drag.Id;
    }

    /// <summary>Each pointer move; the peeler over the potato throws peel.</summary>
    public void Drag()
    {
        _drag.Follow();
        if (_drag.Item != null && _drag.Item.Name != SplitName && Currid == Peeler && IsOn && !IsPeelobj && _drag.InReach(hit, DropRadius)
            && Peel is { IsPlaying: false })
            Peel.Play();
    }

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        AudioManager.instance?.StopSounds();
        Peel?.Stop();
        var item = _drag.Item!;
        if (item.Name == SplitName) DropSplit();
        else if (Currid == Potato && _drag.InReach(hit, DropRadius)) PutOnBoard(item);
        else if (Currid == Peeler && IsOn && _drag.InReach(hit, DropRadius)) PeelStroke();
        else if (Currid == KnifeTool && !CutKnife && IsPeelobj && _drag.InReach(hit, DropRadius)) Cut();
        _drag.PutBack();
        ShowHintAgain();
    }

    /// <summary>Called at the end of a knife animation of <see cref="AnimArr"/>: a piece of the split potato moves aside.</summary>
    public void ShowKnifeAnim()
    {
        if (count >= AnimArr.Length) return;
        AnimArr[count].SetActive(false);
        count++;
        AnimKnife?.SetActive(false);
        if (count < SplitImage.Length && count < MoveSpl.Length) SplitImage[count].moveTo(SplitImage[count], MoveSpl[count].Position, PieceMoveSeconds);
        if (Knife != null) Knife.Enabled = false;
        GameObj[KnifeTool].SetActive(true);
        if (count != KnifeAnimations) return;
        CutKnife = true;
        GameObj[KnifeTool].EnableDrag(false);
        OfferSplit();
    }

    private void PutOnBoard(SceneObject item)
    {
        IsOn = true;
        AudioManager.instance?.PlayBtnClickSnd(OnBoardSound);
        Pototo.SetActive(true);
        Pototo.popUp(0.6f, 1f, 0.4f);
        item.EnableDrag(false);
        GameObj[Peeler].EnableDrag(true);
        ShowHint(GameObj[Peeler], Pototo);
    }

    private void PeelStroke()
    {
        AudioManager.instance?.PlayBtnClickSnd(StrokeSound);
        Pototo.GetComponent<Image>()!.Sprite = peelingSpr[Math.Min(PeelingCount, peelingSpr.Length - 1)];
        Pototo.popUp(0.9f, 1f, 0.25f);
        PeelingCount++;
        if (PeelingCount < PeelStrokes) return;
        GameObj[Peeler].EnableDrag(false);
        Pototo.SetActive(false);
        spltimage.setAlpha(1f);
        IsPeelobj = true;
        ShowHint(GameObj[KnifeTool], Pototo);
    }

    private void Cut()
    {
        CutStepArr[CutCount].SetActive(false);
        CutCount++;
        CutStepArr[CutCount].SetActive(true);
        CutStepArr[CutCount].popUp(0.9f, 1f, 0.25f);
        AudioManager.instance?.PlayBtnClickSnd(CutSound);
        if (CutCount < Cuts) return;
        CutKnife = true;
        GameObj[KnifeTool].EnableDrag(false);
        OfferSplit();
    }

    private void OfferSplit()
    {
        spltimage.EnableDrag(true);
        ShowHint(spltimage, Finalhit);
    }

    private void DropSplit()
    {
        if (!_drag.InReach(Finalhit, SplitDropRadius)) return;
        AudioManager.instance?.PlayBtnClickSnd(StrokeSound);
        Fries.SetActive(true);
        Fries.popUp(0.5f, 1f, 0.4f);
        spltimage.SetActive(false);
        spltimage.EnableDrag(false);
        Done.SetActive(true);
        ShowHint(null, null);
    }

    private void ShowHint(SceneObject? from, SceneObject? to)
    {
        _hintFrom = from;
        _hintTo = to;
        ShowHintAgain();
    }

    /// <summary>The drag began by hiding the hand; the move still to make is shown again.</summary>
    private void ShowHintAgain()
    {
        if (_hintFrom == null || _hintTo == null) Hand.HideHand();
        else Hand.arrowhandAnim(_hintFrom, _hintTo, 1f);
    }
}
