/*
 * Checks which buttons DressupGuide lets pulse and when its hand points out a drop, as parts are
 * opened and dressed. Guided builds the rig with guide and hand attached; each test then acts
 * through the rig and steps frames, since the guide's changes are read only after a frame has run.
 * Pulsing reads the flags in button order, so an array position is a part number, or previous and
 * next for the paging pair.
 */
using Game.Tests.Steps;
using Ravelo.Engine;

namespace Game.Tests.Dressup;

public sealed class DressupGuideTests
{
    /// <summary>The full dress-up with pulsing part and paging buttons, a hand and the guide.</summary>
    private static (DressupRig<DressupManagerNew> Rig, SceneObject Hand) Guided()
    {
        // Filled in by the configure callback, which runs while the rig is being constructed; that
        // is why it can be returned as non-null below.
        SceneObject? hand = null;
        var rig = new DressupRig<DressupManagerNew>(configure: step =>
        {
            // The part buttons are copies of this template, so giving it a CustomButton here gives
            // one to each of the eight copies.
            step.Panel2Btn.AddComponent<CustomButton>();
            foreach (var paging in step.Panel2PrevNextBtns) paging.AddComponent<CustomButton>().Pulsate = false;
            hand = new SceneObject("Hand", step.Owner);
            var guide = step.Owner.AddComponent<DressupGuide>();
            guide.Manager = step;
            guide.Hand = hand;
            guide.DoneWhenShown = [step.DoneBtn];
        });
        return (rig, hand!);
    }

    private static bool[] Pulsing(IEnumerable<SceneObject> buttons) => buttons.Select(b => b.GetComponent<CustomButton>()!.Pulsate).ToArray();

    [Fact]
    public void Only_the_parts_left_pulse_and_while_a_part_is_open_the_hand_shows_its_drop_and_nothing_pulses()
    {
        var (rig, hand) = Guided();
        using var _ = rig;
        rig.Host.StepFrames();
        Assert.Equal([true, true, true, true, true, true, true, true], Pulsing(rig.Step.Panel2Btns));
        Assert.Equal([false, false], Pulsing(rig.Step.Panel2PrevNextBtns));

        rig.Open(1);
        rig.Host.RunSeconds(1.6f);
        Assert.All(Pulsing(rig.Step.Panel2Btns), Assert.False);
        var shown = hand.GetComponent<HandHint>()!.Gesture!;
        Assert.Equal((rig.Step.Panel3Btns[0].Position, rig.Step.DropTarget.Position), (shown.From, shown.To));

        rig.Drop(0, rig.Step.DropTarget.Position);
        rig.Host.StepFrames();
        Assert.Null(hand.GetComponent<HandHint>()!.Gesture);
        // Part 1 has just been dressed, so its entry alone is false; the others pulse again
        // because the choice panel is no longer open.
        Assert.Equal([true, false, true, true, true, true, true, true], Pulsing(rig.Step.Panel2Btns));
        Assert.Equal([false, false], Pulsing(rig.Step.Panel2PrevNextBtns));
    }

    [Fact]
    public void The_next_page_pulses_once_the_page_shown_is_dressed_and_nothing_pulses_once_all_is_dressed()
    {
        var (rig, _) = Guided();
        using var guided = rig;
        // Parts 0 to 3 fill the first page. With them dressed, the remaining work lies on the next
        // page, so the second paging button pulses and the first does not.
        foreach (var part in new[] { 0, 1, 2, 3 }) rig.Dress(part);
        rig.Host.StepFrames();
        Assert.Equal([false, true], Pulsing(rig.Step.Panel2PrevNextBtns));

        rig.Step.Panel2BtnPrevNext(1);
        foreach (var part in new[] { 4, 5, 6, 7 }) rig.Dress(part);
        Assert.True(rig.Step.DoneBtn.ActiveSelf);
        rig.Host.StepFrames();
        Assert.All(Pulsing(rig.Step.Panel2Btns.Concat(rig.Step.Panel2PrevNextBtns)), Assert.False);
    }
}
