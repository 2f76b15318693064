using Ravelo.Engine;

/// <summary>
/// The bowl-and-plate pour design: the table items are poured into the bowl one at a time, each the
/// moment it is asked for. A drop within 2 of the bowl hides the item, plays its pouring picture and
/// its sound, and raises its content's alpha by a fixed step every frame (about 191 frames from 0);
/// one item's container empties as it pours, by its pouring picture's fill, and comes back empty.
/// When the content is in, the sound stops, the item is back on the table and the next is offered.
/// After the last pour the finished content in the bowl is dragged onto the plate, which shows the
/// served dish and the go-on arrow. What happens after the last pour, and the sounds, are the
/// variant's.
/// </summary>
public abstract class BowlPourStep : Component
{
    public const float DropRadius = 2f;
    public const float PlateRadius = 2f;
    public const float PourStep = 0.005f;
    public const float PouredAt = 0.95f;
    public const float HintSeconds = 1f;
    public const int PourSound = 5;

    /// <summary>The index in <see cref="MainContent"/> of the finished content that goes onto the plate.</summary>
    public const int FinishedContent = 2;

    private readonly StepDrag _drag = new();
    private readonly FrameStepFade _pour = new();
    private int _pouring = -1;

    public SceneObject HandAnim = null!;
    public SceneObject? AnimObj1;
    public SceneObject BowlHit = null!;
    public SceneObject Loader = null!;
    public SceneObject? LoaderBar;
    public SceneObject plate = null!;
    public SceneObject ParentObj = null!;
    public SceneObject Arrow = null!;

    /// <summary>The items poured, in order, each named with its position.</summary>
    public SceneObject[] TableItems = [];

    /// <summary>Per item its content in the bowl; entry 2 is also the finished content.</summary>
    public SceneObject[] MainContent = [];

    /// <summary>Per item its pouring picture.</summary>
    public SceneObject[] CurrAnim = [];

    /// <summary>Per item: its content is fading in now.</summary>
    public bool[] CurrProcess = [];

    /// <summary>The object being dragged.</summary>
    [NotEditorSet] public SceneObject? CurrObj => _drag.Current;

    /// <summary>The id in the name of the object dragged last.</summary>
    [NotEditorSet] public int CurrId => _drag.Id;

    /// <summary>World position of the dragged object when its drag began.</summary>
    [NotEditorSet] public System.Numerics.Vector3 Pos => _drag.StartPosition;

    /// <summary>Whether the finished content has been served on the plate.</summary>
    [NotEditorSet] public bool Served { get; private set; }

    /// <summary>The item whose container empties while it pours.</summary>
    protected abstract int EmptyingItem { get; }

    /// <summary>The sound (and picture) that starts with item <paramref name="id"/>'s pour.</summary>
    protected abstract void StartPourSound(int id);

    /// <summary>What follows the last item's pour.</summary>
    protected abstract void AfterLastPour();

    /// <summary>The answer of the dish served on the plate.</summary>
    protected virtual void ServedSound() { }

    protected override void OnStarted()
    {
        if (CurrProcess.Length < TableItems.Length) Array.Resize(ref CurrProcess, TableItems.Length);
        for (var i = 1; i < TableItems.Length; i++) TableItems[i].EnableDrag(false);
        MainContent[FinishedContent].EnableDrag(false);
        HandAnim.arrowhandAnim(TableItems[0], BowlHit, HintSeconds);
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, ParentObj, HandAnim);

    public void Drag() => _drag.Follow(HandAnim);

    /// <summary>Drag end of a table item: poured when it is the item asked for and let go on the bowl.</summary>
    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var id = _drag.Id;
        var isTableItem = id >= 0 && id < TableItems.Length && _drag.Item == TableItems[id];
        if (isTableItem && _pouring < 0 && _drag.InReach(BowlHit, DropRadius)) Pour(id);
        _drag.PutBack();
    }

    /// <summary>Drag end of the finished content: on the plate it is served.</summary>
    public void PlateEndDrag()
    {
        if (!_drag.IsHolding) return;
        var finished = MainContent[FinishedContent];
        if (!Served && _drag.Item == finished && _drag.InReach(plate, PlateRadius))
        {
            Served = true;
            ServedSound();
            plate.Children[0].SetActive(true);
            finished.EnableDrag(false);
            finished.SetActive(false);
            Arrow.SetActive(true);
        }
        _drag.PutBack();
    }

    /// <summary>The cooking is over: its sound stops and the finished content is offered for the plate.</summary>
    public void BoilComplete()
    {
        SettingsManager.Instance?.StopLoopSnd();
        Loader.SetActive(false);
        OfferPlate();
    }

    protected override void OnFrame()
    {
        if (_pouring < 0) return;
        var id = _pouring;
        var poured = _pour.Advance();
        MainContent[id].setAlpha(poured ? 1f : _pour.Value);
        if (id == EmptyingItem)
        {
            var emptying = CurrAnim[id].Children[0];
            emptying.FillValue(emptying.GetComponent<Image>()!.FillAmount - PourStep);
        }
        if (poured) PourDone(id);
    }

    protected void OfferPlate()
    {
        HandAnim.arrowhandAnim(BowlHit, plate, HintSeconds);
        MainContent[FinishedContent].EnableDrag(true);
    }

    private void Pour(int id)
    {
        StartPourSound(id);
        var item = TableItems[id];
        item.EnableDrag(false);
        item.SetActive(false);
        CurrAnim[id].SetActive(true);
        MainContent[id].SetActive(true);
        CurrProcess[id] = true;
        _pouring = id;
        _pour.Start(MainContent[id].getAlpha(), PourStep, PouredAt);
    }

    private void PourDone(int id)
    {
        SettingsManager.Instance?.StopLoopSnd();
        CurrAnim[id].SetActive(false);
        CurrProcess[id] = false;
        _pouring = -1;
        var item = TableItems[id];
        item.SetActive(true);
        if (id == EmptyingItem) item.Children[0].SetActive(false);
        if (id + 1 < TableItems.Length)
        {
            TableItems[id + 1].EnableDrag(true);
            HandAnim.arrowhandAnim(TableItems[id + 1], BowlHit, HintSeconds);
        }
        else AfterLastPour();
    }
}
