using Ravelo.Engine;

/// <summary>
/// Two fish from the plate onto the board, each cut with the knife and its cut fish taken to the
/// plate for cut fish; then both pieces are dragged through the marinade bowl, which colours them,
/// and onto the fish plate. The board takes one fish at a time; the next button shows once both
/// marinated pieces are on the plate.
/// </summary>
public sealed class FishCut : Component
{
    public const float DropRadius = 2f;
    public const float CutSeconds = 2f;
    public const int KnifeSound = 9;
    public const int KnifeId = 2;
    public const int CutFishId = 3;
    public const float HintSeconds = 1f;

    private readonly StepDrag _drag = new();

    public SceneObject plate1 = null!;
    public SceneObject plate2 = null!;
    public SceneObject plate3 = null!;
    public SceneObject BeforeCut = null!;
    public SceneObject FishAnim = null!;
    public SceneObject HandAnim = null!;
    public SceneObject AfterCutObj = null!;
    public SceneObject Knife = null!;
    public SceneObject MixBowl = null!;
    public SceneObject NextBtn = null!;
    public SceneObject ParentObj = null!;
    public SceneObject[] AfterCutArr = [];
    public SceneObject[] FinalFishArr = [];
    public Sprite MixFish = null!;

    /// <summary>Whether the piece dragged last has been through the bowl; one flag for both pieces.</summary>
    public bool FishMixOver { get; private set; }

    public SceneObject? Currobj => _drag.Current;

    public int currid { get; private set; }

    public System.Numerics.Vector3 pos => _drag.StartPosition;

    private bool BoardFree => !BeforeCut.ActiveSelf && !AfterCutObj.ActiveSelf && !FishAnim.ActiveSelf;

    protected override void OnStarted() => HandAnim.arrowhandAnim(plate2, plate1, HintSeconds);

    public void BeginDrag(SceneObject item)
    {
        if (_drag.Begin(item, ParentObj, HandAnim)) currid = _drag.Id;
    }

    public void Drag() => _drag.Follow();

    /// <summary>Release of a raw fish, the knife or the cut fish.</summary>
    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (currid is 0 or 1 && BoardFree && _drag.InReach(plate1, DropRadius)) OntoBoard(item);
        else if (currid == KnifeId && BeforeCut.ActiveSelf && _drag.InReach(plate1, DropRadius)) Cut();
        else if (currid == CutFishId && _drag.InReach(plate3, DropRadius)) ToCutPlate(item);
        else
        {
            _drag.GlideBack();
            return;
        }
        _drag.PutBack();
    }

    public void VisibleAfterCut()
    {
        SettingsManager.Instance?.StopLoopSnd();
        Knife.SetActive(true);
        FishAnim.SetActive(false);
        AfterCutObj.SetActive(true);
        HandAnim.arrowhandAnim(plate1, plate3, HintSeconds);
    }

    /// <summary>A cut piece dragged: over the bowl it takes the marinade.</summary>
    public void OnMixDrag()
    {
        if (!_drag.IsHolding) return;
        _drag.Follow();
        if (currid is not (0 or 1) || !_drag.InReach(MixBowl, DropRadius)) return;
        HandAnim.arrowhandAnim(MixBowl, plate2, HintSeconds);
        _drag.Current!.GetComponent<Image>()!.Sprite = MixFish;
        _drag.Current.GetComponent<Image>()!.SetNativeSize();
        FishMixOver = true;
    }

    /// <summary>Release of a cut piece: through the bowl and onto the fish plate it is done.</summary>
    public void OnMixEndDrag()
    {
        if (!_drag.IsHolding) return;
        var piece = _drag.Item!;
        if (currid is 0 or 1)
        {
            HandAnim.HideHand();
            var onPlate = FishMixOver && _drag.InReach(plate2, DropRadius);
            if (onPlate)
            {
                SettingsManager.Instance?.DropSnd();
                piece.SetActive(false);
                FinalFishArr[currid].SetActive(true);
                FishMixOver = false;
            }
            if (FinalFishArr[0].ActiveSelf && FinalFishArr[1].ActiveSelf) NextBtn.SetActive(true);
            // Until both are on the plate the way through the bowl is shown again, also after a
            // release that missed the plate, so the child always sees the next move.
            else ShowMarinadeHint();
            if (!onPlate)
            {
                _drag.GlideBack();
                return;
            }
        }
        _drag.PutBack();
    }

    private void OntoBoard(SceneObject fish)
    {
        SettingsManager.Instance?.DropSnd();
        fish.SetActive(false);
        BeforeCut.SetActive(true);
        HandAnim.arrowhandAnim(Knife, plate1, HintSeconds);
    }

    private void Cut()
    {
        SettingsManager.Instance?.PlayLoopSnd(KnifeSound);
        BeforeCut.SetActive(false);
        Knife.SetActive(false);
        FishAnim.SetActive(true);
        CallLater(nameof(VisibleAfterCut), CutSeconds);
    }

    private void ToCutPlate(SceneObject cutFish)
    {
        cutFish.SetActive(false);
        SettingsManager.Instance?.DropSnd();
        (AfterCutArr[0].ActiveSelf ? AfterCutArr[1] : AfterCutArr[0]).SetActive(true);
        if (!AfterCutArr[1].ActiveSelf || !AfterCutArr[0].ActiveSelf)
        {
            HandAnim.arrowhandAnim(plate2, plate1, HintSeconds);
            return;
        }
        Knife.SetActive(false);
        plate1.SetActive(false);
        MixBowl.SetActive(true);
        AfterCutArr.EnableDrag(true);
        ShowMarinadeHint();
    }

    /// <summary>From the cut fish through the marinade bowl to the fish plate.</summary>
    private void ShowMarinadeHint() => HandAnim.arrowhandAnim(plate3, MixBowl, plate2, HintSeconds);
}
