using Ravelo.Engine;

/// <summary>
/// Opens and closes an animated character. Both triggers are cleared before one is set, so only the
/// latest request waits in the animator.
/// </summary>
public sealed class BotAnimationControl : Component
{
    private const string OpenTrigger = "Open";
    private const string CloseTrigger = "Close";

    public Animator? anim;

    protected override void OnStarted() => anim ??= GetComponent<Animator>();

    public void Open() => Request(OpenTrigger);

    public void Close() => Request(CloseTrigger);

    private void Request(string trigger)
    {
        if (anim == null)
        {
            return;
        }
        anim.ResetTrigger(CloseTrigger);
        anim.ResetTrigger(OpenTrigger);
        anim.SetTrigger(trigger);
    }
}
