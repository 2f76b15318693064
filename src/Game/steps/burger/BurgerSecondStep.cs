using Ravelo.Engine;

/// <summary>
/// The bun toaster ("Step2" of the burger): a bun chosen from <see cref="panel"/> goes into the
/// toaster and the on button is offered; on, the lever works for seven seconds; then the toasted
/// bun shows in the toaster, on <see cref="FirstBun"/> and on the serving panel's bun, and the off
/// button is offered. Off records the toasting under <see cref="ToastedKey"/>. Locked buns are
/// covered each time the panel opens.
/// </summary>
public sealed class BurgerSecondStep : RewardLockedChoices
{
    /// <summary>1 once the burger's bun has been toasted.</summary>
    public const string ToastedKey = "Finalburger";
    public const string StepWithBurger = "Step2";

    public static BurgerSecondStep? instance { get; private set; }

    public SceneObject OwenObj = null!;
    public SceneObject? Arrow1;
    public SceneObject Arrow2 = null!;
    public SceneObject OnBtn = null!;
    public SceneObject OffBtn = null!;
    public SceneObject Handle = null!;
    public SceneObject panel = null!;
    public SceneObject FirstBun = null!;
    public SceneObject? Step3Bun;
    public SceneObject[] Panel2Btns = [];
    public Sprite[] BeforePrepare = [];
    public Sprite[] AfterPrepare = [];
    public Sprite[] FinalBun = [];
    public string StepName = StepWithBurger;

    public int BunValue { get; private set; }
    public bool Isburger { get; private set; }

    protected override SceneObject[] ChoiceItems => Panel2Btns;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        panel.SetActive(true);
        if (isRewardAvailable) CheckRewardLocks();
        OwenObj.SetActive(false);
    }

    public void OwenBunClick(int n)
    {
        AudioManager.instance?.PlayBtnClickSnd(Toaster.ButtonSound);
        OwenObj.GetComponent<Image>()!.Sprite = BeforePrepare[n];
        BunValue = n;
        OwenObj.SetActive(true);
        OwenObj.popUp(0.6f, 1f, 0.3f);
        Arrow1?.SetActive(true);
        OnBtn.EnableDrag(true);
    }

    public void OnBtnClick() => Toaster.SwitchOn(this, panel, Handle, OnBtn, Arrow1);

    public void StopAnim()
    {
        Toaster.Stop(Handle, OwenObj, AfterPrepare[BunValue], Arrow2, OffBtn);
        if (StepName == StepWithBurger && Step3Bun != null) Toaster.ShowAtNativeSize(Step3Bun, FinalBun[BunValue]);
        FirstBun.SetActive(true);
        FirstBun.GetComponent<Image>()!.Sprite = FinalBun[BunValue];
        FirstBun.popUp(0.5f, 1f, 0.4f);
    }

    public void OffBtnClick()
    {
        if (Isburger) return;
        Isburger = true;
        Prefs.SetInt(ToastedKey, 1);
        OffBtn.EnableDrag(false);
        Arrow2.SetActive(false);
    }
}
