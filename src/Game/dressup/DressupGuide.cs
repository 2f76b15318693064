using Ravelo.Engine;

/// <summary>
/// Shows a child the next move of a dress-up, one at a time. While an undressed part is open, the
/// hand moves from a free choice to where it is dropped once nothing has been touched for
/// <see cref="IdleSeconds"/>, and no button pulses. Otherwise the buttons of the parts not dressed
/// yet pulse, and once the page shown is all dressed, the paging button that leads to a part still
/// to dress pulses instead. Once <see cref="DoneControl"/> (for a dress-up without a done button of its
/// own) or any of <see cref="DoneWhenShown"/> is on screen the next move is that control, and the
/// hand stays away.
/// </summary>
public sealed class DressupGuide : Component
{
    public DressupPanels Manager = null!;
    public SceneObject Hand = null!;
    public SceneObject? DoneControl;
    public SceneObject[] DoneWhenShown = [];
    public float IdleSeconds = 1.5f;

    private float _idleFor;
    private SceneObject? _shownFrom;

    protected override void OnFrame()
    {
        PulseWhatIsLeft();
        if (DoneControl != null && AllDressed && !DoneControl.ActiveSelf) DoneControl.SetActive(true);
        _idleFor = Pointer.IsDown ? 0f : _idleFor + Clock.Delta;
        var waiting = Manager.ChoicesShown && !Manager.IsDressed(Manager.CurPartID) && _idleFor >= IdleSeconds && !DoneOffered;
        var from = waiting ? FirstTakeableChoice() : null;
        if (from == _shownFrom) return;
        if (from == null) Hand.HideHand();
        else Hand.arrowhandAnim(from, Manager.DropTarget, 1f);
        _shownFrom = from;
    }

    // Array.TrueForAll and Array.Exists with static lambdas: this runs every frame and must allocate nothing.
    private bool AllDressed => Manager.CheckEnd.Length > 0 && Array.TrueForAll(Manager.CheckEnd, static dressed => dressed);

    private bool DoneOffered =>
        DoneControl is { ActiveInHierarchy: true } || Array.Exists(DoneWhenShown, static done => done.ActiveInHierarchy);

    private void PulseWhatIsLeft()
    {
        var choosing = Manager.ChoicesShown && !Manager.IsDressed(Manager.CurPartID);
        var buttons = Manager.Panel2Btns;
        var page = Manager.Panel2Count;
        bool leftHere = false, leftBefore = false, leftAfter = false;
        for (var part = 0; part < buttons.Length; part++)
        {
            var left = !Manager.IsDressed(part);
            Pulse(buttons[part], left && !choosing);
            if (!left) continue;
            var pageOfPart = Manager.PageOfPart(part);
            leftHere |= pageOfPart == page;
            leftBefore |= pageOfPart >= 0 && pageOfPart < page;
            leftAfter |= pageOfPart > page;
        }
        var turn = !choosing && !leftHere;
        var prevNext = Manager.Panel2PrevNextBtns;
        if (prevNext.Length > 0) Pulse(prevNext[0], turn && leftBefore);
        if (prevNext.Length > 1) Pulse(prevNext[1], turn && leftAfter);
    }

    private static void Pulse(SceneObject button, bool on)
    {
        if (button.GetComponent<CustomButton>() is not { } pulse || pulse.Pulsate == on) return;
        pulse.Pulsate = on;
        if (!on) button.LocalScale = pulse.startScale;
    }

    private SceneObject? FirstTakeableChoice()
    {
        foreach (var choice in Manager.Panel3Btns)
            if (choice.ActiveInHierarchy && UiGroup.AllowsPointer(choice)) return choice;
        return null;
    }
}
