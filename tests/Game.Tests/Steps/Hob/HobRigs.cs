/*
 * Builds six cooking steps as scene trees in code and wraps them in a rig that plays the part of
 * the player. A factory gives Start two functions: one adds the step component to a detached root
 * and fills its fields, the other turns the finished step into drag handlers. Start attaches the
 * root, runs the host for the settle time and returns the rig. Tests then move the step along with
 * Drop and FramesUntil, so one piece of drag code serves steps that keep the held object in
 * differently named members.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Steps.Hob;

/// <summary>The pan and pot steps on a bench: each built with pictures in its fields, started and ready for drops.</summary>
internal static class HobRigs
{
    /// <summary>A step's three drag handlers and the object its drag holds.</summary>
    public sealed record DragHandlers(Action<SceneObject> Begin, Action Follow, Func<SceneObject?> Held, Action End);

    /// <summary>
    /// Adds dragging and frame counting to the shared rig. Handlers is required because Drop
    /// reaches the step through it alone and knows nothing of the step's own method names.
    /// </summary>
    public sealed class Rig<TStep> : StepRig<TStep> where TStep : Component
    {
        public required DragHandlers Handlers { get; init; }

        /// <summary>Drags <paramref name="item"/> and lets its dragged object go at <paramref name="at"/> plus <paramref name="offset"/> in x; <paramref name="end"/> replaces the drag-end handler.</summary>
        public void Drop(SceneObject item, SceneObject at, float offset = 0f, Action? end = null)
        {
            // The order is that of a real drag: begin, at least one follow, then the release. The
            // move comes after Follow, so that the position set here is the one the release
            // handler measures.
            Handlers.Begin(item);
            Handlers.Follow();
            // Held is null when the step refused the item. Nothing is moved then, but the release
            // handler still runs, so a refused drag can be tested with the same call.
            if (Handlers.Held() is { } held) held.Position = at.Position + new Vector3(offset, 0, 0);
            (end ?? Handlers.End)();
        }

        /// <summary>Frames until <paramref name="done"/>, at most <paramref name="limit"/>.</summary>
        public int FramesUntil(Func<bool> done, int limit = 2000)
        {
            // Returns 0 when the condition already holds and the limit when it never does. A stuck
            // process therefore comes back as 2000, far outside the ranges the timing tests
            // accept, and does not hang the run.
            var frames = 0;
            while (!done() && frames < limit)
            {
                Host.StepFrames();
                frames++;
            }
            return frames;
        }
    }

    /// <summary>
    /// A picture under a group that starts at alpha 0, so a test that later reads alpha 1 has seen
    /// the step fade it in.
    /// </summary>
    public static SceneObject Layer(string name, SceneObject parent, bool active = true)
    {
        var obj = StepBench.Picture(name, parent, active);
        obj.AddComponent<UiGroup>().Alpha = 0f;
        return obj;
    }

    /// <summary>An item on the table named <paramref name="name"/> at (x, -3), with a picture inside it.</summary>
    public static SceneObject Item(string name, SceneObject parent, float x)
    {
        var item = StepBench.Picture(name, parent);
        item.Position = new Vector3(x, -3, 0);
        StepBench.Picture("inside", item);
        return item;
    }

    /// <summary>
    /// Names run from prefix + 0 upwards and the pictures start inactive unless asked otherwise, so
    /// one found active later was switched on by the step.
    /// </summary>
    private static SceneObject[] Pictures(string prefix, SceneObject parent, int count, bool active = false) =>
        Enumerable.Range(0, count).Select(i => StepBench.Picture(prefix + i, parent, active)).ToArray();

    /// <summary>
    /// The root stays detached while build fills the fields; attaching it earlier would let the
    /// step enter the world half wired. The handlers are made last because they are bound to the
    /// step that build returned. The settle time decides how far the step has come when the test
    /// gets it: 0 leaves the whole start sequence to be counted.
    /// </summary>
    private static Rig<T> Start<T>(Func<SceneObject, T> build, Func<T, DragHandlers> handlers, float settle = StepBench.SoundReady,
        float frameStep = HeadlessHost.DefaultStep) where T : Component
    {
        var host = StepBench.Start(frameStep);
        var root = SceneObject.CreateDetached(typeof(T).Name);
        var step = build(root);
        World.Attach(root);
        host.RunSeconds(settle);
        return new Rig<T> { Host = host, Step = step, Handlers = handlers(step) };
    }

    /// <summary>
    /// The held object is wrapped in a lambda, so it is read at each drop; passing its value here
    /// would freeze what the step held when the rig was built.
    /// </summary>
    private static DragHandlers Pour(BowlPourStep s) => new(s.BeginDrag, s.Drag, () => s.CurrObj, s.EndDrag);

    /// <summary>A pour step: the bowl at (0, 1), the plate at (5, 1) with the served dish inside, the items at x = -6, -3, 0.</summary>
    private static void FillPour(BowlPourStep step, SceneObject root, int items)
    {
        step.HandAnim = new SceneObject("Hand", root);
        step.BowlHit = new SceneObject("Bowl", root) { Position = new Vector3(0, 1, 0) };
        step.Loader = StepBench.Picture("Loader", root, false);
        step.LoaderBar = new SceneObject("Bar", step.Loader);
        step.plate = new SceneObject("Plate", root) { Position = new Vector3(5, 1, 0) };
        StepBench.Picture("Served", step.plate, false);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.Arrow = StepBench.Picture("Arrow", root, false);
        // Names are the plain indices "0", "1", "2", and x is 3 * i - 6, which keeps the items
        // apart so that a hint's start position identifies one item.
        step.TableItems = Enumerable.Range(0, items).Select(i => Item(i.ToString(), root, 3 * i - 6)).ToArray();
        // At least three layers are made even for a step with two items, because the finished
        // layer is indexed below and the tests drag MainContent[2] to the plate.
        step.MainContent = Enumerable.Range(0, Math.Max(3, items)).Select(i => Layer("in bowl " + i, root, false)).ToArray();
        // The finished layer is dragged like a table item later on, so it gets a plain number for
        // a name and lies where the bowl is.
        step.MainContent[BowlPourStep.FinishedContent].Name = "2";
        step.MainContent[BowlPourStep.FinishedContent].Position = step.BowlHit.Position;
        step.CurrAnim = Pictures("pour ", root, items);
        // The child's fill starts at 1 so that a test can read from it how far the pour has
        // emptied the container.
        foreach (var pour in step.CurrAnim) StepBench.Picture("emptying", pour).GetComponent<Image>()!.FillAmount = 1f;
    }

    /// <summary>
    /// Two items, the florets and the stir, with the bowl's back content visible from the start
    /// because the stir has to hide it.
    /// </summary>
    public static Rig<GobiMajurianMix> GobiMix() => Start(root =>
    {
        var step = root.AddComponent<GobiMajurianMix>();
        FillPour(step, root, 2);
        step.BowlFirstObj = StepBench.Picture("Bowl back content", root);
        step.MixPart = StepBench.Picture("Stirring", root, false);
        return step;
    }, Pour);

    /// <summary>
    /// Three items and no extra fields. The frame step can be changed to run the same pours at
    /// another frame rate.
    /// </summary>
    public static Rig<GobiManjurianBoil> GobiBoil(float frameStep = HeadlessHost.DefaultStep) => Start(root =>
    {
        var step = root.AddComponent<GobiManjurianBoil>();
        FillPour(step, root, 3);
        return step;
    }, Pour, frameStep: frameStep);

    /// <summary>
    /// The default settle of 1.02 s ends just after the arrow appears at 1 s (60 frames). A settle
    /// of 0 lets a test count those frames itself.
    /// </summary>
    public static Rig<Step2mixing> PanPour(float settle = 1.02f) => Start(root =>
    {
        var step = root.AddComponent<Step2mixing>();
        step.Hand = new SceneObject("Hand", root);
        step.Bowl = Item(Step2mixing.BowlName, root, -5);
        step.Oil = Item(Step2mixing.OilName, root, 5);
        step.Arrow = StepBench.Picture("Arrow", root, false);
        step.Pan = new SceneObject("Pan", root) { Position = new Vector3(0, 0, 0) };
        step.ParentObj = new SceneObject("DragLayer", root);
        step.NextArrow = StepBench.Picture("Next", root, false);
        step.FryPart = StepBench.Picture("Sizzle", root, false);
        // The egg mix is a child of the bowl, so the bowl can come back to the table while its
        // contents stay hidden.
        step.EggMix = StepBench.Picture("Egg mix", step.Bowl);
        step.BowlAnim = Pictures("anim ", root, 3);
        step.PanItem = Pictures("in pan ", root, 2);
        return step;
    }, s => new(s.BeginDrag, s.Drag, () => s.CurObj, s.EndDrag), settle);

    public static Rig<SpicyMasalaStep2> Masala() => Start(root =>
    {
        var step = root.AddComponent<SpicyMasalaStep2>();
        step.HandAnim = new SceneObject("Hand", root);
        step.BowlHit = new SceneObject("Pan", root) { Position = new Vector3(0, 1, 0) };
        step.Loader = StepBench.Picture("Loader", root, false);
        step.LoaderBar = new SceneObject("Bar", step.Loader);
        step.Mixpart = StepBench.Picture("Steam", root, false);
        step.RunObjPos = new SceneObject("Parking", root) { Position = new Vector3(9, 9, 0) };
        // Slots 2, 3, 6 and 7 are null and the other six hold items at x = i - 5, for example slot
        // 4 at -1. Tests must index by slot and expect nulls.
        step.TableItems = Enumerable.Range(0, 10)
            .Select(i => i is 2 or 3 or 6 or 7 ? null : Item(i.ToString(), root, i - 5)).ToArray();
        step.MainContent = Pictures("in pan ", root, 10);
        // Follows the null pattern of TableItems, so a slot has a held picture exactly when it has
        // an item.
        step.RunObjArr = step.TableItems.Select((t, i) => t == null ? null : StepBench.Picture("held " + i, root, false)).ToArray();
        return step;
    }, s => new(s.BeginDrag, s.Drag, () => s.CurrObj, s.EndDrag));

    public static Rig<GarlicMushRoom> Garlic() => Start(root =>
    {
        var step = root.AddComponent<GarlicMushRoom>();
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.BowlHit = new SceneObject("Pan", root) { Position = new Vector3(0, 1, 0) };
        step.Loader = StepBench.Picture("Loader", root, false);
        step.LoaderBar = new SceneObject("Bar", step.Loader);
        step.TableItems = [Item("0", root, -6), Item("1", root, 0), Item("2", root, 6)];
        // Item 1 starts in the pan, not on the table, and is also MainContent[0] below. Switching
        // that content on or off is therefore the same as showing or hiding the item.
        step.TableItems[1].Position = step.BowlHit.Position;
        step.MainContent = [step.TableItems[1], StepBench.Picture("fried", root, false), StepBench.Picture("garlic butter", root, false)];
        step.CurrAnim = Pictures("pour ", root, 3);
        return step;
    }, s => new(s.BeginDrag, s.Drag, () => s.CurrObj, s.EndDrag));

    /// <summary>The gobi fry: three items of <paramref name="seconds"/> s in one set, the last ending with the loader; the pan's contents as the scene leaves them.</summary>
    public static Rig<GobiManjurianFry> GobiFry(int seconds = 2) => Start(root =>
    {
        var step = root.AddComponent<GobiManjurianFry>();
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.BowlHit = new SceneObject("Pan", root) { Position = new Vector3(0, 1, 0) };
        step.NextBtn = StepBench.Picture("Next", root, false);
        step.Loader = StepBench.Picture("Loader", root, false);
        step.LoaderBar = new SceneObject("Bar", step.Loader);
        step.FinalOutPut = StepBench.Picture("Fried", root, false);
        step.Mixpart = StepBench.Picture("Stirring", root, false);
        step.TableItems = Enumerable.Range(0, 3).Select(i => Item(i.ToString(), root, 3 * i - 6)).ToArray();
        step.MainContent = [StepBench.Picture("oil", root), StepBench.Picture("florets", root, false), StepBench.Picture("sauce", root, false)];
        step.CurrAnim = Pictures("pour ", root, 3);
        // The three arrays are read by item index and need one entry per item. The third item
        // alone has a 1 in MixVal and LoaderArr; the tests see the loader start after that item's
        // time.
        step.AnimTime = [seconds, seconds, seconds];
        step.MixVal = [0, 0, 1];
        step.LoaderArr = [0, 0, 1];
        return step;
    }, s => new(s.BeginDrag, s.Drag, () => s.CurrObj, s.EndDrag), 1.02f);
}
