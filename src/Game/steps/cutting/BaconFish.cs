using Ravelo.Engine;

/// <summary>
/// Two pieces cut on the board, then served by presses. A piece dropped within 2 of the board lies
/// there; the knife dropped on it cuts it (the chopping loop for 1 s while every item rests), the
/// cut piece shows for 1 s and then waits at its serving place. After the second cut the step
/// reports its first end; each of the four pieces to serve hides when pressed and shows at its
/// place, and the fourth press reports the second end. Both ends are <see cref="OnComplete"/>:
/// the scene tells them apart (<see cref="StepEnds"/>).
/// </summary>
public sealed class BaconFish : Component
{
    public const float DropRadius = 2f;
    public const float CutSeconds = 1f;
    public const float ShowCutSeconds = 1f;
    public const int Pieces = 2;
    public const int ServingPresses = 4;
    public const int KnifeId = 2;
    public const int KnifeSound = 9;

    private readonly StepDrag _drag = new();

    public SceneObject HandAnim = null!;
    public SceneObject Table = null!;
    public SceneObject BeforeCut = null!;
    public SceneObject AfterCut = null!;
    public SceneObject knifeAnim = null!;
    public SceneObject[] tableItems = [];
    public SceneObject[] dummyObj = [];
    public SceneObject[] clickObj = [];
    public SceneObject[] ArrowObj = [];
    public BoundEvent OnComplete = new();

    public SceneObject? currObj => _drag.Current;
    public int currId => _drag.Id;

    /// <summary>Pieces cut.</summary>
    public int count { get; private set; }

    /// <summary>Pieces served by a press.</summary>
    public int clickCount { get; private set; }

    public System.Numerics.Vector3 pos => _drag.StartPosition;

    /// <summary>Starts the first hint, from the pieces to the board.</summary>
    public void ArrowFun() => HandAnim.arrowhandAnim(ArrowObj[0], Table, 1f);

    public void BeginDrag(SceneObject item) => _drag.Begin(item, null, HandAnim);

    public void Drag() => _drag.Follow();

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (_drag.InReach(Table, DropRadius))
        {
            if (_drag.Id == KnifeId) { if (BeforeCut.ActiveSelf) Cut(item); }
            else if (!BeforeCut.ActiveSelf) PutOnBoard(item);
        }
        _drag.PutBack();
    }

    /// <summary>The cut is done: the cut piece shows on the board for a moment.</summary>
    public void stopAnim()
    {
        SettingsManager.Instance?.StopLoopSnd();
        BeforeCut.SetActive(false);
        AfterCut.SetActive(true);
        tableItems[KnifeId].SetActive(true);
        knifeAnim.SetActive(false);
        CallLater(nameof(InvisObj), ShowCutSeconds);
    }

    /// <summary>The cut piece goes to its serving place; the next piece is offered, or the cutting ends.</summary>
    public void InvisObj()
    {
        dummyObj[count].SetActive(true);
        count++;
        tableItems.EnableDrag(true);
        AfterCut.SetActive(false);
        if (count != Pieces)
        {
            HandAnim.arrowhandAnim(ArrowObj[0], Table, 1f);
            return;
        }
        tableItems.EnableDrag(false);
        OnComplete.Invoke();
    }

    /// <summary>A piece to serve was pressed: it shows at its place on the plate.</summary>
    public void FishClickFun(SceneObject piece)
    {
        var index = StepDrag.IdOf(piece);
        if (index < 0 || index >= clickObj.Length || !piece.ActiveSelf)
        {
            Log.Warning($"BaconFish: '{piece.Name}' is no piece to serve.");
            return;
        }
        SettingsManager.Instance?.BtnClickSnd();
        piece.EnableDrag(false);
        piece.SetActive(false);
        clickObj[index].SetActive(true);
        clickCount++;
        if (clickCount == ServingPresses) OnComplete.Invoke();
    }

    private void PutOnBoard(SceneObject piece)
    {
        BeforeCut.SetActive(true);
        piece.SetActive(false);
        SettingsManager.Instance?.BtnClickSnd();
        HandAnim.arrowhandAnim(ArrowObj[1], Table, 1f);
    }

    private void Cut(SceneObject knife)
    {
        SettingsManager.Instance?.PlayLoopSnd(KnifeSound);
        knife.SetActive(false);
        knifeAnim.SetActive(true);
        tableItems.EnableDrag(false);
        CallLater(nameof(stopAnim), CutSeconds);
    }
}
