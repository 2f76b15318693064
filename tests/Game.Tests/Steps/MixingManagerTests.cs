/*
 * Tests the mixing step, which asks for table items one after another, optionally in sets, and
 * completes after the last. Build wires a step on a detached root, lets the test change it through
 * setUp, then attaches it and lets it settle. Kitchen stands in for the player: Drop makes one
 * drag, Add also waits until the item's time is over. The tests follow the step's counters,
 * scales, sounds and completions, and read the host's clock where a duration matters.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>Counts the calls a scene event makes to it.</summary>
public sealed class BoundaryProbe : Component
{
    /// <summary>
    /// Raised by the step's event, so a test can tell both that the boundary was reached and that
    /// it was reached only once.
    /// </summary>
    public int Calls;

    /// <summary>
    /// Bound by method name through a persistent listener, so it has to stay public and without
    /// parameters.
    /// </summary>
    public void Reached() => Calls++;
}

public class MixingManagerTests
{
    /// <summary>
    /// Completed is raised by the listener that Build adds, which lets a test see a completion that
    /// comes twice.
    /// </summary>
    private sealed class Kitchen : StepRig<MixingManager>
    {
        public SceneObject Item(int i) => Step.TableItems[i];

        public bool Takeable(int i) => Takeable(Item(i));

        /// <summary>
        /// Rounded to two decimals, so that a finished pop can be compared with exact values such
        /// as 1 or 0.8.
        /// </summary>
        public float[] Scales => Step.TableItems.Select(t => MathF.Round(t.LocalScale.X, 2)).ToArray();

        public string? LoopClip => StepBench.LoopClip;

        /// <summary>Drags item <paramref name="i"/> (or its drag image) and lets it go at <paramref name="at"/>, the bowl by default.</summary>
        public void Drop(int i, Vector3? at = null)
        {
            Step.BeginDragItems(Item(i));
            Step.onDragItems();
            // curObj is the item or its drag image, and null when the drag was refused. DropItems
            // is called in either case, so a refused drag also goes through the release.
            if (Step.curObj != null) Step.curObj.Position = at ?? Step.Bowl.Position;
            Step.DropItems();
        }

        /// <summary>Drops the item asked for and waits out its time.</summary>
        public void Add(int i)
        {
            Drop(i);
            // The 0.02 s is a little more than one frame at 60 frames a second and carries the
            // step past the end of the item's time, when the next item is offered.
            Host.RunSeconds(Step.AnimTime[i] + 0.02f);
        }
    }

    /// <summary>A set-driven mixing step of <paramref name="items"/> items of 2 s, started and one second on.</summary>
    private static Kitchen Build(int items = 3, int[]? sets = null, Action<MixingManager>? setUp = null, float settle = 1.02f)
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("Mix");
        var step = root.AddComponent<MixingManager>();
        step.groups = [new SceneObject("Table", root), new SceneObject("Finished", root)];
        step.groups[1].SetActive(false);
        step.nextBtn = new SceneObject("Next", root);
        step.nextBtn.SetActive(false);
        step.doneBtn = new SceneObject("Done", root);
        step.doneBtn.SetActive(false);
        step.MixPart = new SceneObject("Whirl", root);
        step.MixPart.SetActive(false);
        step.Bowl = new SceneObject("Bowl", root) { Position = new Vector3(2, 0, 0) };
        step.HandArrow = new SceneObject("Hand", root);
        step.Panel = new SceneObject("Panel", root);
        step.rewP = new SceneObject("Sparkle", root).AddComponent<ParticleEffect>();
        var table = step.groups[0];
        step.TableItems = Enumerable.Range(0, items).Select(i => StepBench.Picture("item " + i, table)).ToArray();
        // Items lie at x = i - 4 and the bowl at x = 2, so item 0 has its home at (-4, -3), the
        // position several tests compare with.
        for (var i = 0; i < items; i++) step.TableItems[i].Position = new Vector3(i - 4, -3, 0);
        step.BowlItems = Enumerable.Range(0, items).Select(i => StepBench.Picture("in bowl " + i, root)).ToArray();
        step.AnimTime = Enumerable.Repeat(2f, items).ToArray();
        // An empty list means no sets: the items then form one single group.
        step.ItemSeperator = sets ?? [];
        // Runs after the defaults and before the attach, so a test can replace any field and the
        // step still starts with the final values.
        setUp?.Invoke(step);
        var kitchen = new Kitchen { Host = host, Step = step };
        // Added before the root is attached, so no completion can be missed.
        step.OnComplete.AddListener(() => kitchen.Completed++);
        World.Attach(root);
        host.RunSeconds(settle);
        return kitchen;
    }

    /// <summary>
    /// An item leaves the table at its drop, is home again but hidden during its 2 s, then returns
    /// visible and no longer draggable. The first item is offered after 1 s, while the items are
    /// still popping up.
    /// </summary>
    [Fact]
    public void Without_sets_all_items_pop_up_together_are_asked_for_in_order_and_pop_down_with_one_completion()
    {
        using var k = Build();
        Assert.Equal(["0", "1", "2"], k.Step.TableItems.Select(t => t.Name));
        Assert.True(k.Scales.All(s => s < 0.5f), "the items pop up from nothing");
        k.Host.RunSeconds(1f);
        Assert.Equal([1f, 1f, 1f], k.Scales);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(k.Takeable));
        Assert.Equal(k.Item(0).Position, k.Step.HandArrow.GetComponent<HandHint>()!.Gesture!.From);

        k.Drop(0);
        Assert.Equal("sound 5", k.LoopClip);
        Assert.False(k.Item(0).ActiveSelf);
        Assert.Same(k.Step.groups[0], k.Item(0).Parent);
        Assert.Equal(new Vector3(-4, -3, 0), k.Item(0).Position);
        k.Host.RunSeconds(2.02f);
        Assert.Null(k.LoopClip);
        Assert.True(k.Item(0).ActiveSelf);
        Assert.False(UiGroup.AllowsPointer(k.Item(0)));
        Assert.True(k.Takeable(1));

        k.Add(1);
        k.Add(2);
        Assert.Equal(1, k.Completed);
        k.Host.RunSeconds(1.05f);
        Assert.Equal([0f, 0f, 0f], k.Scales);
        // Five more seconds make sure that the pop-down does not raise the completion again.
        k.Host.RunSeconds(5f);
        Assert.Equal(1, k.Completed);
    }

    [Fact]
    public void Sets_of_three_and_two_pop_up_and_down_in_turn()
    {
        using var k = Build(items: 5, sets: [3, 2]);
        k.Host.RunSeconds(1f);
        Assert.Equal([1f, 1f, 1f, 0f, 0f], k.Scales);
        for (var i = 0; i < 3; i++) k.Add(i);

        // After the third item the step stands on set 1, which covers items 3 and 4: startIndx is
        // 3 and endIndx is 3 + 2 = 5, one past the last.
        Assert.Equal((1, 3, 5, 3), (k.Step.setCount, k.Step.startIndx, k.Step.endIndx, k.Step.askID));
        Assert.True(k.Takeable(3));
        k.Host.RunSeconds(1.05f);
        Assert.Equal([0f, 0f, 0f, 1f, 1f], k.Scales);

        k.Add(3);
        Assert.Equal(0, k.Completed);
        k.Add(4);
        Assert.Equal((2, 1), (k.Step.setCount, k.Completed));
        k.Host.RunSeconds(1.05f);
        Assert.All(k.Scales, s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// The bowl is at x = 2, so a release at x = 5 measures exactly 3 and is refused: the limit
    /// itself is outside. The item can be grabbed again during its glide home, and a second refusal
    /// must still bring it to its original place.
    /// </summary>
    [Fact]
    public void Refused_drops_glide_home_with_the_slide_sound_and_change_nothing()
    {
        using var k = Build();
        k.Drop(0, new Vector3(5, 0, 0));
        Assert.Equal((0, 3f), (k.Step.curCount, k.Step.dist));
        Assert.Contains("slide", SoundKit.PlayedNames);
        k.Host.RunSeconds(0.1f);
        Assert.NotEqual(new Vector3(-4, -3, 0), k.Item(0).Position);
        Assert.True(k.Takeable(0));
        k.Drop(0, new Vector3(6, 0, 0));
        k.Host.RunSeconds(StepDrag.GlideSeconds + 0.02f);
        Assert.Equal(new Vector3(-4, -3, 0), k.Item(0).Position);

        k.Add(0);
        // Two drops out of turn: item 2 is not asked for yet and item 0 is already in, so the
        // count stays at 1.
        k.Drop(2);
        k.Drop(0);
        Assert.Equal(1, k.Step.curCount);
        Assert.True(k.Takeable(1));
        Assert.Equal(new Vector3(-2, -3, 0), k.Item(2).Position);
    }

    /// <summary>
    /// A refused drag and the frames of its glide must allocate nothing, as they can happen any
    /// number of times in play.
    /// </summary>
    [Fact]
    public void A_refused_drag_and_drop_made_before_asks_nothing_more_of_the_heap()
    {
        using var k = Build();
        k.Host.RunSeconds(1f);
        // The tests' own output records every sound it is asked for; the game's does not.
        EngineRuntime.Current.SetService<IAudioOutput>(new SilentAudioOutput(EngineRuntime.Current.Clock, recordsPlays: false));
        void RefusedDragAndDrop()
        {
            k.Drop(0, new Vector3(5, 0, 0));
            k.Host.RunSeconds(StepDrag.GlideSeconds + 0.02f);
        }
        // The first run takes the one-time allocations, such as those of first use, so that the
        // measured second run shows only what repeats.
        RefusedDragAndDrop();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RefusedDragAndDrop();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(-4, -3, 0), k.Item(0).Position);
        Assert.True(k.Takeable(0));
        Assert.Equal(0, k.Step.curCount);
    }

    /// <summary>
    /// Each digit in the string is an item index, so "03" skips items 0 and 3, and an empty string
    /// skips none. A skipped item's content stays hidden during the pour and appears when the time
    /// is over.
    /// </summary>
    [Theory]
    [InlineData("03", new[] { true, false, false, true, false })]
    [InlineData("", new[] { false, false, false, false, false })]
    [InlineData("4", new[] { false, false, false, false, true })]
    public void Skipped_items_go_in_with_their_pouring_animation_but_no_content_fading_in(string skips, bool[] skipped)
    {
        using var k = Build(items: 5, setUp: s =>
        {
            s.skipObjects = skips;
            s.BowlItemsAnim = Enumerable.Range(0, 5).Select(i => StepBench.Picture("pour " + i, s.Owner, false)).ToArray();
        });
        for (var i = 0; i < 5; i++)
        {
            k.Drop(i);
            Assert.Equal(skipped[i], k.Step.isSkipped);
            Assert.Equal(!skipped[i], k.Step.BowlItems[i].ActiveSelf);
            Assert.True(k.Step.BowlItemsAnim[i]!.ActiveSelf);
            k.Host.RunSeconds(2.02f);
            Assert.False(k.Step.BowlItemsAnim[i]!.ActiveSelf);
            Assert.True(k.Step.BowlItems[i].ActiveSelf);
        }
        Assert.Equal(1, k.Completed);
    }

    [Fact]
    public void The_mixing_tool_fades_the_separate_contents_out_under_the_mixing_animation_and_sound()
    {
        using var k = Build(setUp: s => s.MixingToolID = 2);
        k.Add(0);
        k.Add(1);
        k.Drop(2);
        Assert.Equal("sound 11", k.LoopClip);
        Assert.True(k.Step.MixPart.ActiveSelf);
        k.Host.RunSeconds(1.5f);
        // The contents fade out over 3 s, so halfway at 1.5 s they are near 0.5. The tool's own
        // content fades in over its 2 s and stands at 1.5 / 2 = 0.75.
        Assert.InRange(k.Step.BowlItems[0].GetComponent<Image>()!.RenderAlpha, 0.4f, 0.6f);
        Assert.InRange(k.Step.BowlItems[2].GetComponent<Image>()!.RenderAlpha, 0.7f, 0.8f);
        k.Host.RunSeconds(1.6f);
        Assert.Equal(0f, k.Step.BowlItems[1].GetComponent<Image>()!.RenderAlpha, 0.01f);
        Assert.Null(k.LoopClip);
        Assert.Equal(1, k.Completed);
    }

    /// <summary>
    /// The skewer level leaves the items at the scale the scene gave them, here 0.8, where the
    /// normal start would pop them up from nothing. The pop-down after a set still applies.
    /// </summary>
    [Fact]
    public void On_the_skewers_items_keep_their_own_scale_never_pop_up_and_still_pop_down_after_each_set()
    {
        using var k = Build(items: 4, sets: [2, 2], setUp: s =>
        {
            s.levelName = MixingManager.SkewerLevel;
            foreach (var item in s.TableItems) item.SetScale(0.8f);
        });
        Assert.Equal([0.8f, 0.8f, 0.8f, 0.8f], k.Scales);
        k.Add(0);
        k.Add(1);
        k.Host.RunSeconds(1.05f);
        Assert.Equal([0f, 0f, 0.8f, 0.8f], k.Scales);
        Assert.True(k.Takeable(2));
    }

    /// <summary>
    /// With a listener on the boundary, the step calls it once and holds still: the indices stay at
    /// 0 and 2 and the next items stay hidden. It moves on only through ProceedOncustomEvent, after
    /// the scene has shown the items.
    /// </summary>
    [Fact]
    public void In_custom_mode_a_set_boundary_with_a_listener_waits_for_the_scene_to_proceed()
    {
        BoundaryProbe probe = null!;
        using var k = Build(items: 4, sets: [2, 2], setUp: s =>
        {
            s.isCustomMode = true;
            probe = new SceneObject("Scene work", s.Owner).AddComponent<BoundaryProbe>();
            // One event for the one boundary between the two sets; the end of the last set goes to
            // OnComplete.
            s.CustomEvent = [new BoundEvent()];
            s.CustomEvent[0].AddPersistentListener(probe.Owner, nameof(BoundaryProbe.Reached));
        });
        k.Add(0);
        k.Add(1);
        Assert.Equal(1, probe.Calls);
        Assert.Equal([false, false], new[] { k.Item(2).ActiveSelf, k.Item(3).ActiveSelf });
        Assert.Equal((0, 2), (k.Step.startIndx, k.Step.endIndx));
        Assert.False(UiGroup.AllowsPointer(k.Item(2)));

        k.Item(2).SetActive(true);
        k.Item(3).SetActive(true);
        k.Step.ProceedOncustomEvent();
        Assert.Equal((2, 4), (k.Step.startIndx, k.Step.endIndx));
        Assert.True(k.Takeable(2));
        k.Host.RunSeconds(1.05f);
        Assert.Equal([0f, 0f, 1f, 1f], k.Scales);
        k.Add(2);
        k.Add(3);
        Assert.Equal(1, k.Completed);
    }

    [Fact]
    public void The_done_button_gives_way_to_the_finished_dish_growing_in_and_the_next_buttons()
    {
        using var k = Build(items: 1, setUp: s =>
        {
            s.AD = new SceneObject("Ad", s.Owner);
            s.AD.SetActive(false);
            // The button is bound by method name as a scene would do it, so completing the only
            // item must lead to ShowDoneBtn without help from the test.
            s.OnComplete.AddPersistentListener(s.Owner, nameof(MixingManager.ShowDoneBtn));
        });
        k.Add(0);
        Assert.True(k.Step.doneBtn.ActiveSelf);

        k.Step.ShowFinalGroup();
        Assert.False(k.Step.doneBtn.ActiveSelf);
        Assert.Equal([false, true], k.Step.groups.Select(g => g.ActiveSelf));
        // Checked before any frame has run: the dish starts at half size and then grows.
        Assert.Equal(0.5f, k.Step.groups[1].LocalScale.X, 0.001f);
        Assert.True(k.Step.nextBtn.ActiveSelf);
        Assert.True(k.Step.AD!.ActiveSelf);
        k.Step.hideObjAndShowPanel();
        Assert.True(k.Step.Panel.ActiveSelf);
        k.Step.PlayReveal(k.Step.Bowl);
        Assert.Equal(k.Step.Bowl.Position, k.Step.rewP.Owner.Position);
    }

    /// <summary>Each process of the step and the seconds it takes.</summary>
    [Theory]
    [InlineData("start: the first item is offered", 1f)]
    [InlineData("an item of 2.5 s: it is back on the table", 2.5f)]
    [InlineData("the mixing tool fades the contents out", 3f)]
    [InlineData("the finished dish grows to full size", 2f)]
    public void Each_process_takes_its_time(string process, float seconds)
    {
        using var k = Build(items: 2, setUp: s =>
        {
            // Item 0 gets a time of its own, which shows that AnimTime is read per item, and item
            // 1 becomes the mixing tool.
            s.AnimTime[0] = 2.5f;
            s.MixingToolID = 1;
        }, settle: 0f);
        if (!process.StartsWith("start")) k.Host.RunSeconds(1.02f);
        if (process.Contains("mixing"))
        {
            k.Add(0);
            k.Drop(1);
        }
        if (process.StartsWith("an item")) k.Drop(0);
        if (process.Contains("finished")) k.Step.ShowFinalGroup();
        // The condition follows from the text of the case. Alpha and scale are compared with a
        // small margin, because a fade may stop just short of its end value.
        Func<bool> done = process switch
        {
            _ when process.StartsWith("start") => () => k.Step.HandArrow.GetComponent<HandHint>()?.Gesture != null,
            _ when process.StartsWith("an item") => () => k.Item(0).ActiveSelf,
            _ when process.Contains("mixing") => () => k.Step.BowlItems[0].GetComponent<Image>()!.RenderAlpha <= 0.001f,
            _ => () => k.Step.groups[1].LocalScale.X >= 0.999f,
        };
        // Measured on the game clock and not in frames. The 10 s cap lets a process that never
        // ends fail the comparison below.
        var started = Clock.Time;
        while (!done() && Clock.Time - started < 10f) k.Host.StepFrames();
        Assert.Equal(seconds, Clock.Time - started, 0.05f);
    }

    /// <summary>
    /// Each case states a rule of the step at its edge, and a phrase in its text selects the block
    /// to run; a text that matches none runs the custom mode block.
    /// </summary>
    [Theory]
    [InlineData("the drop was measured in three dimensions, so an item held up off the table was refused")]
    [InlineData("with a drag image the table item stayed draggable: dropped twice during its time it counted twice and skipped an item")]
    [InlineData("a character of skipObjects that is no digit broke the step")]
    [InlineData("optional per-item lists shorter than the items were read past their end")]
    [InlineData("in custom mode without a listener the next set stayed hidden while it was asked for")]
    public void A_mended_fault_stays_mended(string fault)
    {
        switch (fault)
        {
            case var _ when fault.Contains("three dimensions"):
            {
                using var k = Build();
                // In the plane the drop is 4.9 - 2 = 2.9 from the bowl and counts. With the depth
                // of 2.5 included it would be about 3.8, beyond the limit of 3.
                k.Drop(0, new Vector3(4.9f, 0, -2.5f));
                Assert.Equal(1, k.Step.curCount);
                Assert.Equal(2.9f, k.Step.dist, 0.001f);
                break;
            }
            case var _ when fault.Contains("drag image"):
            {
                // Only item 0 has a drag image. The image is what moves, so the table item stays
                // visible, and a second drop halfway through its 2 s must be refused without
                // raising the count.
                using var k = Build(setUp: s => s.DragItems = [StepBench.Picture("spoonful", s.Owner, false)]);
                k.Drop(0);
                Assert.Equal(1, k.Step.curCount);
                Assert.True(k.Item(0).ActiveSelf);
                Assert.False(k.Step.DragItems[0]!.ActiveSelf);
                k.Host.RunSeconds(1f);
                k.Drop(0);
                Assert.Equal(1, k.Step.curCount);
                k.Host.RunSeconds(1.02f);
                Assert.Equal(1, k.Step.askID);
                Assert.True(k.Takeable(1));
                break;
            }
            case var _ when fault.Contains("skipObjects"):
            {
                // Only the digits count, so the comma, the space and the letter are passed over
                // and items 0 and 3 are skipped.
                using var k = Build(items: 4, setUp: s => s.skipObjects = "0, 3x");
                for (var i = 0; i < 4; i++)
                {
                    k.Drop(i);
                    Assert.Equal(i is 0 or 3, k.Step.isSkipped);
                    k.Host.RunSeconds(2.02f);
                }
                Assert.Equal(1, k.Completed);
                break;
            }
            case var _ when fault.Contains("shorter"):
            {
                // Both lists have one entry for three items. Items 1 and 2 must go in without a
                // drag image or a pouring animation, and no error may be logged.
                using var k = Build(setUp: s =>
                {
                    s.DragItems = [null];
                    s.BowlItemsAnim = [StepBench.Picture("pour", s.Owner, false)];
                });
                for (var i = 0; i < 3; i++) k.Add(i);
                Assert.Equal(1, k.Completed);
                Assert.DoesNotContain(k.Host.LogLines, l => l.Level >= LogLevel.Error);
                break;
            }
            default:
            {
                // Custom mode with no listener has nobody to call ProceedOncustomEvent, so the
                // step must show and offer the second set by itself.
                using var k = Build(items: 3, sets: [1, 2], setUp: s => s.isCustomMode = true);
                k.Add(0);
                Assert.True(k.Takeable(1));
                Assert.True(k.Item(2).ActiveSelf);
                break;
            }
        }
    }
}
