/*
 * Plays the fish cutting step in a headless host with scripted drags and checks which objects
 * show, where the hand hint points and how long the cut lasts. Build wires a detached scene,
 * attaches it and returns a Board, whose helpers call the step's drag handlers in the order a
 * finger would cause. Order matters, because the step keeps its state between calls: a raw fish
 * goes to plate1, the knife follows, the cut runs out on the host's clock, and the cut fish goes
 * to plate3. After two such rounds the pieces go through OnMixDrag and OnMixEndDrag.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class FishCutTests
{
    private sealed class Board : StepRig<FishCut>
    {
        public required SceneObject[] RawFish { get; init; }

        /// <summary>
        /// Null if the hand has no HandHint or the hint has no gesture; the first test ends by
        /// reading that null as "no move left to show".
        /// </summary>
        public HandGesture? Hint => Step.HandAnim.GetComponent<HandHint>()?.Gesture;

        public void Drop(SceneObject item, SceneObject onto)
        {
            Step.BeginDrag(item);
            Step.Drag();
            // Currobj is null when the step has taken nothing, and then nothing is moved, but
            // EndDrag still runs as it would when a finger lifts. Setting the position outright
            // puts the release exactly on the target, whatever Drag made of the pointer.
            if (Step.Currobj != null) Step.Currobj.Position = onto.Position;
            Step.EndDrag();
        }

        /// <summary>Drags a cut piece to <paramref name="through"/> (if given), then lets it go on <paramref name="onto"/>.</summary>
        public void Marinate(int piece, SceneObject? through, SceneObject onto)
        {
            // Cut pieces start through the same BeginDrag but are moved and released through the
            // OnMix handlers. With a null through, the piece skips the bowl on its way.
            Step.BeginDrag(Step.AfterCutArr[piece]);
            if (through != null) Move(through.Position);
            Move(onto.Position);
            Step.OnMixEndDrag();
        }

        /// <summary>The finger moves to <paramref name="to"/> (a frame passes) and the piece follows.</summary>
        public void Move(Vector3 to)
        {
            // The pointer moves before the frame is stepped and the handler comes last, so
            // OnMixDrag runs with the finger already at the new place.
            PointerInput.Of(EngineRuntime.Current).Move(Toolkit.Finger.Screen(to.X, to.Y));
            Host.StepFrames();
            Step.OnMixDrag();
        }

        /// <summary>Puts raw fish <paramref name="i"/> on the board, cuts it and takes it to the cut-fish plate.</summary>
        public void CutFish(int i)
        {
            Drop(RawFish[i], Step.plate1);
            Drop(Step.Knife, Step.plate1);
            // The extra 0.02 s is a little more than one frame at 60 frames a second, so the cut
            // is over before the cut fish is dragged.
            Host.RunSeconds(FishCut.CutSeconds + 0.02f);
            Drop(Step.AfterCutObj, Step.plate3);
        }
    }

    private static Board Build()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("FishCut");
        var step = root.AddComponent<FishCut>();
        SceneObject Place(string name, float x, float y, bool active = true)
        {
            var obj = StepBench.Picture(name, root, active);
            obj.Position = new Vector3(x, y, 0);
            return obj;
        }
        step.plate1 = Place("Board", 0, 0);
        step.plate2 = Place("Fish plate", -5, 0);
        step.plate3 = Place("Cut plate", 5, 0);
        // Whole fish, cutting animation and cut fish share the board's position and start hidden;
        // the step shows them in turn.
        step.BeforeCut = Place("Whole fish on board", 0, 0, false);
        step.FishAnim = Place("Cutting", 0, 0, false);
        step.HandAnim = new SceneObject("Hand", root);
        step.AfterCutObj = Place("3", 0, 0, false);
        step.Knife = Place("2", 3, 3);
        step.MixBowl = Place("Marinade", 0, -3, false);
        step.NextBtn = Place("Next", 7, -3, false);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.AfterCutArr = [Place("0", 5, 0, false), Place("1", 5.2f, 0, false)];
        step.AfterCutArr.EnableDrag(false);
        step.FinalFishArr = [Place("Marinated 0", -5, 0, false), Place("Marinated 1", -5.2f, 0, false)];
        step.MixFish = new Sprite("marinated", 240, 120);
        var raw = new[] { Place("0", -5, 0), Place("1", -5.2f, 0) };
        // The scene joins the world after the step's fields are filled, so the step does not run
        // with half of them null.
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new Board { Host = host, Step = step, RawFish = raw };
    }

    [Fact]
    public void Two_fish_are_cut_one_at_a_time_marinated_through_the_bowl_and_the_next_button_shows()
    {
        using var b = Build();
        // The opening hint leads from the fish plate at x -5 to the board at x 0.
        Assert.Equal((b.Step.plate2.Position, b.Step.plate1.Position), (b.Hint!.From, b.Hint.To));

        b.Drop(b.RawFish[0], b.Step.plate1);
        Assert.True(b.Step.BeforeCut.ActiveSelf);
        Assert.Equal(b.Step.Knife.Position, b.Hint!.From);
        b.Drop(b.Step.Knife, b.Step.plate1);
        Assert.Equal("sound 9", StepBench.LoopClip);
        Assert.True(b.Step.FishAnim.ActiveSelf);
        Assert.False(b.Step.Knife.ActiveSelf);
        b.Host.RunSeconds(2.02f);
        Assert.Null(StepBench.LoopClip);
        Assert.True(b.Step.AfterCutObj.ActiveSelf);
        Assert.Equal((b.Step.plate1.Position, b.Step.plate3.Position), (b.Hint!.From, b.Hint.To));
        b.Drop(b.Step.AfterCutObj, b.Step.plate3);
        // One cut fish reveals one piece, and the hint goes back to the fish plate for the second.
        Assert.Equal([true, false], b.Step.AfterCutArr.Select(a => a.ActiveSelf));
        Assert.Equal(b.Step.plate2.Position, b.Hint!.From);

        b.CutFish(1);
        Assert.True(b.Step.MixBowl.ActiveSelf);
        Assert.False(b.Step.plate1.ActiveSelf);
        // With both fish cut the hint has three stops: cut plate, marinade bowl, then the plate
        // the raw fish came from, which now takes the finished pieces.
        Assert.Equal([b.Step.plate3.Position, b.Step.MixBowl.Position, b.Step.plate2.Position], b.Hint!.Path);

        b.Marinate(0, b.Step.MixBowl, b.Step.plate2);
        Assert.Same(b.Step.MixFish, b.Step.AfterCutArr[0].GetComponent<Image>()!.Sprite);
        Assert.True(b.Step.FinalFishArr[0].ActiveSelf);
        Assert.False(b.Step.NextBtn.ActiveSelf);
        b.Marinate(1, b.Step.MixBowl, b.Step.plate2);
        Assert.True(b.Step.NextBtn.ActiveSelf);
        Assert.Null(b.Hint);
    }

    [Fact]
    public void Moves_out_of_turn_are_refused_and_the_item_returns()
    {
        using var b = Build();
        b.Drop(b.Step.Knife, b.Step.plate1);
        Assert.False(b.Step.FishAnim.ActiveSelf);
        // The knife is refused while the board is empty; after the glide time it must be back at
        // its starting point (3, 3).
        b.Host.RunSeconds(StepDrag.GlideSeconds + 0.02f);
        Assert.Equal(new Vector3(3, 3, 0), b.Step.Knife.Position);

        b.Drop(b.RawFish[0], b.Step.plate1);
        b.Drop(b.RawFish[1], b.Step.plate1);
        Assert.True(b.RawFish[1].ActiveSelf);
        b.Drop(b.Step.Knife, b.Step.plate1);
        // The second fish is tried twice, once with a whole fish on the board and once during the
        // cut, and must stay visible both times.
        b.Drop(b.RawFish[1], b.Step.plate1);
        Assert.True(b.RawFish[1].ActiveSelf);
        b.Host.RunSeconds(StepDrag.GlideSeconds + 0.02f);
        Assert.Equal(new Vector3(-5.2f, 0, 0), b.RawFish[1].Position);
    }

    [Fact]
    public void The_marinade_flag_is_one_for_both_pieces_and_a_piece_that_misses_the_plate_is_hinted_again()
    {
        using var b = Build();
        b.CutFish(0);
        b.CutFish(1);

        // Piece 0 passes the bowl but is let go on plate3, so the flag is set, no finished piece
        // appears and the three-stop hint returns.
        b.Marinate(0, b.Step.MixBowl, b.Step.plate3);
        Assert.True(b.Step.FishMixOver);
        Assert.False(b.Step.FinalFishArr[0].ActiveSelf);
        Assert.Equal(3, b.Hint!.Path.Count);

        // Piece 1 skips the bowl and is still accepted, because the flag set by piece 0 counts for
        // it; the accepted drop then clears the flag.
        b.Marinate(1, null, b.Step.plate2);
        Assert.True(b.Step.FinalFishArr[1].ActiveSelf);
        Assert.False(b.Step.FishMixOver);
    }

    /// <summary>Each process of the step and the seconds it takes.</summary>
    [Theory]
    [InlineData("the knife cuts the fish on the board", 2f)]
    public void Each_process_takes_its_time(string process, float seconds)
    {
        using var b = Build();
        b.Drop(b.RawFish[0], b.Step.plate1);
        b.Drop(b.Step.Knife, b.Step.plate1);
        // The 10 s cap ends the loop if the cut never finishes, and the time check below then
        // fails instead of the test hanging.
        var started = Clock.Time;
        while (b.Step.FishAnim.ActiveSelf && Clock.Time - started < 10f) b.Host.StepFrames();
        Assert.Equal(seconds, Clock.Time - started, 0.05f);
        Assert.True(b.Step.AfterCutObj.ActiveSelf, process);
    }

    [Theory]
    [InlineData("the same two ends asked again on every drag event over the bowl restarted the hint")]
    [InlineData("a hint with other ends must start fresh")]
    public void A_mended_fault_stays_mended(string fault)
    {
        using var b = Build();
        b.CutFish(0);
        b.CutFish(1);
        b.Step.BeginDrag(b.Step.AfterCutArr[0]);
        b.Move(b.Step.MixBowl.Position);
        Assert.Equal((b.Step.MixBowl.Position, b.Step.plate2.Position), (b.Hint!.From, b.Hint.To));
        b.Host.RunSeconds(0.5f);
        var hand = b.Step.HandAnim.Position;
        // After half a second the hand must have left its start; otherwise neither branch below
        // could tell a restart from a hint that goes on.
        Assert.NotEqual(b.Step.MixBowl.Position, hand);

        if (fault.StartsWith("the same"))
        {
            // A nudge of 0.3 asks for the same two ends again, so the hand must be farther from
            // the bowl than before, not back at it.
            b.Move(b.Step.MixBowl.Position + new Vector3(0.3f, 0, 0));
            Assert.True(Vector3.Distance(b.Step.MixBowl.Position, b.Step.HandAnim.Position) > Vector3.Distance(b.Step.MixBowl.Position, hand),
                "the hand goes on from where it was");
            return;
        }
        // New ends put the hand on the new start at once, with no frame stepped in between.
        b.Step.HandAnim.arrowhandAnim(b.Step.plate3, b.Step.plate2, 1f);
        Assert.Equal(b.Step.plate3.Position, b.Step.HandAnim.Position);
    }
}
