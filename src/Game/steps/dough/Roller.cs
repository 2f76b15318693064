using Ravelo.Engine;

/// <summary>
/// Rolling out the dough with the pin: the pin, rubbed over the dough, grows it by 0.01 a drag event
/// up to 1.3 times its size, then fades the rolled sheet in by 0.1 an event; once the sheet is 0.9
/// there, the next event finishes: the sheet shows whole, the ball goes, the pin rests and the
/// arrow shows. Moves farther than 1 from the dough do nothing. Each rolling event plays the rolling
/// sound unless it is still sounding. The hand rubs over the dough while more rolling is needed.
/// </summary>
public sealed class Roller : Component
{
    public const float Reach = 1f;
    public const float GrowStep = 0.01f;
    public const float GrownScale = 1.3f;
    public const float SheetStep = 0.1f;
    public const float SheetDone = 0.9f;
    public const int RollSound = 13;

    private readonly StepDrag _drag = new();
    private bool _finished;

    public SceneObject HandAnim = null!;
    public SceneObject RollerImg = null!;
    public SceneObject RollerObj = null!;
    public SceneObject FinalObj = null!;
    public SceneObject ArrowAnim = null!;

    public SceneObject? CurrObj => _drag.Current;

    /// <summary>Where the pin rests.</summary>
    public System.Numerics.Vector3 Pos => _drag.IsHolding ? _drag.StartPosition : RollerImg.Position;

    protected override void OnEnabled()
    {
        if (!_finished) ShowRub();
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, null, HandAnim);

    public void Drag()
    {
        if (!_drag.IsHolding) return;
        if (FinalObj.getAlpha() >= SheetDone)
        {
            Finish();
            return;
        }
        _drag.Follow();
        if (StepDrag.PlanarDistance(RollerImg, RollerObj) >= Reach) return;
        SettingsManager.Instance?.PlayAtOnce(RollSound);
        if (RollerObj.LocalScale.X < GrownScale) RollerObj.LocalScale += new System.Numerics.Vector3(GrowStep);
        else FinalObj.setAlpha(FinalObj.getAlpha() + SheetStep);
    }

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        _drag.PutBack();
        ShowRub();
    }

    private void ShowRub() => HandAnim.rubHandAnim(RollerObj, 0.5f);

    private void Finish()
    {
        _finished = true;
        FinalObj.setAlpha(1f);
        RollerObj.SetActive(false);
        RollerImg.EnableDrag(false);
        _drag.Cancel();
        HandAnim.HideHand();
        ArrowAnim.SetActive(true);
    }
}
