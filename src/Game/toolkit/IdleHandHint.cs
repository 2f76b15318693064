using Ravelo.Engine;

/// <summary>
/// Shows the looping hand hint from the first choice a child may take to the target, once the
/// choices are on screen and nothing has been touched for <see cref="IdleSeconds"/>. Any touch hides
/// it at once; the idle wait then starts again. Once <see cref="DoneWhenShown"/> (the go-on control)
/// is on screen the next move is that control, which pulses, and the hint stays away. Steps whose own
/// rules already drive the hand do not need it; a choice panel that only pulses its buttons does.
/// </summary>
public sealed class IdleHandHint : Component
{
    public SceneObject Hand = null!;
    public SceneObject Choices = null!;
    public SceneObject[] ChoiceItems = [];
    public SceneObject Target = null!;
    public SceneObject? DoneWhenShown;
    public float IdleSeconds = 1.5f;

    private float _idleFor;
    private SceneObject? _shownFrom;

    protected override void OnFrame()
    {
        _idleFor = Pointer.IsDown ? 0f : _idleFor + Clock.Delta;
        var waiting = Choices.ActiveInHierarchy && _idleFor >= IdleSeconds && DoneWhenShown is not { ActiveInHierarchy: true };
        var from = waiting ? FirstTakeableChoice() : null;
        if (from == _shownFrom) return;
        if (from == null) Hand.HideHand();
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
