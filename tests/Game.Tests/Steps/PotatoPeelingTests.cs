/*
 * Checks the step in which two potatoes are peeled one after the other and moved to a bowl. Build
 * assembles the scene and returns a Peeling rig, whose DragTo plays a complete drag and whose
 * HintPath reads the way the hand shows. Both potatoes share one peeler, one peeling picture and
 * one peeled potato, so the tests watch how these are reset between rounds. Completion is counted
 * through the step's OnComplete event.
 */
using System.Numerics;
using Ravelo.Engine;
using static Game.Tests.Steps.StepObjects;

namespace Game.Tests.Steps;

/// <summary>Two potatoes peeled for the gnocchi.</summary>
public class PotatoPeelingTests
{
    private sealed class Peeling : StepRig<PotatoPeeling>
    {
        public void DragTo(int prop, SceneObject target, float offset = 0f)
        {
            // BeginDrag may refuse the item and leave CurrObj null. The drag is still played to
            // its end, so a refused move runs through the same calls as an accepted one.
            Step.BeginDrag(Step.PropsArr[prop]);
            Step.Drag();
            if (Step.CurrObj != null) Step.CurrObj.Position = target.Position + new Vector3(offset, 0, 0);
            Step.EndDrag();
        }

        /// <summary>
        /// Unlike an empty result, a missing hint throws here, so read this only while a hint is
        /// expected.
        /// </summary>
        public Vector3[] HintPath => Step.HandAnim.GetComponent<HandHint>()!.Gesture!.Path.ToArray();
    }

    /// <summary>The peeling step of a scene whose peeled potato on the board is the one dragged to the bowl.</summary>
    private static Peeling Build()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("GnocchiPeel");
        var step = root.AddComponent<PotatoPeeling>();
        step.HandAnim = new SceneObject("Hand", root);
        step.Table = Picture("Board", root, new Vector3(0, -1, 0));
        step.ParentObj = new SceneObject("DragLayer", root);
        step.PotatoAnim = Picture("Peeling", root, new Vector3(0, -1, 0), active: false);
        step.Bowl = Picture("Bowl", root, new Vector3(5, -2, 0));
        // Props 0 and 1 are the raw potatoes, 2 is the peeler, and 3 is the peeled potato, hidden
        // at the board's own position.
        step.PropsArr = [Picture("0", root, new Vector3(-6, -3, 0)), Picture("1", root, new Vector3(-4, -3, 0)),
                         Picture("2", root, new Vector3(3, -3, 0)), Picture("3", root, new Vector3(0, -1, 0), active: false)];
        // This is the same object as prop 3, so DragTo(3, ...) drags the potato that the step
        // shows after peeling.
        step.FinalPotato = step.PropsArr[3];
        step.BowlPotato = [Picture("InBowl0", step.Bowl, active: false), Picture("InBowl1", step.Bowl, active: false)];
        // Five looks serve four strokes: "peel 4" is shown when a potato is put down, then the
        // strokes show "peel 0" to "peel 3".
        step.PeelingSpr = Sprites("peel ", 5);
        var peeling = new Peeling { Host = host, Step = step };
        // The listener is added before the tree is attached, so no completion can be missed.
        step.OnComplete.AddListener(() => peeling.Completed++);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return peeling;
    }

    [Fact]
    public void Each_potato_goes_on_the_board_takes_four_strokes_each_a_further_peeled_look_and_its_peeled_self_goes_to_the_bowl()
    {
        using var p = Build();
        var step = p.Step;
        Assert.Equal([step.PropsArr[0].Position, step.Table.Position], p.HintPath);
        // With no potato on the board, a stroke must not be counted.
        p.DragTo(2, step.Table);
        Assert.Equal(0, step.PeelCount);
        for (var potato = 0; potato < 2; potato++)
        {
            // An offset of 2.9 is still within the board's reach.
            p.DragTo(potato, step.Table, offset: 2.9f);
            Assert.True(step.PeelStart && step.PotatoAnim.ActiveSelf && !step.PropsArr[potato].ActiveSelf);
            Assert.Equal("peel 4", SpriteOf(step.PotatoAnim));
            var looks = new List<string?>();
            for (var stroke = 0; stroke < PotatoPeeling.PeelStrokes; stroke++)
            {
                Assert.Equal([step.PropsArr[2].Position, step.Table.Position], p.HintPath);
                p.DragTo(2, step.Table);
                looks.Add(SpriteOf(step.PotatoAnim));
            }
            Assert.Equal(["peel 0", "peel 1", "peel 2", "peel 3"], looks);
            Assert.False(step.PotatoAnim.ActiveSelf || UiGroup.AllowsPointer(step.PropsArr[2]));
            Assert.True(step.FinalPotato.ActiveSelf);
            p.DragTo(3, step.Bowl, offset: 2f);
            // The limit itself is outside: an offset of exactly 2 is refused, and the potato stays
            // available for the next try.
            Assert.True(step.FinalPotato.ActiveSelf, "refused at exactly 2 from the bowl");
            p.DragTo(3, step.Bowl);
            Assert.True(step.BowlPotato[potato].ActiveSelf && !step.PeelStart);
        }
        // Read after both rounds, so finishing the first potato must not have raised a completion
        // of its own.
        Assert.Equal(1, p.Completed);
    }

    [Theory]
    [InlineData("the peeled potato shown on the board was not the one the hint and the drag went from")]
    [InlineData("the second potato was put on the board before the first was in the bowl")]
    [InlineData("the hint for the second potato started from the first, no longer on the table")]
    public void A_mended_fault_stays_mended(string fault)
    {
        using var p = Build();
        var step = p.Step;
        p.DragTo(0, step.Table);
        switch (fault)
        {
            case var _ when fault.StartsWith("the peeled potato"):
                for (var i = 0; i < 4; i++) p.DragTo(2, step.Table);
                Assert.Equal([step.FinalPotato.Position, step.Bowl.Position], p.HintPath);
                step.BeginDrag(step.FinalPotato);
                // The board and the peeled potato share one position, so the hint path alone
                // cannot tell which object is meant; this identity check does.
                Assert.Same(step.FinalPotato, step.CurrObj);
                step.EndDrag();
                break;
            case var _ when fault.StartsWith("the second potato"):
                for (var i = 0; i < 4; i++) p.DragTo(2, step.Table);
                p.DragTo(1, step.Table);
                // The second potato must stay on the table while the first, already peeled, still
                // waits on the board.
                Assert.True(step.PropsArr[1].ActiveSelf && step.FinalPotato.ActiveSelf);
                break;
            default:
                for (var i = 0; i < 4; i++) p.DragTo(2, step.Table);
                p.DragTo(3, step.Bowl);
                // The path must start at (-4, -3, 0), the second potato's place, and not at (-6,
                // -3, 0), where the first one was.
                Assert.Equal([step.PropsArr[1].Position, step.Table.Position], p.HintPath);
                break;
        }
    }
}
