using Ravelo.Engine;

/// <summary>
/// Shows the looping hand hint from the first choice a child may take to the target, once the
/// choices are on screen and nothing has been touched for <see cref="IdleSeconds"/>; while the
/// choices are still closed, a tap on <see cref="Opener"/> (the button that opens them). Any touch
/// hides it at once; the idle wait then starts again. Once <see cref="DoneWhenShown"/> (the go-on
/// control) has been on screen the next move is that control, which pulses, and the hint stays away
/// for good, also after the control has gone.
/// Steps whose own rules already drive the hand do not need it; a choice panel that only pulses its
/// buttons does.
/// </summary>
public sealed class IdleHandHint : Component
{
    private const float TapSeconds = 0.4f;

    public SceneObject Hand = null!;
    public SceneObject Choices = null!;
    public SceneObject[] ChoiceItems = [];
    public SceneObject Target = null!;
    public SceneObject? DoneWhenShown;
    public SceneObject? Opener;
    public float IdleSeconds = 1.5f;

    private float _idleFor;
    private SceneObject? _shownFrom;
    private bool _done;

    protected override void OnFrame()
    {
        _idleFor = Pointer.IsDown ? 0f : _idleFor + Clock.Delta;
        _done |= DoneWhenShown is { ActiveInHierarchy: true };
        var waiting = _idleFor >= IdleSeconds && !_done;
        var from = !waiting ? null : Choices.ActiveInHierarchy ? FirstTakeableChoice() : Opener is { ActiveInHierarchy: true } ? Opener : null;
        if (from == _shownFrom) return;
        if (from == null) Hand.HideHand();
        else if (from == Opener) Hand.tapHandAnim(from, TapSeconds);
        else Hand.arrowhandAnim(from, Target, 1f);
        _shownFrom = from;
    }

    private SceneObject? FirstTakeableChoice()
    {
        foreach (var item in ChoiceItems)
            if (item.ActiveInHierarchy && UiGroup.AllowsPointer(item)) return item;
        return null;
    }
}
