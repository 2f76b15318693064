using Ravelo.Engine;

/// <summary>
/// Two potatoes peeled for the gnocchi: a potato is dragged onto the board, the peeler stroked over
/// it four times (each stroke a further peeled look), and the peeled potato dragged into the bowl;
/// then the second. The board takes a potato only while none is on it. The peeled potato shown on
/// the board is the one dragged to the bowl (<see cref="FinalPotato"/> is <c>PropsArr[3]</c> in the
/// scene). After every drop the hand shows the next move, from an item that is on the table.
/// </summary>
public sealed class PotatoPeeling : Component
{
    public const float BoardRadius = 3f;
    public const float BowlRadius = 2f;
    public const int PeelStrokes = 4;
    public const float HintSeconds = 1f;
    private const int Peeler = 2, Peeled = 3;

    private readonly StepDrag _drag = new();
    private bool _done;

    public SceneObject HandAnim = null!;
    public SceneObject Table = null!;
    public SceneObject ParentObj = null!;
    public SceneObject PotatoAnim = null!;
    public SceneObject FinalPotato = null!;
    public SceneObject Bowl = null!;
    public SceneObject[] PropsArr = [];
    public SceneObject[] BowlPotato = [];
    public Sprite[] PeelingSpr = [];
    public BoundEvent OnComplete = new();

    public SceneObject? CurrObj => _drag.Current;

    public int CurrId { get; private set; }

    /// <summary>Peeler strokes on the potato on the board.</summary>
    public int PeelCount { get; private set; }

    /// <summary>Whether a potato is on the board (until its peeled self is in the bowl).</summary>
    public bool PeelStart { get; private set; }

    public System.Numerics.Vector3 Pos => _drag.StartPosition;

    protected override void OnStarted()
    {
        PropsArr[Peeler].EnableDrag(false);
        ShowPotatoHint();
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
        if (CurrId == Peeler && PotatoAnim.ActiveSelf && _drag.InReach(Table, BoardRadius)) Stroke();
        else if (CurrId is 0 or 1 && !PeelStart && _drag.InReach(Table, BoardRadius)) OntoBoard(item);
        else if (CurrId == Peeled && _drag.InReach(Bowl, BowlRadius)) IntoBowl(item);
        _drag.PutBack();
        ShowNextHint();
    }

    private void Stroke()
    {
        PotatoAnim.GetComponent<Image>()!.Sprite = PeelingSpr[PeelCount];
        PeelCount++;
        SettingsManager.Instance?.DropSnd();
        if (PeelCount < PeelStrokes) return;
        PropsArr[Peeler].EnableDrag(false);
        FinalPotato.SetActive(true);
        PotatoAnim.SetActive(false);
    }

    private void OntoBoard(SceneObject potato)
    {
        SettingsManager.Instance?.DropSnd();
        PotatoAnim.GetComponent<Image>()!.Sprite = PeelingSpr[PeelStrokes];
        PeelCount = 0;
        PropsArr[Peeler].EnableDrag(true);
        PeelStart = true;
        PotatoAnim.SetActive(true);
        potato.SetActive(false);
    }

    private void IntoBowl(SceneObject peeled)
    {
        peeled.SetActive(false);
        PeelStart = false;
        SettingsManager.Instance?.DropSnd();
        if (!BowlPotato[0].ActiveSelf)
        {
            BowlPotato[0].SetActive(true);
            return;
        }
        BowlPotato[1].SetActive(true);
        if (_done) return;
        _done = true;
        OnComplete.Invoke();
    }

    /// <summary>The move that comes next: the peeler while a potato is being peeled, the peeled potato to the bowl, or the next potato.</summary>
    private void ShowNextHint()
    {
        if (PotatoAnim.ActiveSelf) HandAnim.arrowhandAnim(PropsArr[Peeler], Table, HintSeconds);
        else if (PropsArr[Peeled].ActiveSelf) HandAnim.arrowhandAnim(PropsArr[Peeled], Bowl, HintSeconds);
        else if (!_done) ShowPotatoHint();
        else HandAnim.HideHand();
    }

    /// <summary>From the first potato still on the table (the second once the first is taken) to the board.</summary>
    private void ShowPotatoHint()
    {
        var potato = PropsArr[0].ActiveSelf ? PropsArr[0] : PropsArr[1];
        if (potato.ActiveSelf) HandAnim.arrowhandAnim(potato, Table, HintSeconds);
    }
}
