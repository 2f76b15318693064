/*
 * Plays three baking steps, the pancake griddle, the Christmas-cake oven and the paneer-tikka
 * oven, on a headless host. Each Build method wires a detached scene, attaches it, waits until
 * sound is ready and returns a rig whose Drop performs one whole drag. The theory measures each
 * process in frames, and three longer tests walk a step from its first hint to its end. Most
 * processes unlock the next one, so a test has to play the earlier moves, and let them finish,
 * before the move it is about. BakingDishFaultsTests uses the builders and rigs as well.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>The griddle of the pancakes, the Christmas-cake oven and the paneer-tikka oven.</summary>
public sealed class BakingStepsTests
{
    internal sealed class Pan : StepRig<PanCakeOven>
    {
        public SceneObject Butter => Step.PropsArr[0];
        public SceneObject Jug => Step.PropsArr[1];

        /// <summary>
        /// What moves is the held picture RunObj, not the prop. A refused prop leaves it inactive,
        /// and EndDrag then runs without a move. The offset shifts the drop sideways from the pan.
        /// </summary>
        public void Drop(SceneObject prop, float offset = 0f)
        {
            Step.BeginDrag(prop);
            Step.Drag();
            if (Step.RunObj.ActiveSelf) Step.RunObj.Position = Step.Bowl.Position + new Vector3(offset, 0, -2);
            Step.EndDrag();
        }
    }

    internal sealed class CakeOven : StepRig<XmasCake>
    {
        /// <summary>Drags <paramref name="item"/> to <paramref name="to"/> and lets it go with the drag end its scene binds.</summary>
        public void Drop(SceneObject item, SceneObject to)
        {
            Step.BeginDrag(item);
            Step.Drag();
            if (Step.CurrObj != null) Step.CurrObj.Position = to.Position;
            // The step has two drag ends: the bowl is let go through EndDrag, the tin and the
            // baked cake through OwenEndDrag. Using the wrong one would test a path the scene does
            // not bind.
            if (item == Step.Bowl) Step.EndDrag();
            else Step.OwenEndDrag();
        }
    }

    internal sealed class TikkaOven : StepRig<paneerTikkaOwen>
    {
        public void Drop(SceneObject item, Vector3 at)
        {
            Step.BeginDrag(item);
            Step.Drag();
            // CurrObj is null when BeginDrag refused the item, for example the plate while the
            // door is shut.
            if (Step.CurrObj != null) Step.CurrObj.Position = at;
            Step.EndDrag();
        }
    }

    /// <summary>
    /// A picture with a UiGroup, transparent unless told otherwise, for layers that the step fades
    /// in.
    /// </summary>
    private static SceneObject Layer(string name, SceneObject parent, float alpha = 0f)
    {
        var obj = StepBench.Picture(name, parent);
        obj.AddComponent<UiGroup>().Alpha = alpha;
        return obj;
    }

    private static (SceneObject Loader, SceneObject Bar) LoaderOf(SceneObject root)
    {
        // The loader starts hidden, with the bar as its child, so showing or hiding the loader
        // takes the bar along.
        var loader = StepBench.Picture("Loader", root, false);
        return (loader, StepBench.Picture("Bar", loader));
    }

    internal static Pan BuildPan()
    {
        var host = StepBench.Start();
        // Detached until World.Attach below, so the step finds every field set when it starts.
        var root = SceneObject.CreateDetached("PancakePan");
        var step = root.AddComponent<PanCakeOven>();
        step.HandAnim = new SceneObject("Hand", root);
        step.RunObj = StepBench.Picture("Held", root, false);
        (step.Loader, step.LoaderBar) = LoaderOf(root);
        step.Bowl = StepBench.Picture("Pan", root);
        step.Bowl.Position = new Vector3(0, 0.5f, 0);
        step.NextBtn = StepBench.Picture("Next", root, false);
        step.SmokePart = StepBench.Picture("Smoke", root, false);
        // The step and the tests address these by index: 0 butter, 1 melted butter, 2 pouring, 3
        // spreading batter, 4 pancake.
        step.BowlItems = [StepBench.Picture("Butter", step.Bowl, false), Layer("Melted", step.Bowl), StepBench.Picture("Pouring", root, false),
                          StepBench.Picture("Spreading", step.Bowl, false), Layer("Pancake", step.Bowl)];
        // Butter and spreading batter fade out while the next layer fades in, so they need a
        // UiGroup too, here at its default alpha.
        step.BowlItems[0].AddComponent<UiGroup>();
        step.BowlItems[3].AddComponent<UiGroup>();
        // The names equal the indexes in PropsArr: butter 0, jug 1.
        step.PropsArr = [StepBench.Picture("0", root), StepBench.Picture("1", root)];
        step.PropsArr[0].Position = new Vector3(-5, -3, 0);
        step.PropsArr[1].Position = new Vector3(5, -3, 0);
        // One sprite per prop, in PropsArr's order, for the held picture. The butter's height of
        // 120 is checked by a test as the size RunObj takes on.
        step.RunObjSpr = [new Sprite("butter pat", 180, 120), new Sprite("jug tipped", 240, 260)];
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new Pan { Host = host, Step = step };
    }

    internal static CakeOven BuildCake()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("CakeOven");
        var step = root.AddComponent<XmasCake>();
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.Bowl = StepBench.Picture("Bowl", root);
        step.Bowl.Position = new Vector3(-5, -3, 0);
        step.BowlItem1 = StepBench.Picture("Batter", step.Bowl);
        step.BowlHit = StepBench.Picture("0", root);
        // The tin plays two parts: first it is where the bowl is dropped, then it is itself
        // dragged to the oven.
        step.BowlHit.Position = new Vector3(-1, -3, 0);
        step.AnimObj1 = Layer("Tin batter", step.BowlHit);
        step.Animation = StepBench.Picture("Pouring", root, false);
        step.AnimItem1 = StepBench.Picture("Pouring batter", step.Animation);
        (step.Loader, step.LoaderBar) = LoaderOf(root);
        step.Arrow = StepBench.Picture("Arrow", root, false);
        step.OpenDoor = StepBench.Picture("Oven open", root);
        step.CloseDoor = StepBench.Picture("Oven shut", root, false);
        // Open and shut door share one place, so CloseDoor.Position serves as the drop target even
        // while that picture is hidden.
        step.OpenDoor.Position = step.CloseDoor.Position = new Vector3(4, 0, 0);
        step.OwenCake = StepBench.Picture("Raw cake", root, false);
        step.OwenCookedCake = StepBench.Picture("1", root, false);
        // Raw and baked cake lie on top of each other in the oven, so one can fade in over the
        // other.
        step.OwenCake.Position = step.OwenCookedCake.Position = step.CloseDoor.Position;
        step.FinalCake = StepBench.Picture("Cake on plate", root, false);
        step.FinalCake.Position = new Vector3(-4, 1, 0);
        step.Arrow1 = StepBench.Picture("Go on", root, false);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new CakeOven { Host = host, Step = step };
    }

    internal static TikkaOven BuildTikka()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("PaneerOven");
        var step = root.AddComponent<paneerTikkaOwen>();
        // Created before the wiring, because the OnComplete listener below counts on this rig.
        var rig = new TikkaOven { Host = host, Step = step };
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.OwenHit = new SceneObject("Oven", root) { Position = new Vector3(2, 0.5f, 0) };
        step.DoorInPos = new SceneObject("Door shut", root) { Position = new Vector3(2, 0.5f, 0) };
        // Three units below the shut position; the door slides between the two places.
        step.DoorOutPos = new SceneObject("Door open", root) { Position = new Vector3(2, -2.5f, 0) };
        step.DoorObj = StepBench.Picture("Door", root);
        step.DoorObj.Position = step.DoorInPos.Position;
        step.plate = StepBench.Picture("0", root);
        step.plate.Position = new Vector3(-5, -2.5f, 0);
        step.BeforeFryOwen = StepBench.Picture("Raw in oven", root, false);
        // Unlike the other results this picture is active from the start, so tests judge it by its
        // RenderAlpha or by whether it can be dragged.
        step.AfterFryOwen = StepBench.Picture("1", root);
        step.AfterFryOwen.Position = step.OwenHit.Position;
        step.FryOnPlate = StepBench.Picture("Grilled on plate", root, false);
        (step.Loader, step.LoaderBar) = LoaderOf(root);
        step.OnComplete.AddListener(() => rig.Completed++);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return rig;
    }

    /// <summary>
    /// Steps single frames until the condition holds and returns how many it took, 0 if it held
    /// already. The cap of 2000 lies above the longest process, 951 frames, so a process that never
    /// ends returns 2000 and fails the range check.
    /// </summary>
    private static int FramesUntil(HeadlessHost host, Func<bool> done)
    {
        var counted = 0;
        while (!done() && counted < 2000)
        {
            host.StepFrames();
            counted++;
        }
        return counted;
    }

    /// <summary>Each process of the three steps with its frame count at 60 frames a second.</summary>
    [Theory]
    [InlineData("pancake: the butter melts, +0.01 a frame past 0.95", 96)]
    [InlineData("pancake: the batter spreads, +0.01 a frame past 0.98", 99)]
    [InlineData("pancake: the browning starts 3 s after the spread", 180)]
    [InlineData("pancake: the pancake browns, +0.001 a frame past 0.95", 951)]
    [InlineData("cake: the batter pours into the tin, +0.01 a frame past 0.95", 96)]
    [InlineData("cake: the cake bakes under the 5 s bar", 300)]
    [InlineData("tikka: the tikka grills under the 5 s bar", 300)]
    public void Each_process_takes_its_frames(string process, int frames)
    {
        // The expected counts follow from the rates: at +0.01 a frame a value first passes 0.95 in
        // frame 96 and 0.98 in frame 99, at +0.001 it passes 0.95 in frame 951, and 3 and 5
        // seconds at 60 frames are 180 and 300.
        HeadlessHost host;
        IDisposable rig;
        Func<bool> done;
        if (process.StartsWith("pancake"))
        {
            var p = BuildPan();
            (rig, host) = (p, p.Host);
            p.Drop(p.Butter);
            // All pancake processes but the melting come after it, so the melting has to finish
            // before the jug can be used.
            if (!process.Contains("melts"))
            {
                FramesUntil(host, () => !p.Step.CurrProcess[0]);
                p.Drop(p.Jug);
                // The exact word decides: "browns" does not match "browning starts". Browning is
                // timed from the moment process 2 begins, the pause before it from the end of the
                // spreading.
                if (process.Contains("browns")) FramesUntil(host, () => p.Step.CurrProcess[2]);
                else if (process.Contains("starts")) FramesUntil(host, () => !p.Step.CurrProcess[1]);
            }
            // CurrProcess[i] is true while process i runs: 0 melting, 1 spreading, 2 browning. The
            // end of the browning is read from the next button instead.
            done = process.Contains("melts") ? () => !p.Step.CurrProcess[0]
                : process.Contains("spreads") ? () => !p.Step.CurrProcess[1]
                : process.Contains("starts") ? () => p.Step.CurrProcess[2]
                : () => p.Step.NextBtn.ActiveSelf;
        }
        else if (process.StartsWith("cake"))
        {
            var c = BuildCake();
            (rig, host) = (c, c.Host);
            c.Drop(c.Step.Bowl, c.Step.BowlHit);
            if (process.Contains("bakes"))
            {
                // The tin can be taken only when the pouring is over, so that wait is not part of
                // the measured bake.
                FramesUntil(host, () => !c.Step.StartAnim);
                c.Drop(c.Step.BowlHit, c.Step.CloseDoor);
            }
            done = process.Contains("pours") ? () => !c.Step.StartAnim : () => c.Step.OpenDoor.ActiveSelf;
        }
        else
        {
            var t = BuildTikka();
            (rig, host) = (t, t.Host);
            // The plate is refused until the door has been pressed; the drop then starts the
            // grilling that is measured.
            t.Step.DoorClick();
            t.Drop(t.Step.plate, t.Step.OwenHit.Position);
            done = () => !t.Step.Loader.ActiveSelf;
        }
        // One frame either way allows for rounding in the summed steps. The using disposes the rig
        // even when the assertion throws.
        using (rig) Assert.InRange(FramesUntil(host, done), frames - 1, frames + 1);
    }

    [Fact]
    public void The_pancake_takes_butter_then_batter_under_their_sounds_and_ends_with_the_next_button()
    {
        using var p = BuildPan();
        Assert.False(UiGroup.AllowsPointer(p.Jug));
        // Two refused moves: the jug before the butter, and the butter let go 2 units from the
        // pan. Neither may start the melting or leave the held picture showing.
        p.Drop(p.Jug);
        p.Drop(p.Butter, 2f);
        Assert.False(p.Step.CurrProcess[0]);
        Assert.False(p.Step.RunObj.ActiveSelf);

        p.Step.BeginDrag(p.Butter);
        Assert.Equal("butter pat", p.Step.RunObj.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(120f, UiRect.Of(p.Step.RunObj).Size.Y, 0.01f);
        // At 1.95 units the drop is accepted, so together with the refusal at 2 this fixes the
        // reach.
        p.Step.RunObj.Position = p.Step.Bowl.Position + new Vector3(1.95f, 0, 0);
        p.Step.EndDrag();
        Assert.True(p.Step.CurrProcess[0]);
        Assert.True(p.Step.SmokePart.ActiveSelf && p.Step.Loader.ActiveSelf && p.Step.BowlItems[0].ActiveSelf);
        Assert.Contains("drop", Toolkit.SoundKit.PlayedNames);
        p.Host.StepFrames(50);
        Assert.Equal(0.5f, p.Step.LoaderBar.LocalScale.X, 0.02f);
        // Melted butter comes in as the solid butter goes out, so the two alphas add up to 1;
        // halfway that is 0.5 + 0.5 - 0.5 = 0.5.
        Assert.Equal(0.5f, p.Step.BowlItems[1].getAlpha() + p.Step.BowlItems[0].getAlpha() - 0.5f, 0.02f);
        Assert.False(UiGroup.AllowsPointer(p.Jug));

        // Now 100 frames in total, past the 96 the melting needs. The ends must be exact, not
        // merely close, and the bar goes back to 0 for its next use.
        p.Host.StepFrames(50);
        Assert.Equal((1f, 0f, 0f), (p.Step.BowlItems[1].getAlpha(), p.Step.BowlItems[0].getAlpha(), p.Step.LoaderBar.LocalScale.X));
        Assert.False(p.Step.Loader.ActiveSelf);
        Assert.False(UiGroup.AllowsPointer(p.Butter));
        Assert.Equal((p.Jug.Position, p.Step.Bowl.Position), (p.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.From, p.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.To));

        p.Drop(p.Jug);
        Assert.Equal("sound 5", StepBench.LoopClip);
        Assert.True(p.Step.BowlItems[2].ActiveSelf);
        Assert.Equal(0f, p.Step.BowlItems[3].LocalScale.X, 0.02f);
        // The spreading takes 99 frames, during which the batter grows from scale 0 to exactly
        // full size.
        p.Host.StepFrames(100);
        Assert.Equal(Vector3.One, p.Step.BowlItems[3].LocalScale);
        Assert.False(p.Step.BowlItems[2].ActiveSelf);
        // The loop changes with the work: sound 5 while pouring, sound 12 once the batter has
        // spread.
        Assert.Equal("sound 12", StepBench.LoopClip);

        // Three seconds of pause, then 951 frames of browning, about 15.9 seconds, which fit into
        // the 16.
        p.Host.RunSeconds(3f + 16f);
        Assert.True(p.Step.NextBtn.ActiveSelf);
        Assert.Equal((1f, 0f), (p.Step.BowlItems[4].getAlpha(), p.Step.BowlItems[3].getAlpha()));
        Assert.False(p.Step.Loader.ActiveSelf);
        Assert.Null(StepBench.LoopClip);
    }

    [Fact]
    public void The_cake_is_poured_baked_and_served_once_each()
    {
        using var c = BuildCake();
        var hint = c.Step.HandAnim.GetComponent<HandHint>()!;
        Assert.Equal((c.Step.Bowl.Position, c.Step.BowlHit.Position), (hint.Gesture!.From, hint.Gesture.To));
        // The plate is the wrong place for the bowl, so the pouring must not start.
        c.Drop(c.Step.Bowl, c.Step.FinalCake);
        Assert.False(c.Step.StartAnim);

        c.Drop(c.Step.Bowl, c.Step.BowlHit);
        Assert.True(c.Step.StartAnim && c.Step.Animation.ActiveSelf);
        // The bowl on the bench is hidden while the separate pouring picture takes its place; it
        // comes back afterwards.
        Assert.False(c.Step.Bowl.ActiveSelf || c.Step.BowlItem1.ActiveSelf);
        Assert.Equal("sound 5", StepBench.LoopClip);
        c.Host.StepFrames(48);
        // The batter in the tilted bowl drains by 0.01 a frame: 1 - 48 × 0.01 = 0.52.
        Assert.Equal(0.52f, c.Step.AnimItem1.GetComponent<Image>()!.FillAmount, 0.02f);
        // 98 frames in total, past the 96 of the pouring.
        c.Host.StepFrames(50);
        Assert.Null(StepBench.LoopClip);
        Assert.Equal(1f, c.Step.AnimObj1.getAlpha());
        Assert.True(c.Step.Arrow.ActiveSelf && c.Step.Bowl.ActiveSelf);
        // The empty bowl is visible again but must not be takeable, or the batter could be poured
        // twice.
        Assert.False(c.Step.Animation.ActiveSelf || CakeOven.Takeable(c.Step.Bowl));

        c.Drop(c.Step.BowlHit, c.Step.CloseDoor);
        Assert.False(c.Step.BowlHit.ActiveSelf || c.Step.OpenDoor.ActiveSelf);
        Assert.True(c.Step.CloseDoor.ActiveSelf && c.Step.OwenCake.ActiveSelf && c.Step.Loader.ActiveSelf && c.Step.StartOwen);
        // Half of the five seconds, so the baked cake is half faded in.
        c.Host.RunSeconds(2.5f);
        Assert.Equal(0.5f, c.Step.OwenCookedCake.GetComponent<Image>()!.RenderAlpha, 0.05f);
        // 5.1 seconds in all: the bake is over, the door is open and the hint points from the oven
        // to the plate.
        c.Host.RunSeconds(2.6f);
        Assert.True(c.Step.OpenDoor.ActiveSelf);
        Assert.False(c.Step.CloseDoor.ActiveSelf || c.Step.Loader.ActiveSelf || c.Step.StartOwen);
        Assert.Equal((c.Step.CloseDoor.Position, c.Step.FinalCake.Position), (hint.Gesture!.From, hint.Gesture.To));

        c.Drop(c.Step.OwenCookedCake, c.Step.FinalCake);
        Assert.True(c.Step.FinalCake.ActiveSelf && c.Step.Arrow1.ActiveSelf);
        Assert.False(c.Step.OwenCookedCake.ActiveSelf);
        // Hidden and also locked, so the cake cannot be served a second time.
        Assert.False(UiGroup.AllowsPointer(c.Step.OwenCookedCake));
    }

    [Fact]
    public void The_tikka_oven_opens_on_a_press_grills_and_ends_once_with_the_tikka_on_the_plate()
    {
        using var t = BuildTikka();
        var hint = t.Step.HandAnim.GetComponent<HandHint>()!;
        Assert.Equal(HandGestureKind.Tap, hint.Gesture!.Kind);
        Assert.False(UiGroup.AllowsPointer(t.Step.plate));
        // With the door still shut the plate is refused, even when it is let go right on the oven.
        t.Drop(t.Step.plate, t.Step.OwenHit.Position);
        Assert.False(t.Step.BeforeFryOwen.ActiveSelf);

        t.Step.DoorClick();
        Assert.Contains("click", Toolkit.SoundKit.PlayedNames);
        Assert.False(UiGroup.AllowsPointer(t.Step.DoorObj));
        // Gives the door time to slide; it must come to rest exactly on DoorOutPos.
        t.Host.RunSeconds(0.5f);
        Assert.Equal(t.Step.DoorOutPos.Position, t.Step.DoorObj.Position);
        Assert.Equal((t.Step.plate.Position, t.Step.OwenHit.Position), (hint.Gesture!.From, hint.Gesture.To));

        // A drop 2.9 units off is accepted, while one 3 units off is refused further down, so the
        // reach ends between them.
        t.Drop(t.Step.plate, t.Step.OwenHit.Position + new Vector3(2.9f, 0, 0));
        Assert.True(t.Step.BeforeFryOwen.ActiveSelf && t.Step.Loader.ActiveSelf);
        Assert.False(t.Step.plate.ActiveSelf);
        t.Host.RunSeconds(0.5f);
        Assert.Equal(t.Step.DoorInPos.Position, t.Step.DoorObj.Position);
        // Half a second into the grilling the tikka cannot be taken out, so nothing completes.
        t.Drop(t.Step.AfterFryOwen, t.Step.plate.Position);
        Assert.Equal(0, t.Completed);

        // With the half second above this makes 5.1 seconds, just past the end of the 5-second
        // bar.
        t.Host.RunSeconds(4.6f);
        Assert.False(t.Step.Loader.ActiveSelf || t.Step.BeforeFryOwen.ActiveSelf);
        Assert.Equal(1f, t.Step.AfterFryOwen.GetComponent<Image>()!.RenderAlpha, 0.01f);
        Assert.Equal((t.Step.OwenHit.Position, t.Step.plate.Position), (hint.Gesture!.From, hint.Gesture.To));
        // The door opens by itself when the grilling ends and needs this time to slide down.
        t.Host.RunSeconds(0.5f);
        Assert.Equal(t.Step.DoorOutPos.Position, t.Step.DoorObj.Position);

        t.Drop(t.Step.AfterFryOwen, t.Step.plate.Position + new Vector3(3f, 0, 0));
        Assert.Equal(0, t.Completed);
        t.Drop(t.Step.AfterFryOwen, t.Step.plate.Position);
        Assert.Equal(1, t.Completed);
        Assert.True(t.Step.FryOnPlate.ActiveSelf);
        Assert.False(t.Step.AfterFryOwen.ActiveSelf);
        // After the end neither another press on the door nor another drop may raise OnComplete
        // again, so the count stays at 1.
        t.Step.DoorClick();
        t.Drop(t.Step.AfterFryOwen, t.Step.plate.Position);
        Assert.Equal(1, t.Completed);
    }
}
