using Ravelo.Engine;

/// <summary>
/// The first step of the spicy masala: the oil can and the bowl of egg mix pop up beside the stove,
/// the arrow points at the stove button; once the stove is on, the oil is poured into the pan, then
/// the egg mix, each with its pouring picture and sound for 1.5 s; the pan boils for 2 s and the
/// go-on arrow shows. The stove button answers once: a second press changes nothing.
/// </summary>
public sealed class Step2mixing : Component
{
    public const float DropRadius = 1f;
    public const float PopSeconds = 1f;
    public const float ArrowDelay = 1f;
    public const float PourSeconds = 1.5f;
    public const float BoilSeconds = 2f;
    public const float HintSeconds = 1f;
    public const int PourSound = 5;
    public const string OilName = "oil";
    public const string BowlName = "bowl";

    private readonly StepDrag _drag = new();

    public SceneObject Hand = null!;
    public SceneObject? Onhit;
    public SceneObject Bowl = null!;
    public SceneObject Oil = null!;
    public SceneObject Arrow = null!;
    public SceneObject Pan = null!;
    public SceneObject ParentObj = null!;
    public SceneObject NextArrow = null!;
    public SceneObject FryPart = null!;
    public SceneObject EggMix = null!;

    /// <summary>The oil pouring, the egg mix pouring and the pan boiling.</summary>
    public SceneObject[] BowlAnim = [];

    /// <summary>The oil and the egg mix in the pan.</summary>
    public SceneObject[] PanItem = [];

    [NotEditorSet] public SceneObject? CurObj => _drag.Current;

    [NotEditorSet] public System.Numerics.Vector2 Pos => new(_drag.StartPosition.X, _drag.StartPosition.Y);

    [NotEditorSet] public int Curid => _drag.Id;

    /// <summary>Whether the stove has been switched on.</summary>
    [NotEditorSet] public bool StoveIsOn { get; private set; }

    protected override void OnStarted()
    {
        Oil.EnableDrag(false);
        Bowl.EnableDrag(false);
        Bowl.popUp(0f, 1f, PopSeconds);
        Oil.popUp(0f, 1f, PopSeconds);
        CallLater(nameof(HandAnim), ArrowDelay);
    }

    /// <summary>Points at the stove button.</summary>
    public void HandAnim() => Arrow.SetActive(true);

    /// <summary>The stove button: the oil may be poured now. Only the first press counts.</summary>
    public void StoveOn()
    {
        if (StoveIsOn) return;
        StoveIsOn = true;
        Arrow.SetActive(false);
        Hand.arrowhandAnim(Oil, Pan, HintSeconds);
        Oil.EnableDrag(true);
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, ParentObj, Hand);

    public void Drag() => _drag.Follow();

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (_drag.InReach(Pan, DropRadius))
        {
            if (item.Name == OilName) PourOil();
            else if (item.Name == BowlName) PourEggMix();
        }
        _drag.PutBack();
    }

    public void firstAnim()
    {
        SettingsManager.Instance?.StopLoopSnd();
        BowlAnim[0].SetActive(false);
        PanItem[0].SetActive(true);
        Oil.SetActive(true);
        Bowl.EnableDrag(true);
        Hand.arrowhandAnim(Bowl, Pan, HintSeconds);
    }

    public void secAnim()
    {
        SettingsManager.Instance?.StopLoopSnd();
        BowlAnim[1].SetActive(false);
        PanItem[1].SetActive(true);
        BowlAnim[2].SetActive(true);
        Bowl.SetActive(true);
        CallLater(nameof(boilAnim), BoilSeconds);
    }

    public void boilAnim()
    {
        NextArrow.SetActive(true);
        BowlAnim[2].SetActive(false);
    }

    private void PourOil()
    {
        FryPart.SetActive(true);
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        Oil.EnableDrag(false);
        Oil.SetActive(false);
        BowlAnim[0].SetActive(true);
        CallLater(nameof(firstAnim), PourSeconds);
    }

    private void PourEggMix()
    {
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        Bowl.EnableDrag(false);
        Bowl.SetActive(false);
        EggMix.SetActive(false);
        BowlAnim[1].SetActive(true);
        CallLater(nameof(secAnim), PourSeconds);
    }
}
