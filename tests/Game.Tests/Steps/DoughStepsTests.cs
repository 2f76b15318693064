/*
 * Plays three dough steps through their drag and press handlers on a headless host: the vegetable
 * roll, the gnocchi strand and the gnocchi balls. Each has a rig that turns a whole gesture into
 * one call and a builder that wires the scene, attaches it and runs it until sound is ready. One
 * long test per step follows it from first hint to finish; the two theories at the end measure how
 * many events or seconds each process takes and check its limits. Timed parts advance only when
 * the host is run, so a test must run it before expecting a stroke or cut to be over.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;
using static Game.Tests.Steps.StepObjects;

namespace Game.Tests.Steps;

/// <summary>The vegetable roll scored, filled and rolled, the gnocchi strand rolled and cut, and the gnocchi balls shaped.</summary>
public class DoughStepsTests
{
    /// <summary>
    /// Null when the hand carries no hint at the moment, so callers that expect one use the
    /// null-forgiving operator.
    /// </summary>
    private static HandGesture? Hint(SceneObject hand) => hand.GetComponent<HandHint>()?.Gesture;

    /// <summary>
    /// A picture with its own UiGroup, whose alpha the steps change while one shape turns into
    /// another; it starts fully transparent unless told otherwise.
    /// </summary>
    private static SceneObject Layer(string name, SceneObject parent, Vector3 position = default, bool active = true, float alpha = 0f)
    {
        var obj = Picture(name, parent, position, active);
        obj.AddComponent<UiGroup>().Alpha = alpha;
        return obj;
    }

    // ------------------------------------------------------------ the vegetable roll

    private sealed class RollTable : StepRig<VegStufManager>
    {
        /// <summary>
        /// Offers one table object to the roll, offset along x from its centre, and tells whether
        /// it was taken. A filling raises knifecnt at once, but a knife stroke raises it only when
        /// its time is up, so a visible cutting picture counts as taken too. A picture left on by
        /// an earlier stroke therefore also gives true.
        /// </summary>
        public bool Drop(int offered, float offset = 0f)
        {
            var before = Step.knifecnt;
            // Read before the drag, because the drop can change the count and so the handler that
            // should end this gesture.
            var wasFilling = before >= VegStufManager.KnifeStrokes;
            Step.knifeBeginDrag(Step.TableObjs[offered]);
            Step.knifeOnDrag();
            if (Step.curobj != null) Step.curobj.Position = Step.Roll.Position + new Vector3(offset, 0, 0);
            if (wasFilling) Step.EndDragItems();
            else Step.knifeEndDrag();
            return Step.knifecnt != before || Step.KnifeAnim.Any(a => a.ActiveSelf);
        }

        /// <summary>
        /// Waits slightly longer than the stroke, so the cutting is over and the next knife can be
        /// offered.
        /// </summary>
        public void Stroke(int i)
        {
            Drop(i);
            Host.RunSeconds(VegStufManager.StrokeSeconds + 0.02f);
        }
    }

    /// <summary>A roll of four strokes (one knife), five fillings and thirteen looks; <paramref name="lines"/> guide lines.</summary>
    private static RollTable BuildRoll(int lines = 4)
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("VegStuff");
        var step = root.AddComponent<VegStufManager>();
        step.Hand = new SceneObject("Hand", root);
        step.Arrow = Picture("Arrow", root, active: false);
        step.Roll = Picture("Roll", root, new Vector3(0, 0, 0));
        step.DoneBtn = Picture("Done", root, active: false);
        step.movepos = new SceneObject("RollPlace", root) { Position = new Vector3(0, 1, 0) };
        step.KnifeAnim = Enumerable.Range(0, 4).Select(i => Picture("cutting " + i, root, active: false)).ToArray();
        var knife = Picture("Knife", root, new Vector3(5, -3, 0));
        var fillings = Enumerable.Range(0, 5).Select(i => Picture("filling " + i, root, new Vector3(2 * i - 4, -3, 0))).ToArray();
        // The index is the stage of the work: 0 to 3 are the same knife, one entry per stroke, and
        // 4 to 8 are the five fillings.
        step.TableObjs = [knife, knife, knife, knife, .. fillings];
        // May be shorter than TableObjs: the default is 4 lines for 9 objects, so the fillings
        // have no line of their own.
        step.Lines = Enumerable.Range(0, lines).Select(i => Picture("line " + i, root, active: false)).ToArray();
        // Thirteen looks come from 4 strokes, 1 press, 5 fillings and 3 last presses.
        step.RollSprs = Sprites("roll ", 13);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new RollTable { Host = host, Step = step };
    }

    [Fact]
    public void The_roll_is_scored_four_times_pressed_filled_five_times_and_pressed_three_times_to_its_finished_look_then_moves_and_grows()
    {
        using var r = BuildRoll();
        var step = r.Step;
        // Collects the roll's sprite after each accepted action; a skipped, repeated or early
        // change shows up when the list is compared at the end.
        var looks = new List<string?>();
        Assert.True(step.Lines[0]!.ActiveSelf);
        Assert.Equal([step.TableObjs[0].Position, step.Roll.Position], Hint(step.Hand)!.Path.ToArray());
        // A press before any scoring must leave the count alone.
        step.RollClk();
        Assert.Equal(0, step.knifecnt);
        for (var i = 0; i < 4; i++)
        {
            r.Drop(i);
            Assert.Equal("sound 9", StepBench.LoopClip);
            Assert.False(step.Lines[i]!.ActiveSelf);
            // This press falls in the middle of a stroke and must not change the look, or the
            // sequence in looks would slip.
            step.RollClk();
            r.Host.RunSeconds(VegStufManager.StrokeSeconds + 0.02f);
            Assert.Null(StepBench.LoopClip);
            looks.Add(SpriteOf(step.Roll));
        }
        // Four strokes are done but the count still reads 3; the roll now waits for a press, as
        // the arrow and the tap hint show.
        Assert.Equal(3, step.knifecnt);
        Assert.True(step.Arrow.ActiveSelf && UiGroup.AllowsPointer(step.Roll));
        Assert.Equal(HandGestureKind.Tap, Hint(step.Hand)!.Kind);

        step.RollClk();
        looks.Add(SpriteOf(step.Roll));
        Assert.True(step.isClk);
        Assert.False(UiGroup.AllowsPointer(step.Roll), "the roll cannot be pressed while the fillings go on");
        for (var i = 4; i <= 8; i++)
        {
            // Another press that must do nothing: while fillings go on, only a drop may move the
            // roll to its next look.
            step.RollClk();
            Assert.True(r.Drop(i));
            looks.Add(SpriteOf(step.Roll));
        }
        Assert.Equal(9, step.knifecnt);
        // With all fillings in, three presses bring looks 10, 11 and 12, the last being the
        // finished roll.
        for (var i = 0; i < 3; i++)
        {
            step.RollClk();
            looks.Add(SpriteOf(step.Roll));
        }
        Assert.Equal(Enumerable.Range(0, 13).Select(i => "roll " + i), looks);
        Assert.True(step.DoneBtn.ActiveSelf);
        Assert.False(step.Arrow.ActiveSelf || UiGroup.AllowsPointer(step.Roll));
        // Moving and growing take time, so the host runs a little past FinishSeconds before the
        // place and scale are read.
        r.Host.RunSeconds(VegStufManager.FinishSeconds + 0.05f);
        Assert.Equal(new Vector3(0, 1, 0), step.Roll.Position);
        Assert.Equal(VegStufManager.FinishScale, step.Roll.LocalScale.X, 0.01f);
    }

    // ------------------------------------------------------------ the gnocchi strand

    private sealed class Strand : StepRig<GnocchiCut>
    {
        /// <summary>
        /// A full gesture that lets the item go exactly on the target; if the step does not take
        /// the item, CurrObj is null and nothing is moved.
        /// </summary>
        public void DragTo(SceneObject item, SceneObject target)
        {
            Step.BeginDrag(item);
            Step.Drag();
            if (Step.CurrObj != null) Step.CurrObj.Position = target.Position;
            Step.EndDrag();
        }

        /// <summary>One gesture on the strand of <paramref name="events"/> drag events.</summary>
        public void Rub(int events)
        {
            Step.BeginDrag(Step.RollObj);
            for (var i = 0; i < events; i++) Step.Drag();
            Step.EndDrag();
        }

        /// <summary>
        /// Counts the drag events that only roll the strand. The event that makes FinalCutObj
        /// appear already belongs to the cross-fade, hence the minus one: 66 events sent give 65.
        /// The gesture is left open on purpose, so a caller can go on with Drag. The cap of 200
        /// keeps a strand that never finishes from hanging the test.
        /// </summary>
        public int RollingEvents()
        {
            var events = 0;
            Step.BeginDrag(Step.RollObj);
            while (!Step.FinalCutObj.ActiveSelf && events < 200) { Step.Drag(); events++; }
            return events - 1;
        }
    }

    private static Strand BuildStrand()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("GnocchiCut");
        var step = root.AddComponent<GnocchiCut>();
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.TableHit = Picture("Table", root, new Vector3(0, -1, 0));
        step.BowlObj = Picture("0", root, new Vector3(-5, -3, 0));
        // The strand starts hidden but opaque and the cut strand below starts transparent, the two
        // ends of the later cross-fade.
        step.RollObj = Layer("1", root, new Vector3(0, -1, 0), active: false, alpha: 1f);
        step.KnifeObj = Picture("2", root, new Vector3(5, -3, 0));
        step.Arrow = Picture("Arrow", root, active: false);
        step.FinalCutObj = Layer("CutStrand", root, active: false);
        step.AnimArr = Enumerable.Range(0, 7).Select(i => Picture("cutting " + i, root, active: false)).ToArray();
        // Eight uncut pieces and their eight cut twins: seven cuts divide a strand into eight.
        step.CutObj1 = Enumerable.Range(0, 8).Select(i => Picture("uncut " + i, step.FinalCutObj)).ToArray();
        step.CutObj2 = Enumerable.Range(0, 8).Select(i => Picture("cut " + i, step.FinalCutObj, active: false)).ToArray();
        // The rig is created before the listener because the listener counts completions on it.
        var strand = new Strand { Host = host, Step = step };
        step.OnComplete.AddListener(() => strand.Completed++);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return strand;
    }

    [Fact]
    public void The_dough_becomes_a_strand_rubbed_long_and_thin_with_its_sound_cross_faded_in_five_events_and_cut_seven_times_into_eight()
    {
        using var s = BuildStrand();
        var step = s.Step;
        // The knife is on the table from the start but cannot be used until the strand is ready.
        Assert.False(UiGroup.AllowsPointer(step.KnifeObj));
        s.DragTo(step.BowlObj, step.TableHit);
        Assert.True(step.RollObj.ActiveSelf && step.Arrow.ActiveSelf && !step.BowlObj.ActiveSelf);
        Assert.Equal((HandGestureKind.Rub, step.RollObj.Position), (Hint(step.HandAnim)!.Kind, Hint(step.HandAnim)!.Centre));

        // Ten events are far fewer than the 65 needed, so this gesture ends unfinished: the arrow
        // goes, the strand stays in its place and the rub hint is there again after release.
        s.Rub(10);
        Assert.False(step.Arrow.ActiveSelf);
        Assert.Equal(new Vector3(0, -1, 0), step.RollObj.Position);
        Assert.Equal(HandGestureKind.Rub, Hint(step.HandAnim)!.Kind);
        Assert.Contains("sound 4", SoundKit.PlayedNames);
        // One gesture carries on until the cut strand is opaque; the AlphaVal limit in the loop
        // stops it if the fade never completes.
        step.BeginDrag(step.RollObj);
        while (step.FinalCutObj.getAlpha() < 1f && step.AlphaVal < 2f) step.Drag();
        Assert.Equal((0f, 1f), (step.RollObj.getAlpha(), step.FinalCutObj.getAlpha()));
        // The end of the fade hands over control: the knife becomes usable and the strand no
        // longer takes the pointer.
        Assert.True(UiGroup.AllowsPointer(step.KnifeObj) && !UiGroup.AllowsPointer(step.RollObj));
        Assert.Equal([step.KnifeObj.Position, step.TableHit.Position], Hint(step.HandAnim)!.Path.ToArray());

        // The same knife makes every cut. It is hidden while a cut plays, so each round waits for
        // the cut to end before dragging it again.
        for (var cut = 0; cut < GnocchiCut.Cuts; cut++)
        {
            s.DragTo(step.KnifeObj, step.TableHit);
            Assert.True(step.AnimArr[cut].ActiveSelf && !step.KnifeObj.ActiveSelf);
            s.Host.RunSeconds(GnocchiCut.CutSeconds + 0.02f);
        }
        Assert.Equal(7, step.CutCount);
        // The seventh cut has to leave no uncut piece behind, so all eight pairs are swapped.
        Assert.True(step.CutObj2.All(c => c.ActiveSelf) && step.CutObj1.All(c => !c.ActiveSelf));
        Assert.False(UiGroup.AllowsPointer(step.KnifeObj));
        // Exactly one completion, not one per cut.
        Assert.Equal(1, s.Completed);
    }

    // ------------------------------------------------------------ the gnocchi balls

    private sealed class Board : StepRig<GnocchiRolling>
    {
        /// <summary>
        /// Read afresh from the plate's children. A used ball remains a child, so an index keeps
        /// meaning the same ball throughout a test.
        /// </summary>
        public SceneObject[] Balls => Step.plate.Children.ToArray();

        public void DragTo(SceneObject item, SceneObject target)
        {
            Step.BeginDrag(item);
            Step.Drag();
            if (Step.CurrObj != null) Step.CurrObj.Position = target.Position;
            Step.EndDrag();
        }

        /// <summary>Rubs the ball on the board in gestures of <paramref name="perGesture"/> events until the shape is whole; returns the events sent.</summary>
        public int Roll(int perGesture = 100)
        {
            // Events are counted over all gestures, and the inner loop stops as soon as the shape
            // is opaque, so the result holds no surplus events. The outer limit of 500 ends the
            // loop if the shape never becomes whole.
            var events = 0;
            while (Step.RollingObj2.getAlpha() < 1f && events < 500)
            {
                Step.OnBeginDragShape(Step.RollingObj1);
                for (var i = 0; i < perGesture && Step.RollingObj2.getAlpha() < 1f; i++) { Step.OnDragShape(); events++; }
                Step.OnEndDragShape();
            }
            return events;
        }

        /// <summary>
        /// The complete round for one ball: onto the board, rolled, shape onto the plate. The board
        /// must be empty beforehand, since it holds one ball at a time.
        /// </summary>
        public void Shape(int ball)
        {
            DragTo(Balls[ball], Step.Hit);
            Roll();
            DragTo(Step.RollingObj2, Step.Plate1);
        }
    }

    /// <summary>A board with <paramref name="balls"/> balls on their plate and nine places for shapes.</summary>
    private static Board BuildBoard(int balls = 9)
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("GnocchiRolling");
        var step = root.AddComponent<GnocchiRolling>();
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.Hit = Picture("Board", root, new Vector3(0, -1, 0));
        step.RollingObj1 = Layer("Ball", root, new Vector3(0, -1, 0), active: false);
        // The rolled shape is active from the start but transparent; its alpha reaching 1 is what
        // Roll takes as whole.
        step.RollingObj2 = Layer("12", root, new Vector3(0, -1, 0));
        step.Plate1 = Picture("ShapesPlate", root, new Vector3(5, -3, 0));
        step.plate = Picture("BallsPlate", root, new Vector3(-5, -3, 0));
        // The balls lie 0.1 apart, so a hint's starting point shows which ball it means.
        for (var i = 0; i < balls; i++) Picture(i.ToString(), step.plate, new Vector3(-5 + 0.1f * i, -3, 0));
        step.Arrow = Picture("Arrow", root, active: false);
        // There are nine places whatever the number of balls, which lets a test put a tenth ball
        // on the plate.
        step.FinalRollArr = Enumerable.Range(0, 9).Select(i => Picture("shape " + i, step.Plate1, active: false)).ToArray();
        // The rig must exist before the completion listener that writes to it.
        var board = new Board { Host = host, Step = step };
        step.OnComplete.AddListener(() => board.Completed++);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return board;
    }

    [Fact]
    public void Nine_balls_are_each_put_on_the_board_rubbed_into_a_shape_and_taken_to_the_plate_the_board_taking_one_at_a_time()
    {
        using var b = BuildBoard();
        var step = b.Step;
        Assert.Equal([b.Balls[0].Position, step.Hit.Position], Hint(step.HandAnim)!.Path.ToArray());
        b.DragTo(b.Balls[0], step.Hit);
        Assert.True(step.StartDrag && step.Arrow.ActiveSelf && step.RollingObj1.ActiveSelf);
        Assert.Equal(HandGestureKind.Rub, Hint(step.HandAnim)!.Kind);
        // The first ball is still on the board, so the second is refused and stays visible on its
        // plate.
        b.DragTo(b.Balls[1], step.Hit);
        Assert.True(b.Balls[1].ActiveSelf, "the board takes one ball at a time");
        // The shape is still transparent here; dragging it to the plate early must not fill a
        // place.
        b.DragTo(step.RollingObj2, step.Plate1);
        Assert.False(step.FinalRollArr[0].ActiveSelf, "the shape is not taken before it is rolled");

        // In gestures of 20 events the ball takes 20 + 20 + 8. This equals the 48 of one long
        // gesture, so progress is kept when the finger is lifted.
        Assert.Equal(48, b.Roll(perGesture: 20));
        Assert.True(UiGroup.AllowsPointer(step.RollingObj2));
        Assert.Equal([step.RollingObj2.Position, step.Plate1.Position], Hint(step.HandAnim)!.Path.ToArray());
        b.DragTo(step.RollingObj2, step.Plate1);
        Assert.True(step.FinalRollArr[0].ActiveSelf && !step.StartDrag);
        // With the board free again, the hint starts from the second ball, not from the one
        // already used.
        Assert.Equal([b.Balls[1].Position, step.Hit.Position], Hint(step.HandAnim)!.Path.ToArray());
        // Ball 0 is done by hand above, so the loop covers the remaining eight and the count ends
        // at nine.
        for (var i = 1; i < 9; i++) b.Shape(i);
        Assert.Equal((9, 1), (step.CutCount, b.Completed));
        Assert.True(step.FinalRollArr.All(f => f.ActiveSelf));
    }

    /// <summary>Each process of the dough steps, in drag events or seconds.</summary>
    [Theory]
    [InlineData("strand: rubbing events that roll it long and thin, from (1, 1)", 65)]
    [InlineData("strand: rubbing events of the cross-fade, from alpha 0", 5)]
    [InlineData("strand: seconds of one cut", 1.5)]
    [InlineData("balls: rubbing events that roll one ball", 48)]
    [InlineData("roll: seconds of one knife stroke", 0.5)]
    [InlineData("roll: seconds of the finished roll moving and growing", 1)]
    public void Each_process_takes_its_events_or_seconds(string process, double amount)
    {
        // Cases are chosen by the start of the text, so a row's wording must keep its prefix; a
        // row that matches none runs the last process, the finished roll.
        switch (process)
        {
            case var _ when process.StartsWith("strand: rubbing events that"):
            {
                using var s = BuildStrand();
                s.DragTo(s.Step.BowlObj, s.Step.TableHit);
                Assert.Equal(amount, s.RollingEvents());
                break;
            }
            case var _ when process.StartsWith("strand: rubbing events of"):
            {
                using var s = BuildStrand();
                s.DragTo(s.Step.BowlObj, s.Step.TableHit);
                s.RollingEvents();
                // Starts at 1 because RollingEvents has already sent the first event of the fade
                // and left its gesture open; four more make 5.
                var events = 1;
                while (UiGroup.AllowsPointer(s.Step.RollObj) && events < 50) { s.Step.Drag(); events++; }
                Assert.Equal(amount, events);
                break;
            }
            case var _ when process.StartsWith("strand: seconds"):
            {
                using var s = BuildStrand();
                s.DragTo(s.Step.BowlObj, s.Step.TableHit);
                // Rolling needs 65 events and the fade 5, so 80 are enough to free the knife in
                // one gesture.
                s.Rub(80);
                s.DragTo(s.Step.KnifeObj, s.Step.TableHit);
                // The count goes up when the cut has ended, so the time until it reads 1 is the
                // length of one cut.
                Assert.Equal(amount, SecondsUntil(s.Host, () => s.Step.CutCount == 1), 2);
                break;
            }
            case var _ when process.StartsWith("balls"):
            {
                using var b = BuildBoard();
                b.DragTo(b.Balls[0], b.Step.Hit);
                Assert.Equal(amount, b.Roll());
                break;
            }
            case var _ when process.StartsWith("roll: seconds of one"):
            {
                using var r = BuildRoll();
                // The stroke starts with the drop, and timing begins straight after it, before any
                // frame has passed.
                r.Drop(0);
                Assert.Equal(amount, SecondsUntil(r.Host, () => r.Step.knifecnt == 1), 2);
                break;
            }
            default:
            {
                using var r = BuildRoll();
                // The movement starts only after the whole course of the roll: four strokes, a
                // press, five fillings and three presses.
                for (var i = 0; i < 4; i++) r.Stroke(i);
                r.Step.RollClk();
                for (var i = 4; i <= 8; i++) r.Drop(i);
                for (var i = 0; i < 3; i++) r.Step.RollClk();
                // Stops a hair short of the final height of 1, and compares to one decimal place,
                // so the last tiny part of the movement does not matter.
                Assert.Equal(amount, SecondsUntil(r.Host, () => r.Step.Roll.Position.Y >= 0.999f), 1);
                break;
            }
        }
    }

    /// <summary>
    /// Measures by the engine's clock, stepping frames until the condition holds. After 10 seconds
    /// it gives up and returns about 10, which then fails the caller's comparison.
    /// </summary>
    private static double SecondsUntil(HeadlessHost host, Func<bool> over)
    {
        var started = Clock.Time;
        while (!over() && Clock.Time - started < 10f) host.StepFrames();
        return Math.Round(Clock.Time - started, 2);
    }

    [Theory]
    [InlineData("the roll's drop was measured with depth, so a knife lifted off the table at the roll was refused")]
    [InlineData("a list of guide lines shorter than the fillings was read past its end")]
    [InlineData("a tenth ball could be rolled and its drop read past the nine shapes")]
    [InlineData("the strand's rubbing went on after its cross-fade and pushed its alpha on")]
    [InlineData("the board's rubbing went on after the shape was whole, hinting and sounding again")]
    public void A_mended_fault_stays_mended(string fault)
    {
        // As above, the start of the text selects the case, and a text that matches none runs the
        // last one, about the board's rubbing.
        switch (fault)
        {
            case var _ when fault.StartsWith("the roll's drop"):
            {
                using var r = BuildRoll();
                r.Step.knifeBeginDrag(r.Step.TableObjs[0]);
                // 1.9 away in the plane and 5 in depth, which would be about 5.3 in three
                // dimensions; it must still count as on the roll.
                r.Step.curobj!.Position = r.Step.Roll.Position + new Vector3(1.9f, 0, -5f);
                r.Step.knifeEndDrag();
                Assert.True(r.Step.KnifeAnim[0].ActiveSelf, "accepted within 2 in the plane");
                // No time has passed, so the first cutting picture is still on and Drop alone
                // would return true. Looking at the second picture as well tells whether this
                // knife was taken.
                Assert.False(r.Drop(1, offset: 2f) && r.Step.KnifeAnim[1].ActiveSelf, "refused at exactly 2");
                break;
            }
            case var _ when fault.StartsWith("a list of guide lines"):
            {
                // Four lines cover only the strokes, so stages 4 to 8 must work without a line at
                // their index.
                using var r = BuildRoll(lines: 4);
                for (var i = 0; i < 4; i++) r.Stroke(i);
                r.Step.RollClk();
                for (var i = 4; i <= 8; i++) Assert.True(r.Drop(i));
                Assert.Equal(9, r.Step.knifecnt);
                break;
            }
            case var _ when fault.StartsWith("a tenth ball"):
            {
                using var b = BuildBoard(balls: 10);
                for (var i = 0; i < 9; i++) b.Shape(i);
                // All nine places are filled, so the board must not accept another ball although
                // it is empty.
                b.DragTo(b.Balls[9], b.Step.Hit);
                Assert.True(b.Balls[9].ActiveSelf && !b.Step.StartDrag, "the tenth ball stays on its plate");
                // The refused ball changes neither the count nor the number of completions.
                Assert.Equal((9, 1), (b.Step.CutCount, b.Completed));
                break;
            }
            case var _ when fault.StartsWith("the strand's rubbing"):
            {
                using var s = BuildStrand();
                s.DragTo(s.Step.BowlObj, s.Step.TableHit);
                s.Step.BeginDrag(s.Step.RollObj);
                while (UiGroup.AllowsPointer(s.Step.RollObj)) s.Step.Drag();
                // Taken at the moment the strand stops accepting the pointer, as the state that
                // must not change any more.
                var (fade, hint) = (s.Step.AlphaVal, Hint(s.Step.HandAnim));
                // The gesture is still open, so these events do reach the step; the pointer lock
                // on the strand does not hold them back here.
                for (var i = 0; i < 20; i++) s.Step.Drag();
                s.Step.EndDrag();
                Assert.Equal((fade, 1f, 0f), (s.Step.AlphaVal, s.Step.FinalCutObj.getAlpha(), s.Step.RollObj.getAlpha()));
                // Compares the object itself, so even an identical hint given anew would fail.
                Assert.Same(hint, Hint(s.Step.HandAnim));
                break;
            }
            default:
            {
                using var b = BuildBoard();
                b.DragTo(b.Balls[0], b.Step.Hit);
                b.Step.OnBeginDragShape(b.Step.RollingObj1);
                while (b.Step.RollingObj2.getAlpha() < 1f) b.Step.OnDragShape();
                // Remembers the ball's alpha and the hint object as soon as the shape is whole,
                // for comparison after the extra events.
                var (ball, hint) = (b.Step.RollingObj1.getAlpha(), Hint(b.Step.HandAnim));
                b.Host.RunSeconds(1f);
                // Counted after a further second has run, so only sounds started by the extra
                // rubbing can raise it.
                var sounds = SoundKit.PlayedNames.Count();
                for (var i = 0; i < 20; i++) b.Step.OnDragShape();
                // Ending the gesture is part of the check: releasing a finished shape must not
                // bring a new hint or sound either.
                b.Step.OnEndDragShape();
                Assert.Same(hint, Hint(b.Step.HandAnim));
                Assert.Equal(sounds, SoundKit.PlayedNames.Count());
                Assert.Equal((ball, 1f), (b.Step.RollingObj1.getAlpha(), b.Step.RollingObj2.getAlpha()));
                break;
            }
        }
    }
}
