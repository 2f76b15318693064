using Ravelo.Engine;

/// <summary>
/// The Christmas cake: the batter bowl dragged to the tin pours (the batter rises in the tin while
/// the bowl's empties, 96 frames, under the pouring sound); then the tin goes into the oven, which
/// closes and bakes for 5 s under the loader bar while the cooked cake fades in; the oven opens and
/// the cake goes onto the plate, after which the go-on arrow shows. The tin and the cooked cake can
/// be taken only once their turn has come: the tin when the pour is over, the cake when it is baked.
/// </summary>
public sealed class XmasCake : Component
{
    public const float DropRadius = 3f;
    public const float PourStep = 0.01f;
    public const float PourThreshold = 0.95f;
    public const float BakeSeconds = 5f;
    public const int PourSound = 5;
    public const float HintSeconds = 1f;
    public const int TinId = 0;
    public const int CakeId = 1;

    private readonly StepDrag _drag = new();
    private readonly FrameStepFade _pour = new();

    public SceneObject HandAnim = null!;
    public SceneObject AnimObj1 = null!;
    public SceneObject BowlHit = null!;
    public SceneObject Loader = null!;
    public SceneObject LoaderBar = null!;
    public SceneObject ParentObj = null!;
    public SceneObject Arrow = null!;
    public SceneObject Animation = null!;
    public SceneObject Bowl = null!;
    public SceneObject BowlItem1 = null!;
    public SceneObject AnimItem1 = null!;
    public SceneObject CloseDoor = null!;
    public SceneObject OpenDoor = null!;
    public SceneObject OwenCake = null!;
    public SceneObject OwenCookedCake = null!;
    public SceneObject FinalCake = null!;
    public SceneObject Arrow1 = null!;

    /// <summary>The batter is pouring into the tin.</summary>
    public bool StartAnim => _pour.Running;

    /// <summary>The cake is in the oven and not yet baked.</summary>
    public bool StartOwen { get; private set; }

    public SceneObject? CurrObj => _drag.Current;

    public int CurrId => _drag.Id;

    public System.Numerics.Vector3 Pos => _drag.StartPosition;

    protected override void OnStarted()
    {
        BowlHit.EnableDrag(false);
        OwenCookedCake.EnableDrag(false);
        HandAnim.arrowhandAnim(Bowl, BowlHit, HintSeconds);
    }

    /// <summary>Drag begin of the bowl, the tin or the cooked cake.</summary>
    public void BeginDrag(SceneObject item) => _drag.Begin(item, ParentObj, HandAnim);

    public void Drag() => _drag.Follow();

    /// <summary>Drag end of the bowl: over the tin it pours.</summary>
    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        if (_drag.InReach(BowlHit, DropRadius)) Pour();
        _drag.PutBack();
    }

    /// <summary>Drag end of the tin (into the oven) and of the cooked cake (onto the plate).</summary>
    public void OwenEndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (_drag.Id == TinId && _drag.InReach(CloseDoor, DropRadius)) IntoOven(item);
        else if (_drag.Id == CakeId && _drag.InReach(FinalCake, DropRadius)) OntoPlate(item);
        _drag.PutBack();
    }

    /// <summary>The cake is baked: the oven opens and the cake can be taken to the plate.</summary>
    public void CakeCooked()
    {
        if (!StartOwen) return;
        StartOwen = false;
        CloseDoor.SetActive(false);
        OpenDoor.SetActive(true);
        // The baked cake covers the raw one fully by now; the raw one goes, or it would stay in the
        // oven once the baked one is carried out.
        OwenCake.SetActive(false);
        OwenCookedCake.EnableDrag(true);
        HandAnim.arrowhandAnim(CloseDoor, FinalCake, HintSeconds);
        global::LoaderBar.Hide(Loader);
    }

    /// <summary>Bound in the oven scene; there is nothing for it to do.</summary>
    public void StartOwenCook() { }

    protected override void OnFrame()
    {
        if (!_pour.Running) return;
        var poured = _pour.Advance();
        AnimObj1.setAlpha(poured ? 1f : _pour.Value);
        AnimItem1.FillValue(1f - _pour.Value);
        if (poured) Poured();
    }

    private void Pour()
    {
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        Bowl.EnableDrag(false);
        Bowl.SetActive(false);
        BowlItem1.SetActive(false);
        Animation.SetActive(true);
        _pour.Start(AnimObj1.getAlpha(), PourStep, PourThreshold);
    }

    private void Poured()
    {
        SettingsManager.Instance?.StopLoopSnd();
        Arrow.SetActive(true);
        Animation.SetActive(false);
        Bowl.SetActive(true);
        BowlHit.EnableDrag(true);
        HandAnim.arrowhandAnim(BowlHit, CloseDoor, HintSeconds);
    }

    private void IntoOven(SceneObject tin)
    {
        SettingsManager.Instance?.DropSnd();
        tin.SetActive(false);
        tin.EnableDrag(false);
        Arrow.SetActive(false);
        CloseDoor.SetActive(true);
        OpenDoor.SetActive(false);
        OwenCake.SetActive(true);
        StartOwen = true;
        OwenCookedCake.FadeTo(0f, 1f, BakeSeconds);
        global::LoaderBar.Run(Loader, LoaderBar, Owner, nameof(CakeCooked), BakeSeconds);
    }

    private void OntoPlate(SceneObject cake)
    {
        SettingsManager.Instance?.DropSnd();
        cake.EnableDrag(false);
        FinalCake.SetActive(true);
        cake.SetActive(false);
        Arrow1.SetActive(true);
    }
}
