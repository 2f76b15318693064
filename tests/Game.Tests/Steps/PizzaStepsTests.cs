/*
 * Checks the pizza phases one at a time in a headless host, with scenes built by hand and pointer
 * events and clock time supplied by the tests. Kitchen comes first, because the builders attach
 * their scenes to the world it starts. State passes along a chain: the oven takes its toppings
 * from the topping step, and serving takes its pizza from the oven, so Toppings, BuildOven and
 * BuildServing are called in that order unless a test checks what happens without them. A topping
 * identifier is category times 6 plus position, and -1 marks an empty category.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>The pizza's own steps: rolling the dough, the oven, serving and the phase sequencer.</summary>
public class PizzaStepsTests
{
    private static SceneObject Picture(string name, SceneObject parent, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<Image>();
        obj.SetActive(active);
        return obj;
    }

    /// <summary>
    /// Starts the host and then sets up the pointer and the sound objects, whose records the tests
    /// read later through SoundKit. The Finger is created only for its effect on the host, so the
    /// reference is dropped.
    /// </summary>
    private static HeadlessHost Kitchen()
    {
        var host = HeadlessHost.Start();
        _ = new Finger(host);
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        return host;
    }

    // ------------------------------------------------------------ rolling

    private static Roller BuildRoller()
    {
        var root = SceneObject.CreateDetached("Dough");
        var step = root.AddComponent<Roller>();
        step.HandAnim = new SceneObject("Hand", root);
        step.RollerObj = Picture("Ball", root);
        step.RollerImg = Picture("Pin", root);
        // Off the origin, so a test can tell that the pin returned to its starting place and not
        // merely to zero.
        step.RollerImg.Position = new Vector3(0.2f, 0, 0);
        step.FinalObj = Picture("Sheet", root);
        // The sheet is active but fully transparent from the start; the step reveals it by raising
        // this alpha.
        step.FinalObj.AddComponent<UiGroup>().Alpha = 0f;
        step.ArrowAnim = new SceneObject("Arrow", root);
        step.ArrowAnim.SetActive(false);
        World.Attach(root);
        return step;
    }

    /// <summary>Drag events of the pin at <paramref name="x"/>, until the arrow shows or <paramref name="most"/> have been sent; returns how many were sent.</summary>
    private static int Roll(HeadlessHost host, Roller step, int most, float x = 0.4f)
    {
        var sent = 0;
        while (sent < most && !step.ArrowAnim.ActiveSelf)
        {
            // Even events go to x and odd ones to -x, which makes the rubbing motion. The count
            // restarts with every call, so a call for a single event goes to +x. The frame stepped
            // before Drag lets the new pointer position take effect first.
            PointerInput.Of(EngineRuntime.Current).Move(Finger.Screen(sent % 2 == 0 ? x : -x, 0.1f));
            host.StepFrames();
            step.Drag();
            sent++;
        }
        return sent;
    }

    [Fact]
    public void Rubbing_the_pin_over_the_dough_grows_it_then_fades_the_sheet_in_and_the_next_event_finishes()
    {
        using var host = Kitchen();
        var step = BuildRoller();
        host.RunSeconds(0.4f);
        var hint = step.HandAnim.GetComponent<HandHint>()!.Gesture!;
        Assert.Equal(HandGestureKind.Rub, hint.Kind);
        Assert.Equal(step.RollerObj.Position, hint.Centre);

        step.BeginDrag(step.RollerImg);
        // Growing and fading are separate stages: after 31 events the ball has its full size while
        // the sheet is still invisible.
        Assert.Equal(31, Roll(host, step, 31));
        Assert.True(step.RollerObj.LocalScale.X >= Roller.GrownScale - 0.001f);
        Assert.Equal(0f, step.FinalObj.getAlpha(), 0.001f);
        // Nine more events bring the sheet to the finishing alpha, yet the arrow stays hidden,
        // because the step finishes on the event after the threshold is reached.
        Assert.Equal(9, Roll(host, step, 9));
        Assert.True(step.FinalObj.getAlpha() >= Roller.SheetDone);
        Assert.False(step.ArrowAnim.ActiveSelf);

        // The 41st event (31 + 9 + 1) finishes the step: it sets the alpha to exactly 1, hides the
        // ball, puts the pin back, blocks it and removes the hint.
        Roll(host, step, 1);
        Assert.True(step.ArrowAnim.ActiveSelf);
        Assert.Equal(1f, step.FinalObj.getAlpha());
        Assert.False(step.RollerObj.ActiveSelf);
        Assert.Equal(new Vector3(0.2f, 0, 0), step.RollerImg.Position);
        Assert.False(UiGroup.AllowsPointer(step.RollerImg));
        Assert.Null(step.HandAnim.GetComponent<HandHint>()!.Gesture);
    }

    [Fact]
    public void The_pin_far_from_the_dough_neither_grows_it_nor_fades_the_sheet_and_the_rub_is_shown_again_after_a_stop()
    {
        using var host = Kitchen();
        var step = BuildRoller();
        host.RunSeconds(0.4f);
        step.BeginDrag(step.RollerImg);
        // Twenty events would add about 0.2 to the scale if they counted, but with the pin 3 units
        // to the side the ball keeps its size.
        Roll(host, step, 20, x: 3f);
        Assert.Equal(Vector3.One, step.RollerObj.LocalScale);
        step.EndDrag();
        Assert.Equal(new Vector3(0.2f, 0, 0), step.RollerImg.Position);
        Assert.Equal(HandGestureKind.Rub, step.HandAnim.GetComponent<HandHint>()!.Gesture!.Kind);
    }

    // ------------------------------------------------------------ the oven and serving

    /// <summary>A topping step of five categories whose choices are <paramref name="chosen"/> (-1: left empty), started.</summary>
    private static IncredientsAdd Toppings(params int[] chosen)
    {
        var root = SceneObject.CreateDetached("Toppings");
        var step = root.AddComponent<IncredientsAdd>();
        // Thirty pictures cover five categories of six, so the identifiers 0 to 29 are valid and
        // 30 or more falls outside the list.
        step.MainDishSpr = Enumerable.Range(0, 30).Select(i => new Sprite("raw " + i, 10, 10)).ToArray();
        step.CurrIdArr = chosen;
        // Counts one topping for a chosen category and none for an empty one, in step with the
        // identifiers.
        step.CounterArr = chosen.Select(id => id >= 0 ? 1 : 0).ToArray();
        World.Attach(root);
        return step;
    }

    private static Owen BuildOven(bool active = true)
    {
        var root = SceneObject.CreateDetached("Oven");
        root.SetActive(active);
        var oven = root.AddComponent<Owen>();
        oven.SliderHandle = new SceneObject("Dial", root);
        // Disabled here so that the test can see the on button start the dial.
        oven.SliderHandle.AddComponent<Animator>().Enabled = false;
        oven.StopArrow = new SceneObject("StopArrow", root);
        oven.StopArrow.SetActive(false);
        oven.StopBtn = new SceneObject("StopButton", root);
        oven.StopBtn.SetActive(false);
        // The stop button starts out blocked as well as hidden, since the oven shows it during
        // baking but lets it be pressed only at the end.
        oven.StopBtn.EnableDrag(false);
        oven.PizzaBase = Picture("Base", root);
        oven.PizzaInc = Enumerable.Range(0, 5).Select(i => Picture("topping " + i, root)).ToArray();
        // Indexed by the same identifiers as the raw pictures, so raw 7 becomes cooked 7.
        oven.FinalCookedInc = Enumerable.Range(0, 30).Select(i => new Sprite("cooked " + i, 10, 10)).ToArray();
        oven.CookedPizza = new Sprite("cooked base", 10, 10);
        World.Attach(root);
        return oven;
    }

    /// <summary>The picture each place shows, "-" for a hidden place.</summary>
    private static string[] Dressed(SceneObject[] places) =>
        places.Select(p => p.ActiveSelf ? p.GetComponent<Image>()!.Sprite?.Name ?? "" : "-").ToArray();

    [Fact]
    public void The_oven_shows_the_chosen_toppings_bakes_for_seven_seconds_and_offers_the_stop_button()
    {
        using var host = Kitchen();
        Toppings(2, 7, 15, -1, -1);
        // Gives the topping step a frame to start before the oven looks for its choices.
        host.StepFrames();
        var oven = BuildOven();
        host.StepFrames();
        Assert.Same(oven, Owen.Instance);
        Assert.Equal(["raw 2", "raw 7", "raw 15", "-", "-"], Dressed(oven.PizzaInc));

        var onButton = new SceneObject("OnButton");
        oven.OwenOnFun(onButton);
        // Called right after the on button, and the bake still runs its full course in the checks
        // below.
        oven.OwenOffFun();
        Assert.True(oven.SliderHandle.GetComponent<Animator>()!.Enabled);
        Assert.False(UiGroup.AllowsPointer(onButton));
        Assert.True(oven.StopBtn.ActiveSelf);
        Assert.False(UiGroup.AllowsPointer(oven.StopBtn));

        // The two waits bracket the bake: nothing at 6.95 s, everything at 7.05 s.
        host.RunSeconds(6.95f);
        Assert.False(oven.StopArrow.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.Equal("cooked base", oven.PizzaBase.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(["cooked 2", "cooked 7", "cooked 15", "-", "-"], Dressed(oven.PizzaInc));
        Assert.True(oven.StopArrow.ActiveSelf);
        Assert.True(UiGroup.AllowsPointer(oven.StopBtn));
    }

    private static FinalPizza BuildServing()
    {
        var root = SceneObject.CreateDetached("Serving");
        // Kept inactive so that serving starts only when a test activates it, after the oven has
        // had time to dress its pizza.
        root.SetActive(false);
        var step = root.AddComponent<FinalPizza>();
        step.Panel2 = new SceneObject("Panel", root);
        step.Panel2.SetActive(false);
        step.ArrowObj = new SceneObject("Arrow", root);
        step.ArrowObj.SetActive(false);
        step.panel2BtnsObj = new SceneObject("Strip", step.Panel2);
        step.ParentObj = new SceneObject("DragLayer", root);
        // Away from the origin, so that a drop is measured from the pizza and not from zero.
        step.Hit = new SceneObject("Pizza", root) { Position = new Vector3(0, -2, 0) };
        step.Panel2Btns = Enumerable.Range(0, 6).Select(i => Picture("item", step.panel2BtnsObj)).ToArray();
        step.TableMainObj = Enumerable.Range(0, 5).Select(i => Picture("place " + i, root, false)).ToArray();
        // The order matters: index 0 is where the down button puts the strip, and index 1 is where
        // the up button puts it.
        step.Panel2PosArr = [new SceneObject("Down", root) { Position = new Vector3(7, -1, 0) }, new SceneObject("Up", root) { Position = new Vector3(7, 2, 0) }];
        step.panel2Spr = Enumerable.Range(0, 30).Select(i => new Sprite("serve panel " + i, 10, 10)).ToArray();
        step.MainDishSpr = Enumerable.Range(0, 30).Select(i => new Sprite("serve " + i, 10, 10)).ToArray();
        step.PizzaBase = Picture("Base", root);
        step.PizzaInc = Enumerable.Range(0, 5).Select(i => Picture("topping " + i, root)).ToArray();
        step.Part = new SceneObject("Sparkles", root).AddComponent<ParticleEffect>();
        // Serving begins with no choices of its own; the toppings already on the pizza do not
        // count as served categories.
        step.CurrIdArr = [-1, -1, -1, -1, -1];
        step.CounterArr = new int[5];
        World.Attach(root);
        return step;
    }

    private static void Serve(FinalPizza step, int category, int position)
    {
        // The category has to be opened first, because that gives the six shared buttons the
        // identifiers of its items; a drag before it would pick up the wrong item or none.
        step.PropsClickFun(category);
        step.BeginDrag(step.Panel2Btns[position]);
        // Dropped 1.9 units beside the pizza, which is still close enough to be accepted.
        step.currObj!.Position = step.Hit.Position + new Vector3(1.9f, 0, 0);
        step.EndDrag();
    }

    [Fact]
    public void Serving_starts_from_the_pizza_as_it_left_the_oven_and_shows_the_arrow_with_the_fourth_category()
    {
        using var host = Kitchen();
        Toppings(1, -1, 13, 20, 29);
        var oven = BuildOven();
        var serving = BuildServing();
        host.RunSeconds(0.35f);
        serving.Owner.SetActive(true);
        // The oven was not switched on in this test, so serving shows the cooked pictures without
        // waiting for a bake.
        Assert.Equal("cooked base", serving.PizzaBase.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(["cooked 1", "-", "cooked 13", "cooked 20", "cooked 29"], Dressed(serving.PizzaInc));

        Serve(serving, 2, 3);
        // Category 2, position 3 gives 2 * 6 + 3 = 15, which shows up in the button's name, in the
        // picture on the table and in the stored identifier.
        Assert.Equal("15", serving.Panel2Btns[3].Name);
        Assert.Equal("serve 15", Dressed(serving.TableMainObj)[2]);
        Assert.Equal(15, serving.CurrIdArr[2]);
        Assert.True(serving.Part.IsPlaying);
        Assert.Contains("reveal", SoundKit.PlayedNames);
        // Category 2 is served again and only replaces its 15 with 12. After four drops just three
        // different categories are filled, so the arrow stays hidden.
        foreach (var category in new[] { 2, 0, 4 }) Serve(serving, category, 0);
        Assert.False(serving.ArrowObj.ActiveSelf);
        Serve(serving, 1, 5);
        Assert.True(serving.ArrowObj.ActiveSelf);
        // Category 1, position 5 gives 11 and is the fourth category filled. Category 3 stays at
        // -1, although the pizza came from the oven with topping 20 there.
        Assert.Equal([0, 11, 12, -1, 24], serving.CurrIdArr);

        serving.UpBtnClick();
        Assert.Equal(new Vector3(7, 2, 0), serving.panel2BtnsObj.Position);
        serving.DownBtnClick();
        Assert.Equal(new Vector3(7, -1, 0), serving.panel2BtnsObj.Position);
        Assert.NotNull(oven);
    }

    [Fact]
    public void The_sequencer_opens_each_phase_once_by_its_arrow_number()
    {
        using var host = Kitchen();
        var manager = new SceneObject("Sequencer").AddComponent<PizzaManager>();
        var heard = new List<string>();
        manager.OnComplete.AddListener(() => heard.Add("served"));
        manager.onCompleteRoller.AddListener(() => heard.Add("rolled"));
        manager.onCompleteInc.AddListener(() => heard.Add("topped"));
        manager.onCompleteOwen.AddListener(() => heard.Add("baked"));

        // The repeated 1 and 0 must not raise their events again, and 7 belongs to no phase and is
        // ignored. Number 0 stands for the last phase, served, not the first.
        foreach (var n in new[] { 1, 1, 2, 7, 3, 0, 0 }) manager.ArrowClickFun(n);

        Assert.Equal(["rolled", "topped", "baked", "served"], heard);
    }

    /// <summary>Each process of the pizza steps, in drag events or seconds.</summary>
    [Theory]
    // 0.01 added thirty times to 1 falls just short of 1.3 in single precision, so a 31st event grows it past.
    [InlineData("rolling: drag events over the dough that grow it", 31)]
    [InlineData("rolling: drag events that fade the sheet in", 9)]
    [InlineData("baking: seconds from the on button to the stop button", 7)]
    public void Each_process_takes_its_events_or_seconds(string process, int amount)
    {
        using var host = Kitchen();
        if (process.StartsWith("baking"))
        {
            Toppings(0, 6, 12, 18, 24);
            var oven = BuildOven();
            host.StepFrames();
            oven.OwenOnFun();
            // Timing starts after the on button is pressed, and the 10 s limit makes a bake that
            // does not end fail the comparison instead of hanging the test.
            var started = Clock.Time;
            while (!UiGroup.AllowsPointer(oven.StopBtn) && Clock.Time - started < 10f) host.StepFrames();
            Assert.Equal(amount, Clock.Time - started, 0.05f);
            return;
        }
        var step = BuildRoller();
        host.StepFrames();
        step.BeginDrag(step.RollerImg);
        var growing = 0;
        // Sends one event at a time to count exactly how many reach the grown scale. The pointer
        // goes to the same spot each time, so growth depends on drag events over the dough and not
        // on the distance moved.
        while (step.RollerObj.LocalScale.X < Roller.GrownScale) { Roll(host, step, 1); growing++; }
        // The arrow stops Roll, and the event that shows it is counted too, so one is taken off:
        // 10 sent means 9 that faded the sheet.
        var fading = Roll(host, step, 20) - 1;
        Assert.Equal(amount, process.Contains("grow") ? growing : fading);
    }

    [Theory]
    [InlineData("the oven dressed unfilled categories (-1) and its stop never came")]
    [InlineData("a topping identifier outside the picture list stopped the oven")]
    [InlineData("the oven and serving opened without a topping step or an oven fell over")]
    [InlineData("the on button pressed again scheduled the stop again")]
    [InlineData("the rolling pin played its sound over itself")]
    public void A_mended_fault_stays_mended(string fault)
    {
        using var host = Kitchen();
        switch (fault)
        {
            case var _ when fault.StartsWith("the oven dressed"):
            {
                Toppings(-1, 9, -1, -1, -1);
                var oven = BuildOven();
                host.StepFrames();
                // Called directly to skip the seven seconds; only the dressing and the release of
                // the stop button matter here.
                oven.StopFun();
                Assert.Equal(["-", "cooked 9", "-", "-", "-"], Dressed(oven.PizzaInc));
                Assert.True(oven.StopArrow.ActiveSelf && UiGroup.AllowsPointer(oven.StopBtn));
                break;
            }
            case var _ when fault.StartsWith("a topping identifier"):
            {
                // Identifier 40 lies beyond the thirty pictures. Its place must be hidden like an
                // empty one, while the other four are still cooked and the stop still arrives.
                Toppings(3, 40, 14, 19, 22);
                var oven = BuildOven();
                host.StepFrames();
                oven.StopFun();
                Assert.Equal(["cooked 3", "-", "cooked 14", "cooked 19", "cooked 22"], Dressed(oven.PizzaInc));
                Assert.True(oven.StopArrow.ActiveSelf);
                break;
            }
            case var _ when fault.StartsWith("the oven and serving"):
            {
                var oven = BuildOven();
                var serving = BuildServing();
                host.StepFrames();
                serving.Owner.SetActive(true);
                oven.StopFun();
                Assert.True(oven.StopArrow.ActiveSelf && UiGroup.AllowsPointer(oven.StopBtn));
                // The missing topping step is reported in the log but not as an error, and both
                // steps still open.
                Assert.True(host.Logged("Owen: no topping step has run"));
                Assert.True(host.Logged("FinalPizza: no topping step has run"));
                Assert.All(host.LogLines, l => Assert.NotEqual(LogLevel.Error, l.Level));
                break;
            }
            case var _ when fault.StartsWith("the on button"):
            {
                Toppings(0, 6, 12, 18, 24);
                var oven = BuildOven();
                host.StepFrames();
                oven.OwenOnFun();
                host.RunSeconds(3f);
                // The second press comes 3 s into the bake, so a stop scheduled by it would fall
                // due at 10 s instead of 7 s.
                oven.OwenOnFun();
                host.RunSeconds(4.05f);
                // At 7.05 s the first press has shown the arrow, so the test hides it. The next
                // wait reaches 11.05 s, past the 10 s mark, and a second stop would bring the
                // arrow back.
                oven.StopArrow.SetActive(false);
                host.RunSeconds(4f);
                Assert.False(oven.StopArrow.ActiveSelf);
                break;
            }
            default:
            {
                var step = BuildRoller();
                host.RunSeconds(0.4f);
                step.BeginDrag(step.RollerImg);
                Roll(host, step, 12);
                var rolls = SoundKit.Output.Played.Where(p => p.ClipName == "sound 13").ToList();
                // At least one sound is required, because with a single play there are no pairs
                // below and the check on their spacing would pass without testing anything.
                Assert.InRange(rolls.Count, 1, 2);
                // Pairs each play with the next one and asks for at least 0.45 s between their
                // starts.
                Assert.All(rolls.Zip(rolls.Skip(1)), pair => Assert.True(pair.Second.At - pair.First.At >= 0.45f));
                break;
            }
        }
    }
}
