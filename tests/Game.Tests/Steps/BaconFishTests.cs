/*
 * Plays the bacon-cutting step on a headless host: a piece goes on the board, the knife cuts it,
 * and after two cuts four presses serve the pieces. Build wires a detached scene, attaches it and
 * returns a Board, whose helpers drag items the way the scene's drag events would. The step raises
 * one completion event for both of its phases, and StepEnds sends the first to a counter and the
 * second to the go-on control. The cutting runs on the host's clock, so tests must let time pass
 * between a knife drop and the next piece.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class BaconFishTests
{
    private sealed class Board : IDisposable
    {
        public required HeadlessHost Host { get; init; }
        public required BaconFish Step { get; init; }
        public required SceneObject GoOn { get; init; }
        /// <summary>
        /// Counts how often the first end, the one after the cutting, was raised.
        /// </summary>
        public int CuttingEnded { get; set; }

        public void Dispose() => Host.Dispose();

        public SceneObject Knife => Step.tableItems[BaconFish.KnifeId];

        /// <summary>Drags item <paramref name="i"/> and lets it go at <paramref name="at"/> (the board by default).</summary>
        public void Drop(int i, Vector3? at = null)
        {
            Step.BeginDrag(Step.tableItems[i]);
            Step.Drag();
            // A refused drag leaves currObj null, so nothing is moved, yet Drag and EndDrag still
            // run and must cope with that.
            if (Step.currObj != null) Step.currObj.Position = at ?? Step.Table.Position;
            Step.EndDrag();
        }

        public void CutPiece(int i)
        {
            Drop(i);
            Drop(BaconFish.KnifeId);
            // One second of cutting and one with the cut piece on the board, plus a little over a
            // frame of margin.
            Host.RunSeconds(2.02f);
        }
    }

    private static SceneObject Hidden(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The board at the origin, two pieces and the knife on the table, four pieces to serve; the step's completion goes through <see cref="StepEnds"/>, whose second end shows the go-on control.</summary>
    private static Board Build()
    {
        var host = HeadlessHost.Start();
        _ = new Finger(host);
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        // Built detached, so that the fields are all set before World.Attach brings the step to
        // life.
        var root = SceneObject.CreateDetached("Bacon");
        var step = root.AddComponent<BaconFish>();
        var ends = new SceneObject("Ends", root).AddComponent<StepEnds>();
        var goOn = Hidden("GoOn", root);
        var board = new Board { Host = host, Step = step, GoOn = goOn };
        step.HandAnim = new SceneObject("Hand", root);
        step.Table = new SceneObject("Board", root);
        step.BeforeCut = Hidden("Whole", root);
        step.AfterCut = Hidden("Cut", root);
        step.knifeAnim = Hidden("Chopping", root);
        // Pieces 0 and 1 stand at x = -5 and -3 and the knife at x = -1, which keeps the pieces
        // out of reach of the board at the origin.
        step.tableItems = Enumerable.Range(0, 3).Select(i => new SceneObject(i.ToString(), root) { Position = new Vector3(-5 + 2 * i, -3, 0) }).ToArray();
        step.dummyObj = [Hidden("served 0", root), Hidden("served 1", root)];
        step.clickObj = Enumerable.Range(0, 4).Select(i => Hidden("on plate " + i, root)).ToArray();
        step.ArrowObj = [new SceneObject("PiecesPlace", root), new SceneObject("KnifePlace", root)];
        // Bound by target object and method name, so StepEnds has to be on ends.Owner and End must
        // keep its signature.
        step.OnComplete.AddPersistentListener(ends.Owner, nameof(StepEnds.End));
        ends.Ends = [new BoundEvent(), new BoundEvent()];
        ends.Ends[0].AddListener(() => board.CuttingEnded++);
        ends.Ends[1].AddListener(() => goOn.SetActive(true));
        World.Attach(root);
        host.RunSeconds(0.35f);
        step.ArrowFun();
        return board;
    }

    private static SceneObject[] ServingPieces(Board b)
    {
        // Named 0 to 3, in the same order as the step's clickObj.
        var plate = new SceneObject("Serving", b.Step.Owner);
        return Enumerable.Range(0, 4).Select(i => new SceneObject(i.ToString(), plate)).ToArray();
    }

    [Fact]
    public void A_piece_on_the_board_is_cut_by_the_knife_and_goes_to_its_serving_place()
    {
        using var b = Build();
        Assert.Equal(b.Step.ArrowObj[0].Position, b.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.From);

        // With no piece on the board the knife has nothing to cut and stays visible on the table.
        b.Drop(BaconFish.KnifeId);
        Assert.True(b.Knife.ActiveSelf);
        // Exactly 2 units from the board is too far, while 1.9 below is accepted, which pins the
        // reach between them.
        b.Drop(0, new Vector3(2, 0, 0));
        Assert.False(b.Step.BeforeCut.ActiveSelf);

        b.Drop(0, new Vector3(1.9f, 0, 0));
        Assert.True(b.Step.BeforeCut.ActiveSelf);
        Assert.False(b.Step.tableItems[0].ActiveSelf);
        Assert.Equal(b.Step.ArrowObj[1].Position, b.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.From);
        // One piece already lies on the board, so the second is refused and stays on the table.
        b.Drop(1);
        Assert.True(b.Step.tableItems[1].ActiveSelf);

        b.Drop(BaconFish.KnifeId);
        Assert.True(b.Step.knifeAnim.ActiveSelf);
        Assert.Equal("sound 9", AudioManager.instance!.LoopSnd.Clip!.Name);
        // Nothing may be picked up while the knife works, nor while the cut piece is still on the
        // board.
        Assert.All(b.Step.tableItems, item => Assert.False(UiGroup.AllowsPointer(item)));

        b.Host.RunSeconds(1.02f);
        Assert.False(AudioManager.instance.LoopSnd.IsPlaying);
        Assert.Equal((false, true, true), (b.Step.BeforeCut.ActiveSelf, b.Step.AfterCut.ActiveSelf, b.Knife.ActiveSelf));
        Assert.All(b.Step.tableItems, item => Assert.False(UiGroup.AllowsPointer(item)));

        // The second half of the process: the cut piece goes to its serving place, the count rises
        // and the other piece can be dragged.
        b.Host.RunSeconds(1.02f);
        Assert.Equal((1, true, false), (b.Step.count, b.Step.dummyObj[0].ActiveSelf, b.Step.AfterCut.ActiveSelf));
        Assert.True(UiGroup.AllowsPointer(b.Step.tableItems[1]));
        Assert.Equal(0, b.CuttingEnded);
    }

    [Fact]
    public void The_second_cut_ends_the_cutting_and_four_presses_serve_the_pieces()
    {
        using var b = Build();
        b.CutPiece(0);
        b.CutPiece(1);
        Assert.Equal((2, 1), (b.Step.count, b.CuttingEnded));
        Assert.All(b.Step.tableItems, item => Assert.False(UiGroup.AllowsPointer(item)));

        var pieces = ServingPieces(b);
        foreach (var piece in pieces.Take(3)) b.Step.FishClickFun(piece);
        // A second press on the same piece must not count, so clickCount stays at 3 and the go-on
        // control stays hidden.
        b.Step.FishClickFun(pieces[1]);
        Assert.Equal(3, b.Step.clickCount);
        Assert.False(b.GoOn.ActiveSelf);

        b.Step.FishClickFun(pieces[3]);
        Assert.All(b.Step.clickObj, served => Assert.True(served.ActiveSelf));
        Assert.All(pieces, piece => Assert.False(piece.ActiveSelf));
        Assert.Contains("click", SoundKit.PlayedNames);
        // The serving raises the same completion event, but as its second call it goes to Ends[1],
        // so this counter does not move.
        Assert.Equal(1, b.CuttingEnded);
    }

    /// <summary>Each process of the board and the seconds it takes.</summary>
    [Theory]
    [InlineData("the cut, until the cut piece shows", 1f)]
    [InlineData("the cut piece on the board, until it goes to its place", 2f)]
    public void Each_process_takes_its_time(string process, float seconds)
    {
        using var b = Build();
        b.Drop(0);
        b.Drop(BaconFish.KnifeId);
        // The comma matters: "the cut piece on the board" also starts with "the cut", but is timed
        // until the count reaches 1.
        Func<bool> done = process.StartsWith("the cut,") ? () => b.Step.AfterCut.ActiveSelf : () => b.Step.count == 1;
        var started = Clock.Time;
        while (!done() && Clock.Time - started < 5f) b.Host.StepFrames();
        // The wait gives up after 5 seconds, so a process that never ends fails here instead of
        // hanging.
        Assert.Equal(seconds, Clock.Time - started, 0.05f);
    }

    [Theory]
    [InlineData("both phases end with the same event, so a go-on control bound to it showed after the cutting")]
    public void A_mended_fault_stays_mended(string fault)
    {
        using var b = Build();
        b.CutPiece(0);
        b.CutPiece(1);
        // After the cutting one end has been used; the control belongs to the second and must
        // still be hidden.
        Assert.False(b.GoOn.ActiveSelf, fault);
        foreach (var piece in ServingPieces(b)) b.Step.FishClickFun(piece);
        Assert.True(b.GoOn.ActiveSelf);
        // A third completion has no entry left in Ends, and StepEnds must log that instead of
        // failing.
        b.Step.OnComplete.Invoke();
        Assert.True(b.Host.Logged("after the last one"));
    }
}
