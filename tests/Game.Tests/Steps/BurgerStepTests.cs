/*
 * Drives the burger, bun toaster, fryer, potato peeling and serving steps of a cooking game
 * through their click and drag handlers on a headless host, then checks what the scene shows. Each
 * test calls Host() first, wires a scene through a builder or in its own body, calls the handlers,
 * and runs host time forward before asserting on timed effects. Test sprites carry their array
 * index in their names, so "dish 8" tells which index a step picked. The toast record in Prefs and
 * the sound log in SoundKit are reached statically, not through the step under test.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;
using static Game.Tests.Steps.StepObjects;

namespace Game.Tests.Steps;

public sealed class BurgerStepTests
{
    /// <summary>
    /// Drops are written as offsets from these two targets, so a target can move without touching
    /// the tests. For both, a release 1.5 along x counts as a hit and one 2 along x as a miss.
    /// </summary>
    private static readonly Vector3 PlateAt = new(0, 0, 0);
    private static readonly Vector3 BoxAt = new(4, 0, 0);

    /// <summary>
    /// Asks only whether the pointer may reach the object. Handlers called directly do not pass
    /// through this check, so tests of a refusal look at both.
    /// </summary>
    private static bool Free(SceneObject obj) => UiGroup.AllowsPointer(obj);

    /// <summary>
    /// Starts the host before anything that needs a running engine, then adds the pointer and sound
    /// objects and runs 0.35 s, so a test begins with that time already spent. The caller owns the
    /// host and disposes it with using.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = HeadlessHost.Start();
        _ = new Finger(host);
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        host.RunSeconds(0.35f);
        return host;
    }

    /// <summary>A build (or serving) step of <paramref name="categories"/> categories on a panel of its own, started.</summary>
    private static BurgerFirstStep BurgerStep(HeadlessHost host, int categories = 5, string stepName = BurgerFirstStep.BuildStep)
    {
        // The root stays detached while the fields are filled, so the component is fully wired
        // before it joins the world at World.Attach. Fields set after that call are seen only by
        // code that runs later.
        var root = SceneObject.CreateDetached(stepName);
        var step = new SceneObject("Step", root).AddComponent<BurgerFirstStep>();
        step.StepName = stepName;
        step.Panel2 = Picture("Items", root, active: false);
        step.ArrowObj = Picture("Arrow", root, active: false);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.Plate = Picture("Plate", root, PlateAt);
        step.DummyParent = new SceneObject("Burger", step.Plate);
        // Layers begin hidden and stacked 0.3 apart, category 2 at y 0.6 for example, so a layer
        // that is active later was shown by the step.
        step.TableMainObj = Enumerable.Range(0, categories).Select(c => Picture("Layer" + c, step.DummyParent, new Vector3(0, 0.3f * c, 0), active: false)).ToArray();
        step.PrevObj = Enumerable.Range(0, categories).Select(c => Picture("Preview" + c, root, active: false)).ToArray();
        step.PropsArr = Enumerable.Range(0, categories).Select(c => Picture("Category" + c, root)).ToArray();
        // Every category starts closed to the pointer, so one found open later was opened by the
        // step itself.
        step.PropsArr.EnableDrag(false);
        // The six item homes run from x -3 to x 2 at y -4. Tests of an item going home rely on
        // this: position 2 belongs at x -1.
        step.Panel2Btns = Enumerable.Range(0, 6).Select(i => Picture("item", step.Panel2, new Vector3(-3 + i, -4, 0))).ToArray();
        // A category takes six consecutive sprites, index 6 * category + position. With five
        // categories the highest index used is 6 * 4 + 5 = 29, and the array of 36 holds one row
        // more.
        step.panel2Spr = Sprites("panel ", 6 * (categories + 1));
        step.MainDishSpr = Sprites("dish ", 6 * (categories + 1));
        step.CurrIdArr = new int[categories];
        step.CounterArr = new int[categories];
        step.Step2 = new SceneObject("Step2", root);
        step.Step2.SetActive(false);
        step.DuplicateItems = Picture("Copy", root, active: false);
        step.ParentItems = new SceneObject("Placed", root);
        step.NextStepParent = new SceneObject("Served", root);
        World.Attach(root);
        host.StepFrames();
        return step;
    }

    /// <summary>
    /// Picks an item and releases it without going through the pointer. Panel2BtnClick must come
    /// first, because it gives the six shared items the category's names and sprites. The default
    /// release point is 1.5 across and 0.5 up from the plate, which counts as a hit.
    /// </summary>
    private static void BuildDrop(BurgerFirstStep step, int category, int position, Vector3? at = null)
    {
        step.Panel2BtnClick(category);
        var item = step.Panel2Btns[position];
        step.OnBeginDrag1(item);
        item.Position = at ?? PlateAt + new Vector3(1.5f, 0.5f, 0);
        step.OnEndDrag1();
    }

    /// <summary>Releases free-placement item <paramref name="position"/> of category <paramref name="category"/> with the finger at (x, y).</summary>
    private static void PlaceFreely(HeadlessHost host, BurgerFirstStep step, int category, int position, float x, float y)
    {
        step.Panel2BtnClick(category);
        var item = step.Panel2Btns[position];
        step.BeginDrag(item);
        // Unlike BuildDrop, this moves the pointer rather than the item, since Drag() takes no
        // position. The frames in between let the host take in the new pointer place before the
        // drag handler runs.
        PointerInput.Of(EngineRuntime.Current).Move(Finger.Screen(x, y));
        host.StepFrames();
        step.Drag();
        step.EndDrag();
    }

    /// <summary>The parts of a toaster-skeleton step as the tests press and watch them.</summary>
    private sealed record Appliance(Component Step, SceneObject Panel, SceneObject On, SceneObject Off, SceneObject Lever, SceneObject Food,
        SceneObject Arrow2, SceneObject ServedBun, Action SwitchOn);

    /// <summary>
    /// Builds the objects that the toaster and the fryer have in common, so one test can check
    /// both. SwitchOn is a no-op here, and each caller replaces it with its own step's OnBtnClick
    /// through a with expression.
    /// </summary>
    private static Appliance Parts(Component step, SceneObject root)
    {
        var lever = Picture("Lever", root);
        // The animator starts disabled, so finding it enabled proves that switching on did it.
        lever.AddComponent<Animator>().Enabled = false;
        var a = new Appliance(step, Picture("Choices", root), Picture("On", root), Picture("Off", root), lever, Picture("InToaster", root),
            Picture("Arrow2", root, active: false), Picture("ServedBun", root), () => { });
        // Both switches start closed to the pointer. The tests can then tell when the step opens
        // On after a choice and Off after the cooking time.
        a.On.EnableDrag(false);
        a.Off.EnableDrag(false);
        return a;
    }

    private static (BurgerSecondStep Step, Appliance Parts) BunToaster(HeadlessHost host)
    {
        var root = SceneObject.CreateDetached("Step2");
        // The root is inactive when attached and is activated only afterwards, so the step is
        // enabled with all its fields in place.
        root.SetActive(false);
        var step = new SceneObject("Toaster", root).AddComponent<BurgerSecondStep>();
        var a = Parts(step, root) with { SwitchOn = step.OnBtnClick };
        (step.panel, step.OnBtn, step.OffBtn, step.Handle, step.OwenObj, step.Arrow2, step.Step3Bun) = (a.Panel, a.On, a.Off, a.Lever, a.Food, a.Arrow2, a.ServedBun);
        step.FirstBun = Picture("ToastedBun", root, active: false);
        step.Arrow1 = Picture("Arrow1", root, active: false);
        step.Panel2Btns = Enumerable.Range(0, 4).Select(i => Picture(i.ToString(), step.panel)).ToArray();
        (step.BeforePrepare, step.AfterPrepare, step.FinalBun) = (Sprites("raw bun ", 4), Sprites("toasted ", 4), Sprites("bun ", 4));
        World.Attach(root);
        root.SetActive(true);
        host.StepFrames();
        return (step, a);
    }

    private static (PototoFry Step, Appliance Parts) Fryer(HeadlessHost host)
    {
        var root = SceneObject.CreateDetached("FriesFry");
        var step = new SceneObject("Fryer", root).AddComponent<PototoFry>();
        var a = Parts(step, root) with { SwitchOn = step.OnBtnClick };
        (step.panel, step.OnBtn, step.OffBtn, step.Handle, step.OwenObj, step.Arrow2, step.Step3Bun) = (a.Panel, a.On, a.Off, a.Lever, a.Food, a.Arrow2, a.ServedBun);
        step.StepName = "FriesFry";
        step.AfterPrepare = Sprites("toasted ", 4);
        step.FinalBun = Sprites("bun ", 4);
        step.FriesObj = Picture("Box", root, BoxAt, active: false);
        // The tray waits at x 12 and has to travel to FinalPos at x 4, which gives the slide test
        // a distance to watch.
        step.FinalPlate = Picture("Tray", root, new Vector3(12, 0, 0));
        step.FinalPos = new SceneObject("TrayPlace", root) { Position = new Vector3(4, -0.5f, 0) };
        step.Arrow5 = Picture("Arrow5", root, active: false);
        step.FinalObj = Picture("Served", root);
        step.FriesBackSpr = Sprites("empty box ", 3);
        step.FriesFinalSpr = Sprites("full box ", 3);
        step.Scoop = Picture("Scoop", root, new Vector3(-3, -3, 0));
        step.Hand = new SceneObject("Hand", root);
        World.Attach(root);
        host.StepFrames();
        return (step, a);
    }

    /// <summary>
    /// Tries one scoop and reports whether the box got filled. A refused BeginDrag leaves CurrObj
    /// null, and the method then returns before moving the scoop, so refused tries leave it in its
    /// starting place.
    /// </summary>
    private static bool ScoopTo(PototoFry step, Vector3 at)
    {
        step.BeginDrag(step.Scoop);
        if (step.CurrObj == null) return false;
        step.Scoop.Position = at;
        step.EndDrag();
        return step.IsFilled;
    }

    [Theory]
    [InlineData("bun toaster")]
    [InlineData("fries fryer")]
    public void An_appliance_switched_on_works_seven_seconds_to_its_hum_then_shows_the_food_done_and_offers_off(string appliance)
    {
        using var host = Host();
        Appliance a;
        if (appliance == "bun toaster")
        {
            var (toaster, parts) = BunToaster(host);
            toaster.OwenBunClick(2);
            a = parts;
        }
        else
        {
            var (fryer, parts) = Fryer(host);
            // BunValue and the choice differ so that the two can be told apart: the expected
            // picture further down is "toasted 2", although choice 1 was clicked.
            fryer.BunValue = 2;
            fryer.OwenBunClick(1);
            a = parts;
        }
        Assert.True(Free(a.On));

        a.SwitchOn();
        Assert.False(a.Panel.ActiveSelf || Free(a.On));
        Assert.True(a.Lever.GetComponent<Animator>()!.Enabled);
        var loop = AudioManager.instance!.LoopSnd;
        Assert.Equal(("sound 12", true), (loop.Clip?.Name, loop.IsPlaying));

        // Stops 0.05 s short of the cooking time, where Off must still be closed. The next 0.1 s
        // ends 0.05 s past it, so the change is pinned to a window of a tenth of a second.
        host.RunSeconds(Toaster.ToastSeconds - 0.05f);
        Assert.False(Free(a.Off));
        host.RunSeconds(0.1f);
        Assert.Equal("toasted 2", SpriteOf(a.Food));
        Assert.False(a.Lever.GetComponent<Animator>()!.Enabled || loop.IsPlaying);
        Assert.True(a.Arrow2.ActiveSelf && Free(a.Off));
        Assert.Contains("sound 14", SoundKit.PlayedNames);
        // Only the bun toaster dresses the served bun. The fryer is given the same FinalBun
        // sprites, so null here shows that it leaves the picture alone and not that it had none to
        // use.
        Assert.Equal(appliance == "bun toaster" ? "bun 2" : null, SpriteOf(a.ServedBun));
    }

    [Theory]
    [InlineData("the fries box pops up", PototoFry.BoxPopSeconds)]
    [InlineData("the tray slides in", PototoFry.PlateSlideSeconds)]
    [InlineData("a burger layer pops up", BurgerFirstStep.LayerPopSeconds)]
    [InlineData("serving follows the switched-off toaster", BurgerPanels.ToasterLingerSeconds)]
    public void The_burger_family_takes_its_time(string process, float seconds)
    {
        using var host = Host();
        // Each case starts its process and leaves a condition that is read twice, just before and
        // just after the stated time. Scale and position are compared exactly, so an animation has
        // to land on its end value and not merely near it.
        Func<bool> done;
        switch (process)
        {
            case "the fries box pops up":
            {
                var (step, _) = Fryer(host);
                step.OwenBunClick(0);
                done = () => step.FriesObj.LocalScale == Vector3.One;
                break;
            }
            case "the tray slides in":
            {
                var (step, _) = Fryer(host);
                step.OwenBunClick(0);
                done = () => step.FinalPlate.Position == step.FinalPos.Position;
                break;
            }
            case "a burger layer pops up":
            {
                var step = BurgerStep(host);
                BuildDrop(step, 0, 0);
                done = () => step.TableMainObj[0].LocalScale == Vector3.One;
                break;
            }
            // The toaster case is reached through default, so the other InlineData names must
            // match their case labels letter for letter.
            default:
            {
                var root = new SceneObject("Burger");
                var panels = root.AddComponent<BurgerPanels>();
                (panels.Step1, panels.Step2, panels.Step3) = (new SceneObject("Step1", root), new SceneObject("Step2", root), new SceneObject("Step3", root));
                // Step3 begins hidden while Step2 is left visible, and LeaveStep2 must swap them
                // only after the linger time. The condition needs both halves of the swap.
                panels.Step3.SetActive(false);
                panels.LeaveStep2();
                done = () => panels.Step3.ActiveSelf && !panels.Step2.ActiveSelf;
                break;
            }
        }
        host.RunSeconds(seconds - 0.05f);
        Assert.False(done(), $"{process} before {seconds} s");
        host.RunSeconds(0.1f);
        Assert.True(done(), $"{process} after {seconds} s");
    }

    [Fact]
    public void The_bun_toaster_offers_its_buns_locked_ones_covered_puts_the_chosen_bun_in_and_records_the_toast_when_switched_off()
    {
        using var host = Host();
        var (step, a) = BunToaster(host);
        var parking = new SceneObject("Locks", step.Owner.Parent);
        // One lock object is made per bun, and RewardLockID names bun 3 as the locked one. The
        // expected pattern is therefore three open buns followed by a closed one.
        step.RewardButtons = Enumerable.Range(0, 4).Select(_ => new SceneObject("lock", parking)).ToArray();
        step.RewardButtonParent = parking;
        step.RewardLockID = [3];
        step.LevelName = "Burger";
        step.isRewardAvailable = true;
        // The step was already enabled inside BunToaster, before the lock fields were set. Turning
        // its root off and on enables it again, this time with the locks known.
        step.Owner.Parent!.SetActive(false);
        step.Owner.Parent.SetActive(true);
        Assert.True(a.Panel.ActiveSelf);
        Assert.False(a.Food.ActiveSelf);
        Assert.Equal([true, true, true, false], step.Panel2Btns.Select(Free));
        Assert.Same(step, BurgerSecondStep.instance);

        step.OwenBunClick(1);
        Assert.Equal(("raw bun 1", true), (SpriteOf(a.Food), a.Food.ActiveSelf));
        Assert.True(step.Arrow1!.ActiveSelf);
        step.OnBtnClick();
        host.RunSeconds(Toaster.ToastSeconds + 0.05f);
        Assert.Equal(("bun 1", true), (SpriteOf(step.FirstBun), step.FirstBun.ActiveSelf));
        // Finishing the toast dresses the bun but does not yet write the record. Only OffBtnClick
        // does that, so the same key is read before and after it.
        Assert.Equal(0, Prefs.GetInt(BurgerSecondStep.ToastedKey));

        step.OffBtnClick();
        Assert.Equal(1, Prefs.GetInt(BurgerSecondStep.ToastedKey));
        Assert.True(step.Isburger);
        Assert.False(Free(a.Off));
    }

    [Fact]
    public void The_categories_open_one_after_another_and_each_drop_on_the_plate_dresses_its_layer_and_preview()
    {
        using var host = Host();
        // The record is written before the step is built, because starting the build step is what
        // removes it. The serving step must keep it, as a case further down checks.
        Prefs.SetInt(BurgerSecondStep.ToastedKey, 1);
        var step = BurgerStep(host);
        Assert.False(Prefs.HasKey(BurgerSecondStep.ToastedKey));
        Assert.Equal([true, false, false, false, false], step.PropsArr.Select(Free));

        // The handler is called directly, so it works although category 1 is still closed to the
        // pointer. Its items are named 6 to 11, and position 2 shows sprite 6 * 1 + 2 = 8.
        step.Panel2BtnClick(1);
        Assert.Equal(Enumerable.Range(6, 6).Select(i => i.ToString()), step.Panel2Btns.Select(b => b.Name));
        Assert.Equal("panel 8", SpriteOf(step.Panel2Btns[2]));

        // A release 2 to the side misses the plate: no layer appears, and the item returns to its
        // home at -3 + 2 = -1.
        BuildDrop(step, 0, 2, at: PlateAt + new Vector3(2, 0, 0));
        Assert.False(step.TableMainObj[0].ActiveSelf);
        Assert.Equal(new Vector3(-1, -4, 0), step.Panel2Btns[2].Position);

        BuildDrop(step, 0, 2);
        Assert.Equal(("dish 2", "dish 2"), (SpriteOf(step.TableMainObj[0]), SpriteOf(step.PrevObj[0])));
        // The layer is dressed at once but starts at scale zero and grows to full size over
        // LayerPopSeconds. The next category opens without waiting for that.
        Assert.Equal(Vector3.Zero, step.TableMainObj[0].LocalScale);
        Assert.True(Free(step.PropsArr[1]));
        host.RunSeconds(BurgerFirstStep.LayerPopSeconds + 0.05f);
        Assert.Equal(Vector3.One, step.TableMainObj[0].LocalScale);

        // A second choice in the same category replaces the first. CurrIdArr changes from 2 to 4,
        // while CounterArr stays at 1: it marks the category as chosen and does not count drops.
        BuildDrop(step, 0, 4);
        Assert.Equal("dish 4", SpriteOf(step.TableMainObj[0]));
        Assert.Equal([4, 0, 0, 0, 0], step.CurrIdArr);
        Assert.Equal([1, 0, 0, 0, 0], step.CounterArr);
        Assert.False(step.ArrowObj.ActiveSelf);

        step.step1Click();
        Assert.True(step.Step2!.ActiveSelf);
        step.Enablebtns();
        // Category 0, the only one with a choice, is expected closed, and the four without one are
        // open, including those not yet reached in order.
        Assert.Equal([false, true, true, true, true], step.PropsArr.Select(Free));
    }

    [Fact]
    public void A_free_placement_item_leaves_a_copy_where_it_is_released_and_a_copy_moved_stays_where_it_is_let_go()
    {
        using var host = Host();
        var step = BurgerStep(host);
        PlaceFreely(host, step, 4, 1, 2, 3);

        var copy = Assert.Single(step.PlacedCopies);
        Assert.Same(step.ParentItems, copy.Parent);
        // Category 4, position 1 gives sprite 6 * 4 + 1 = 25.
        Assert.Equal(("dish 25", true), (SpriteOf(copy), copy.ActiveSelf));
        // The position comes from a screen point turned back into world units, so it is rounded to
        // three decimals before comparing. The item itself goes home to x -2.
        Assert.Equal(new Vector2(2, 3), new Vector2(MathF.Round(copy.Position.X, 3), MathF.Round(copy.Position.Y, 3)));
        Assert.Equal(new Vector3(-2, -4, 0), step.Panel2Btns[1].Position);

        step.OnIncBeginDrag(copy);
        // During a drag the copy hangs under the drag layer, and on release it returns to
        // ParentItems. The reparenting must not shift it, so the release point is compared
        // exactly.
        Assert.Same(step.ParentObj, copy.Parent);
        copy.Position = new Vector3(-5, 1, 0);
        step.OnIncEndDrag();
        Assert.Same(step.ParentItems, copy.Parent);
        Assert.Equal(new Vector3(-5, 1, 0), copy.Position);
    }

    /// <summary>
    /// Each name selects one independent scenario in the switch below and must equal its case label
    /// exactly. A new scenario needs both an InlineData line and a case.
    /// </summary>
    [Theory]
    [InlineData("the peeler is refused until the potato lies on the board")]
    [InlineData("the scoop is refused until the fries are fried and the fryer is off")]
    [InlineData("fries leave the burger's toast record alone")]
    [InlineData("the serving panel keeps the toast record")]
    [InlineData("the completion event fires once per chosen category from the third on")]
    [InlineData("free placement keeps at most forty copies, reusing the oldest")]
    [InlineData("the frozen burger is copied under the serving parent, once per enabling")]
    public void Mended_faults(string fault)
    {
        using var host = Host();
        switch (fault)
        {
            case "the peeler is refused until the potato lies on the board":
            {
                var root = SceneObject.CreateDetached("PotatoCut");
                var step = root.AddComponent<PototoPeel>();
                step.hit = Picture("Board", root);
                step.Pototo = Picture("Potato", root, active: false);
                step.Hand = new SceneObject("Hand", root);
                step.GameObj = Enumerable.Range(0, 3).Select(i => Picture(i.ToString(), root, new Vector3(i, -3, 0))).ToArray();
                step.peelingSpr = Sprites("peel ", 4);
                World.Attach(root);
                host.StepFrames();
                // The refusal is checked twice: the peeler is closed to the pointer, and BeginDrag
                // called directly leaves CurObj null. Once item 0, the potato, has been released
                // on the board, the peeler opens.
                Assert.False(Free(step.GameObj[1]));
                step.BeginDrag(step.GameObj[1]);
                Assert.Null(step.CurObj);
                step.BeginDrag(step.GameObj[0]);
                step.GameObj[0].Position = Vector3.Zero;
                step.EndDrag();
                Assert.True(Free(step.GameObj[1]));
                break;
            }
            case "the scoop is refused until the fries are fried and the fryer is off":
            {
                var (step, a) = Fryer(host);
                // The tries follow the order of the conditions: a choice, the full frying time,
                // then the switch turned off. Each asserts that the state reached so far is still
                // not enough.
                Assert.False(ScoopTo(step, BoxAt), "nothing chosen");
                step.OwenBunClick(0);
                Assert.False(ScoopTo(step, BoxAt), "chosen, not fried");
                a.SwitchOn();
                host.RunSeconds(Toaster.ToastSeconds + 0.05f);
                Assert.False(ScoopTo(step, BoxAt), "fried, fryer still on");
                step.OffBtnClick();
                // The hint runs from the scoop to the box. Comparing with the scoop's current
                // position works because the three refused tries above never moved it.
                Assert.Equal([step.Scoop.Position, BoxAt], step.Hand!.GetComponent<HandHint>()!.Gesture!.Path.ToArray());
                Assert.False(ScoopTo(step, BoxAt + new Vector3(2, 0, 0)), "beside the box");
                Assert.True(ScoopTo(step, BoxAt + new Vector3(1.5f, 0, 0)));
                Assert.Equal(("full box 0", "full box 0"), (SpriteOf(step.FriesObj), SpriteOf(step.FinalObj)));
                Assert.False(step.Scoop.ActiveSelf || step.panel.ActiveSelf || step.FinalPlate.ActiveSelf);
                Assert.True(step.Arrow5.ActiveSelf);
                break;
            }
            case "fries leave the burger's toast record alone":
            {
                var (step, a) = Fryer(host);
                step.OwenBunClick(2);
                a.SwitchOn();
                host.RunSeconds(Toaster.ToastSeconds + 0.05f);
                step.OffBtnClick();
                Assert.True(step.Isburger);
                // The fryer sets Isburger on switching off, just as the toaster does, but must not
                // write the toast key, which belongs to the bun.
                Assert.False(Prefs.HasKey(BurgerSecondStep.ToastedKey));
                break;
            }
            case "the serving panel keeps the toast record":
                Prefs.SetInt(BurgerSecondStep.ToastedKey, 1);
                BurgerStep(host, stepName: BurgerFirstStep.ServeStep);
                host.StepFrames();
                Assert.Equal(1, Prefs.GetInt(BurgerSecondStep.ToastedKey));
                break;
            case "the completion event fires once per chosen category from the third on":
            {
                var step = BurgerStep(host);
                var fired = 0;
                step.OnComplete.AddListener(() => fired++);
                var counts = new List<int>();
                // Category 2 comes twice to show that a repeat adds no new category. The chosen
                // totals run 1, 2, 3, 3, 4, 5, and each drop fires the event total minus two
                // times, never below zero, which gives 0, 0, 1, 1, 2, 3.
                foreach (var category in new[] { 0, 1, 2, 2, 3, 4 })
                {
                    BuildDrop(step, category, 0);
                    counts.Add(fired);
                    // Reset after every drop, so each entry in counts belongs to one drop and is
                    // not a running sum.
                    fired = 0;
                }
                Assert.Equal([0, 0, 1, 1, 2, 3], counts);
                Assert.True(step.ArrowObj.ActiveSelf);
                break;
            }
            case "free placement keeps at most forty copies, reusing the oldest":
            {
                var step = BurgerStep(host);
                // Places five copies more than the limit, cycling through the six items. Each lies
                // 0.25 further right than the last, so its x tells which placement it came from.
                for (var i = 0; i < BurgerFirstStep.MaxPlacedCopies + 5; i++) PlaceFreely(host, step, 4, i % 6, -6 + 0.25f * i, 1);
                host.StepFrames();
                Assert.Equal(BurgerFirstStep.MaxPlacedCopies, step.PlacedCopies.Count);
                Assert.Equal(BurgerFirstStep.MaxPlacedCopies, step.ParentItems!.Children.Count);
                // The newest placement must be last both in PlacedCopies and among the children,
                // so a reused copy has to move to the end of each.
                Assert.Same(step.PlacedCopies[^1], step.ParentItems.Children[^1]);
                // The last pass has i = 44, the limit of 40 plus 5 minus 1, so x is -6 + 11 = 5.
                Assert.Equal(-6 + 0.25f * 44, step.PlacedCopies[^1].Position.X, 0.01f);
                break;
            }
            case "the frozen burger is copied under the serving parent, once per enabling":
            {
                var build = BurgerStep(host);
                BuildDrop(build, 0, 1);
                BuildDrop(build, 1, 2);
                var serve = BurgerStep(host, stepName: BurgerFirstStep.ServeStep);
                // The serving step is pointed at the burger made by the build step only after it
                // has started, so it must be enabled again to copy that one. It is enabled twice,
                // and five copies, not ten, must remain.
                serve.DummyParent = build.DummyParent;
                serve.Owner.SetActive(false);
                serve.Owner.SetActive(true);
                serve.Owner.SetActive(false);
                serve.Owner.SetActive(true);
                host.StepFrames();
                var layers = build.DummyParent!.Children.ToArray();
                var copies = serve.NextStepParent!.Children.ToArray();
                Assert.Equal(5, layers.Length);
                // Hidden layers are copied too: two categories were filled, yet all five layers
                // must match in order, visibility and position. The copies are also closed to the
                // pointer.
                Assert.Equal(layers.Select(l => (l.ActiveSelf, l.Position)), copies.Select(c => (c.ActiveSelf, c.Position)));
                Assert.All(copies, c => Assert.False(Free(c)));
                // Category 1, position 2 gives sprite 6 * 1 + 2 = 8, so the copy carries the
                // chosen dish and not just the layer's shape.
                Assert.Equal("dish 8", SpriteOf(copies[1]));
                break;
            }
        }
    }

    [Fact]
    public void The_item_panel_beside_the_build_names_and_dresses_its_items_by_category_without_a_sound()
    {
        using var host = Host();
        var root = new SceneObject("Extras");
        var panel = root.AddComponent<BurgerMainPanel>();
        panel.Panel2 = Picture("Strip", root, active: false);
        panel.Panel2Btns = Enumerable.Range(0, 6).Select(i => Picture("item", panel.Panel2)).ToArray();
        // Six categories of six items. Category 5 therefore uses the last row, 30 to 35, which
        // checks the upper end of the array.
        panel.panel2Spr = Sprites("panel ", 36);

        panel.Panel2BtnClick(5);

        Assert.True(panel.Panel2.ActiveSelf);
        Assert.Equal(5, panel.CurrBtn);
        Assert.Equal(Enumerable.Range(30, 6).Select(i => "panel " + i), panel.Panel2Btns.Select(SpriteOf));
        Assert.Equal(Enumerable.Range(30, 6).Select(i => i.ToString()), panel.Panel2Btns.Select(b => b.Name));
        // The host's sound objects are present, so an empty match means that this panel's click
        // plays no numbered sound, not that nothing was listening.
        Assert.DoesNotContain(SoundKit.PlayedNames, n => n.StartsWith("sound"));
    }
}
