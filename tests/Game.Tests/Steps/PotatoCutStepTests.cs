/*
 * Plays the potato-cutting step through on a headless host: the potato goes on the board, takes
 * four peel strokes and four cuts, and then goes into the box. Build makes the scene and its host,
 * Drop plays one whole drag without running a frame, and Tool and HintPath give access to the step
 * between moves. The calls within a test build on each other, because each move opens the next, so
 * their order matters. Refused moves and the ends of knife animations have tests of their own.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;
using static Game.Tests.Steps.StepObjects;

namespace Game.Tests.Steps;

public sealed class PotatoCutStepTests
{
    /// <summary>
    /// Drops are given as offsets from this point: the potato is accepted 1.5 to the side and
    /// refused at 2.
    /// </summary>
    private static readonly Vector3 BoardAt = new(0, 0, 0);
    /// <summary>
    /// The cut potato is accepted at an offset of (0.5, 0.5), about 0.71 away, and refused at 1
    /// along x.
    /// </summary>
    private static readonly Vector3 BoxAt = new(5, 0, 0);

    /// <summary>The board at the origin, the fries box at (5, 0), the three tools on the table below, started and past the sound gap.</summary>
    private static (HeadlessHost Host, PototoPeel Step) Build()
    {
        var host = HeadlessHost.Start();
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        // The tree stays detached until the step's fields are filled, so that the step does not
        // start on a half-built scene.
        var root = SceneObject.CreateDetached("PotatoCut");
        var step = root.AddComponent<PototoPeel>();
        step.hit = Picture("Board", root, BoardAt);
        step.Pototo = Picture("Potato", root, BoardAt, active: false);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.Done = Picture("Done", root, new Vector3(8, -4, 0), active: false);
        step.Hand = new SceneObject("Hand", root);
        step.spltimage = Picture(PototoPeel.SplitName, root, BoardAt);
        // The cut potato starts locked and invisible. The full run expects alpha 1 after the
        // fourth stroke and a successful grab only after the fourth cut.
        step.spltimage.EnableDrag(false);
        step.spltimage.setAlpha(0);
        // Five stages serve four cuts: stage 0 is the look before cutting, and cut n has to bring
        // up stage n.
        step.CutStepArr = Enumerable.Range(0, 5).Select(i => Picture("Cut" + i, step.spltimage, BoardAt, active: i == 0)).ToArray();
        step.Finalhit = Picture("Box", root, BoxAt);
        step.Fries = Picture("Fries", root, BoxAt, active: false);
        // The tools stand at x = -4, -2 and 0 and are named by their index: 0 is the potato, 1 the
        // peeler, 2 the knife.
        step.GameObj = Enumerable.Range(0, 3).Select(i => Picture(i.ToString(), root, new Vector3(-4 + 2 * i, -3, 0))).ToArray();
        step.peelingSpr = Sprites("peel ", 4);
        step.Peel = new SceneObject("Peel", root).AddComponent<ParticleEffect>();
        World.Attach(root);
        // This time counts towards the first hint delay, so a test that waits for the hint has to
        // subtract it.
        host.RunSeconds(0.35f);
        return (host, step);
    }

    /// <summary>Drags a tool (or the cut potato) and lets it go at <paramref name="at"/>; true when it was taken at all.</summary>
    private static bool Drop(PototoPeel step, SceneObject item, Vector3 at)
    {
        step.BeginDrag(item);
        // A null CurObj means the grab was refused. A true result says only that the item was
        // taken; whether the drop counted must be read from the step.
        if (step.CurObj == null) return false;
        item.Position = at;
        step.EndDrag();
        return true;
    }

    private static SceneObject Tool(PototoPeel step, int id) => step.GameObj[id];

    /// <summary>
    /// A missing hint component or gesture gives an empty path, so an empty result means that no
    /// hint is shown.
    /// </summary>
    private static Vector3[] HintPath(PototoPeel step) => step.Hand.GetComponent<HandHint>()?.Gesture?.Path.ToArray() ?? [];

    [Fact]
    public void The_potato_is_put_on_the_board_peeled_in_four_strokes_cut_four_times_and_dropped_whole_into_the_box()
    {
        var (host, step) = Build();
        // A deconstructed variable cannot be declared with using, so this second name disposes the
        // host even when an assertion fails.
        using var _host = host;
        // With the 0.35 seconds from Build this stops 0.1 seconds before the delay is over; the
        // next 0.15 end 0.05 seconds after it.
        host.RunSeconds(PototoPeel.FirstHintDelay - 0.45f);
        Assert.Empty(HintPath(step));
        host.RunSeconds(0.15f);
        Assert.Equal([Tool(step, 0).Position, BoardAt], HintPath(step));

        Assert.True(Drop(step, Tool(step, 0), BoardAt + new Vector3(1.5f, 0, 0)));
        Assert.True(step.IsOn && step.Pototo.ActiveSelf);
        Assert.False(UiGroup.AllowsPointer(Tool(step, 0)));
        // No frame has run since the drop, so the tool must be back at its start at once, not
        // after a glide.
        Assert.Equal(new Vector3(-4, -3, 0), Tool(step, 0).Position);
        Assert.Equal([Tool(step, 1).Position, BoardAt], HintPath(step));

        for (var stroke = 0; stroke < PototoPeel.PeelStrokes; stroke++)
        {
            Assert.False(step.IsPeelobj);
            Assert.True(Drop(step, Tool(step, 1), BoardAt));
            Assert.Equal(stroke + 1, step.PeelingCount);
            // Stroke 0 leaves "peel 0" and stroke 2 leaves "peel 2". The fourth hides the potato,
            // so its sprite is not checked.
            if (stroke < 3) Assert.Equal("peel " + stroke, step.Pototo.GetComponent<Image>()!.Sprite!.Name);
        }
        Assert.True(step.IsPeelobj);
        Assert.False(step.Pototo.ActiveSelf);
        Assert.Equal(1f, step.spltimage.getAlpha());
        Assert.False(UiGroup.AllowsPointer(Tool(step, 1)));
        Assert.Equal([Tool(step, 2).Position, BoardAt], HintPath(step));

        for (var cut = 1; cut <= PototoPeel.Cuts; cut++)
        {
            Assert.False(Drop(step, step.spltimage, BoxAt), "the cut potato is not taken before the fourth cut");
            Assert.True(Drop(step, Tool(step, 2), BoardAt));
            Assert.Equal(cut, step.CutCount);
            // FindIndex gives the first active stage, so after cut 2 the answer is 2 only if
            // stages 0 and 1 are off.
            Assert.Equal(cut, Array.FindIndex(step.CutStepArr, stage => stage.ActiveSelf));
        }
        Assert.True(step.CutKnife);
        Assert.Equal([step.spltimage.Position, BoxAt], HintPath(step));

        Assert.True(Drop(step, step.spltimage, BoxAt + new Vector3(0.5f, 0.5f, 0)));
        Assert.True(step.Fries.ActiveSelf && step.Done.ActiveSelf);
        Assert.False(step.spltimage.ActiveSelf);
        Assert.Empty(HintPath(step));
        var sounds = SoundKit.PlayedNames.ToList();
        // These are totals over the whole run, so a sound played twice by one move, or by a
        // refused grab, would show here.
        Assert.Equal(1, sounds.Count(n => n == "sound 3"));
        Assert.Equal(4, sounds.Count(n => n == "sound 4"));
        Assert.Equal(5, sounds.Count(n => n == "sound 2"));
    }

    [Theory]
    [InlineData("the peeler before the potato is on the board")]
    [InlineData("the knife before the fourth peel stroke")]
    [InlineData("the potato beside the board")]
    [InlineData("the cut potato beside the box")]
    public void A_move_out_of_turn_or_out_of_reach_is_refused_and_the_item_stays_draggable(string move)
    {
        var (host, step) = Build();
        using var _host = host;
        var peeler = Tool(step, 1);
        switch (move)
        {
            case "the peeler before the potato is on the board":
                Assert.False(Drop(step, peeler, BoardAt), "the peeler starts switched off");
                // Switching the peeler on by hand passes the drag lock and leaves the step's own
                // order check to be tested: the peeler is taken, but no stroke counts.
                peeler.EnableDrag(true);
                Assert.True(Drop(step, peeler, BoardAt));
                Assert.Equal(0, step.PeelingCount);
                Drop(step, Tool(step, 0), BoardAt);
                Assert.True(Drop(step, peeler, BoardAt));
                Assert.Equal(1, step.PeelingCount);
                break;
            case "the knife before the fourth peel stroke":
                Drop(step, Tool(step, 0), BoardAt);
                // Three strokes are one short of the four needed, so the knife can be picked up
                // but must not cut.
                for (var i = 0; i < 3; i++) Drop(step, peeler, BoardAt);
                Assert.True(Drop(step, Tool(step, 2), BoardAt));
                Assert.Equal((0, true), (step.CutCount, step.CutStepArr[0].ActiveSelf));
                Assert.True(UiGroup.AllowsPointer(Tool(step, 2)));
                break;
            case "the potato beside the board":
                Assert.True(Drop(step, Tool(step, 0), BoardAt + new Vector3(2, 0, 0)));
                Assert.False(step.IsOn || step.Pototo.ActiveSelf);
                Assert.True(UiGroup.AllowsPointer(Tool(step, 0)));
                break;
            case "the cut potato beside the box":
                Drop(step, Tool(step, 0), BoardAt);
                for (var i = 0; i < 4; i++) Drop(step, peeler, BoardAt);
                for (var i = 0; i < 4; i++) Drop(step, Tool(step, 2), BoardAt);
                Assert.True(Drop(step, step.spltimage, BoxAt + new Vector3(1, 0, 0)));
                Assert.False(step.Fries.ActiveSelf || step.Done.ActiveSelf);
                Assert.Equal(BoardAt, step.spltimage.Position);
                Assert.True(UiGroup.AllowsPointer(step.spltimage));
                break;
        }
    }

    [Fact]
    public void A_knife_animation_that_ends_moves_a_piece_aside_and_the_third_ends_the_cutting()
    {
        var (host, step) = Build();
        using var _host = host;
        var root = step.Owner;
        // Only this test fills these three arrays; the others make their cuts without them.
        step.AnimArr = Enumerable.Range(0, 3).Select(i => Picture("Anim" + i, root, BoardAt)).ToArray();
        step.SplitImage = Enumerable.Range(0, 4).Select(i => Picture("Piece" + i, root, BoardAt)).ToArray();
        step.MoveSpl = Enumerable.Range(0, 4).Select(i => Picture("Aside" + i, root, new Vector3(i, 2, 0))).ToArray();

        Tool(step, 2).SetActive(false);
        step.ShowKnifeAnim();
        Assert.True(Tool(step, 2).ActiveSelf, "the knife shows again after its animation");
        host.RunSeconds(PototoPeel.PieceMoveSeconds + 0.05f);
        Assert.Equal((1, false), (step.count, step.AnimArr[0].ActiveSelf));
        // The first call raises count to 1 and moves the piece with index 1 to the spot with index
        // 1, which is (1, 2, 0).
        Assert.Equal(new Vector3(1, 2, 0), step.SplitImage[1].Position);

        step.ShowKnifeAnim();
        // No time passes between the second and third call, so the cutting ends by the number of
        // calls and does not wait for the pieces to arrive.
        step.ShowKnifeAnim();
        Assert.True(step.CutKnife);
        Assert.False(UiGroup.AllowsPointer(Tool(step, 2)));
        Assert.True(UiGroup.AllowsPointer(step.spltimage));
    }
}
