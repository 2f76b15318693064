using Ravelo.Engine;

/// <summary>
/// The set-driven mixing step on the stove: in the vegetable-roll level nothing is offered until the
/// stove button is pressed (the arrow points at it), the pan frying from the second item on and
/// the stirring sound mixing it; elsewhere it begins by itself. Items always pop up with their set.
/// The stove button works once: it is switched off at its press, so a late second press cannot begin
/// the level again.
/// </summary>
public sealed class MixingManager3 : MixingManager
{
    public const string StoveLevel = "VegRoll";

    private bool _stoveOn;

    public SceneObject StArrow = null!;
    public SceneObject Btn = null!;
    public SceneObject? FryPart;

    private bool OnStove => levelName == StoveLevel;

    protected override bool PopsItems => true;

    protected override int MixingSound => OnStove ? StirSound : MachineSound;

    protected override void Begin()
    {
        if (!OnStove)
        {
            base.Begin();
            return;
        }
        Btn.EnableDrag(true);
        StArrow.SetActive(true);
    }

    /// <summary>The stove button: the pan heats and, a second on, the first set is offered.</summary>
    public void onStove()
    {
        if (_stoveOn) return;
        _stoveOn = true;
        Btn.EnableDrag(false);
        SettingsManager.Instance?.BtnClickSnd();
        StArrow.SetActive(false);
        CallLater(nameof(InitLevel), StartDelay);
    }

    protected override void BeforeNextItem()
    {
        if (OnStove && curCount > 0) FryPart?.SetActive(true);
    }

    public override void ShowDoneBtn()
    {
        MixPart.SetActive(false);
        FryPart?.SetActive(false);
        base.ShowDoneBtn();
    }
}
