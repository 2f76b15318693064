using Ravelo.Engine;

/// <summary>
/// The paneer tikka in the oven. The scene opens with the oven door shut; pressed, the door glides
/// open and the tray of raw tikka can be taken into the oven, which shuts its door and grills for
/// 5 s under the loader bar while the grilled tikka fades in; the door opens again and the grilled
/// tikka goes back onto the plate, which ends the step. The door is a picture of its own that moves
/// between its shut and open places.
/// </summary>
public sealed class paneerTikkaOwen : Component
{
    public const float DropRadius = 3f;
    public const float GrillSeconds = 5f;
    public const float FadeSeconds = 4f;
    public const float DoorSeconds = 0.4f;
    public const float HintSeconds = 1f;
    public const float TapSeconds = 0.5f;
    public const int TrayId = 0;
    public const int GrilledId = 1;

    private readonly StepDrag _drag = new();

    public SceneObject HandAnim = null!;
    public SceneObject ParentObj = null!;
    public SceneObject OwenHit = null!;
    public SceneObject DoorInPos = null!;
    public SceneObject DoorOutPos = null!;
    public SceneObject DoorObj = null!;
    public SceneObject plate = null!;
    public SceneObject BeforeFryOwen = null!;
    public SceneObject AfterFryOwen = null!;
    public SceneObject FryOnPlate = null!;
    public SceneObject Loader = null!;
    public SceneObject LoaderBar = null!;
    public BoundEvent OnComplete = new();

    public SceneObject? CurrObj => _drag.Current;

    public int CurrId => _drag.Id;

    public System.Numerics.Vector3 Pos => _drag.StartPosition;

    /// <summary>Whether the door has been opened by a press.</summary>
    public bool DoorOpened { get; private set; }

    protected override void OnStarted()
    {
        plate.EnableDrag(false);
        AfterFryOwen.EnableDrag(false);
        // The first move is a press on the shut door; the hand shows it.
        HandAnim.tapHandAnim(DoorObj, TapSeconds);
    }

    /// <summary>The oven door: it opens, once, and the tray can be taken.</summary>
    public void DoorClick()
    {
        if (DoorOpened) return;
        DoorOpened = true;
        SettingsManager.Instance?.BtnClickSnd();
        MoveDoor(DoorOutPos);
        DoorObj.EnableDrag(false);
        plate.EnableDrag(true);
        HandAnim.arrowhandAnim(plate, OwenHit, HintSeconds);
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, ParentObj, HandAnim);

    public void Drag() => _drag.Follow();

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (_drag.Id == TrayId && _drag.InReach(OwenHit, DropRadius)) IntoOven(item);
        else if (_drag.Id == GrilledId && StepDrag.PlanarDistance(_drag.Current!, plate) < DropRadius) OntoPlate(item);
        _drag.PutBack();
    }

    /// <summary>The grilling time is over: the door opens and the tikka can be taken out.</summary>
    public void OnCompleteFun()
    {
        global::LoaderBar.Hide(Loader);
        MoveDoor(DoorOutPos);
        BeforeFryOwen.SetActive(false);
        HandAnim.arrowhandAnim(OwenHit, plate, HintSeconds);
        AfterFryOwen.EnableDrag(true);
    }

    private void MoveDoor(SceneObject to) => DoorObj.moveTo(DoorObj, to.Position, DoorSeconds);

    private void IntoOven(SceneObject tray)
    {
        SettingsManager.Instance?.DropSnd();
        tray.EnableDrag(false);
        BeforeFryOwen.SetActive(true);
        MoveDoor(DoorInPos);
        tray.SetActive(false);
        global::LoaderBar.Run(Loader, LoaderBar, Owner, nameof(OnCompleteFun), GrillSeconds);
        AfterFryOwen.FadeTo(0f, 1f, FadeSeconds);
    }

    private void OntoPlate(SceneObject grilled)
    {
        SettingsManager.Instance?.DropSnd();
        grilled.EnableDrag(false);
        grilled.SetActive(false);
        FryOnPlate.SetActive(true);
        OnComplete.Invoke();
    }
}
