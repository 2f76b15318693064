using Ravelo.Engine;

/// <summary>
/// The fries fryer, built on the burger toaster's skeleton: a fries kind chosen from
/// <see cref="panel"/> brings its empty box (<see cref="FriesObj"/>) on the sliding plate and offers
/// the on button; the fryer works for seven seconds; off, the scoop is offered and, dropped on the
/// box, fills it (and the served box <see cref="FinalObj"/>) with fries of that kind. The scoop is
/// taken only once the fries are fried and the fryer is off, while the box shows. Fries have no
/// bun: the burger's "Finalburger" record is left alone.
/// </summary>
public sealed class PototoFry : Component
{
    public const float ScoopDropRadius = 2f;
    public const float BoxPopSeconds = 0.5f;
    public const float PlateSlideSeconds = 1f;
    public const string StepWithBurger = "Step2";

    public static PototoFry? instance { get; private set; }

    public SceneObject OwenObj = null!;
    public SceneObject Arrow2 = null!;
    public SceneObject OnBtn = null!;
    public SceneObject OffBtn = null!;
    public SceneObject Handle = null!;
    public SceneObject panel = null!;
    public SceneObject? Step3Bun;
    public SceneObject FriesObj = null!;
    public SceneObject FinalPlate = null!;
    public SceneObject FinalPos = null!;
    public SceneObject Arrow5 = null!;
    public SceneObject FinalObj = null!;
    public Sprite[] AfterPrepare = [];
    public Sprite[] FinalBun = [];
    public Sprite[] FriesBackSpr = [];
    public Sprite[] FriesFinalSpr = [];
    public int BunValue;
    public string StepName = "";

    /// <summary>The scoop that carries the fries to the box; switched on once the fryer is off.</summary>
    public SceneObject Scoop = null!;

    /// <summary>The hand hint that shows the scoop's move; optional.</summary>
    public SceneObject? Hand;

    private readonly StepDrag _drag = new();

    public bool Isburger { get; private set; }
    public int FriesVal { get; private set; }
    public bool IsFilled { get; private set; }
    public SceneObject? CurrObj => _drag.Current;

    protected override void OnStarted()
    {
        instance = this;
        Scoop.EnableDrag(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fries kind <paramref name="n"/>: its empty box pops up on the plate that slides in, and the fryer may be switched on.</summary>
    public void OwenBunClick(int n)
    {
        SettingsManager.Instance?.BtnClickSnd();
        FriesVal = n;
        FriesObj.SetActive(true);
        FriesObj.popUp(0, 1, BoxPopSeconds);
        FriesObj.GetComponent<Image>()!.Sprite = FriesBackSpr[n];
        FinalPlate.moveTo(FinalPlate, FinalPos.Position, PlateSlideSeconds);
        OnBtn.EnableDrag(true);
    }

    public void OnBtnClick() => Toaster.SwitchOn(this, panel, Handle, OnBtn, null);

    public void StopAnim()
    {
        Toaster.Stop(Handle, OwenObj, AfterPrepare[BunValue], Arrow2, OffBtn);
        if (StepName == StepWithBurger && Step3Bun != null) Toaster.ShowAtNativeSize(Step3Bun, FinalBun[BunValue]);
    }

    public void OffBtnClick()
    {
        if (Isburger) return;
        Isburger = true;
        OffBtn.EnableDrag(false);
        Arrow2.SetActive(false);
        Scoop.EnableDrag(true);
        Hand?.arrowhandAnim(Scoop, FriesObj, 1f);
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, null, Hand);

    public void Drag() => _drag.Follow();

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var accepted = Isburger && !IsFilled && FriesObj.ActiveInHierarchy && _drag.InReach(FriesObj, ScoopDropRadius);
        _drag.PutBack();
        if (!accepted)
        {
            if (Isburger && !IsFilled) Hand?.arrowhandAnim(Scoop, FriesObj, 1f);
            return;
        }
        IsFilled = true;
        SettingsManager.Instance?.BtnClickSnd();
        SettingsManager.Instance?.RevealSnd();
        FriesObj.GetComponent<Image>()!.Sprite = FriesFinalSpr[FriesVal];
        FriesObj.popUp(0.8f, 1f, 0.4f);
        FinalObj.GetComponent<Image>()!.Sprite = FriesFinalSpr[FriesVal];
        Scoop.SetActive(false);
        Scoop.EnableDrag(false);
        panel.SetActive(false);
        FinalPlate.SetActive(false);
        Arrow5.SetActive(true);
    }
}
