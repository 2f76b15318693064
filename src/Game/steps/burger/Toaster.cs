using Ravelo.Engine;

/// <summary>
/// The toasting both appliances of the burger family share (the bun toaster and the fries fryer):
/// the on button hides the choices, sets the lever working to the appliance's hum and calls the
/// step's <c>StopAnim</c> after <see cref="ToastSeconds"/>; then the lever stops, the food in the
/// appliance shows done with a ding, and the off button is offered under its arrow.
/// </summary>
public static class Toaster
{
    public const float ToastSeconds = 7f;

    /// <summary>Button sound of the on button (docs/sounds.md).</summary>
    public const int ButtonSound = 2;

    /// <summary>Loop sound while the appliance works, and the sound of it being done.</summary>
    public const int WorkingLoop = 12;
    public const int DoneSound = 14;

    public const string StopOperation = "StopAnim";

    public static void SwitchOn(Component step, SceneObject panel, SceneObject handle, SceneObject onBtn, SceneObject? onArrow)
    {
        AudioManager.instance?.PlayBtnClickSnd(ButtonSound);
        panel.SetActive(false);
        onArrow?.SetActive(false);
        handle.EnableAnimation(true);
        onBtn.EnableDrag(false);
        SettingsManager.Instance?.PlayLoopSnd(WorkingLoop);
        step.CallLater(StopOperation, ToastSeconds);
    }

    public static void Stop(SceneObject handle, SceneObject owenObj, Sprite done, SceneObject arrow2, SceneObject offBtn)
    {
        handle.EnableAnimation(false);
        SettingsManager.Instance?.StopLoopSnd();
        SettingsManager.Instance?.PlayAtOnce1(DoneSound);
        owenObj.GetComponent<Image>()!.Sprite = done;
        owenObj.popUp(0.85f, 1f, 0.35f);
        arrow2.SetActive(true);
        offBtn.EnableDrag(true);
    }

    /// <summary>The sprite at its own size on an object shown in the next panel.</summary>
    public static void ShowAtNativeSize(SceneObject target, Sprite sprite)
    {
        var image = target.GetComponent<Image>()!;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
