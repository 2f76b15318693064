/*
 * Plays the waffle step from pouring to opening the iron and checks its order, durations and
 * repeated presses. Build wires a detached scene and attaches it; Poured goes on from there
 * through both pours, after which the close button works. Closing starts a 5 s heat under the
 * loader bar, and opening afterwards completes the step. Pours call the step's drag handlers
 * directly, while buttons are pressed through the finger and their registered listeners.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class WaffiesTests
{
    private sealed class Iron : IDisposable
    {
        public required HeadlessHost Host { get; init; }
        public required Finger Finger { get; init; }
        public required Waffies Step { get; init; }
        public int Completed { get; set; }

        public void Dispose() => Host.Dispose();

        /// <summary>Drags the bowl and lets the drag image go at <paramref name="at"/> (on the iron by default).</summary>
        public void Pour(Vector3? at = null)
        {
            // The drag begins on the bowl, but the object that moves is CurrObj, the drag image.
            // It is null if the bowl was not taken, and the pour then does nothing.
            Step.BeginDrag(Step.MixBowl);
            Step.Drag();
            if (Step.CurrObj != null) Step.CurrObj.Position = at ?? Step.BowlHit.Position;
            Step.EndDrag();
        }

        /// <summary>
        /// Presses at the button's position instead of calling Btn1Click or Btn2Click, so the
        /// button's state and its listener are part of what is tested.
        /// </summary>
        public void Press(SceneObject button) => Finger.Press(button.Position.X, button.Position.Y);

        public bool Pressable(SceneObject button) => UiGroup.AllowsPointer(button);
    }

    private static SceneObject Picture(string name, SceneObject parent, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<Image>();
        obj.SetActive(active);
        return obj;
    }

    private static Iron Build()
    {
        var host = HeadlessHost.Start();
        var finger = new Finger(host);
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        var root = SceneObject.CreateDetached("Waffles");
        var step = root.AddComponent<Waffies>();
        var iron = new Iron { Host = host, Finger = finger, Step = step };
        step.HandAnim = new SceneObject("Hand", root);
        step.BowlHit = new SceneObject("Iron", root) { Position = new Vector3(0, 1, 0) };
        step.RunObj = Picture("Ladle", root, false);
        step.MixBowl = Picture("Bowl", root);
        // The bowl and the parking place share one position, to which the ladle must return after
        // a refused pour.
        step.MixBowl.Position = new Vector3(-5, -2, 0);
        step.RunObjPos = new SceneObject("Parking", root) { Position = new Vector3(-5, -2, 0) };
        step.HeatOpen = new SceneObject("Open", root);
        step.HeatClose = new SceneObject("Closed", root);
        step.HeatClose.SetActive(false);
        step.Loader = new SceneObject("Loader", root);
        step.Loader.SetActive(false);
        step.LoaderBar = new SceneObject("Bar", step.Loader);
        step.Arrow = new SceneObject("Arrow", root);
        step.Arrow.SetActive(false);
        // The listener is registered by method name on the root, which carries the step. The size
        // gives the finger an area to hit.
        SceneObject Button(string name, float x, string operation)
        {
            var button = Picture(name, root);
            button.Position = new Vector3(x, -3, 0);
            UiRect.Of(button).Size = new Vector2(200, 200);
            button.AddComponent<Button>().OnClick.AddPersistentListener(root, operation);
            return button;
        }
        step.Btn1 = Button("Close", 3, nameof(Waffies.Btn1Click));
        step.Btn2 = Button("Open", 6, nameof(Waffies.Btn2Click));
        // Batter, pour animation and bowl batter are matched by index, and their two entries mean
        // two pours.
        step.MainContent = [Picture("batter 1", step.HeatOpen, false), Picture("batter 2", step.HeatOpen, false)];
        step.CurrAnim = [Picture("pour 1", root, false), Picture("pour 2", root, false)];
        step.AnimContentInVis = [Picture("bowl batter 1", step.MixBowl), Picture("bowl batter 2", step.MixBowl)];
        step.OnComplete.AddListener(() => iron.Completed++);
        World.Attach(root);
        // One frame is enough here, because the click sound is first checked after two pours and
        // the heat, about 13 s later.
        host.StepFrames();
        return iron;
    }

    /// <summary>
    /// Leaves the iron filled and the close button on. Each wait is just over the 4 s of a pour,
    /// because the bowl cannot be taken again before that.
    /// </summary>
    private static Iron Poured()
    {
        var iron = Build();
        iron.Pour();
        iron.Host.RunSeconds(4.02f);
        iron.Pour();
        iron.Host.RunSeconds(4.02f);
        return iron;
    }

    [Fact]
    public void Two_pours_fill_the_iron_while_the_bowl_empties_then_the_close_button_is_offered()
    {
        using var k = Build();
        Assert.Equal(k.Step.MixBowl.Position, k.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.From);
        Assert.False(k.Pressable(k.Step.Btn1));

        // Exactly 3 units from the iron at (0, 1) is refused: the count stays 0, no pour shows and
        // the ladle is back at its parking place.
        k.Pour(new Vector3(3, 1, 0));
        Assert.Equal(0, k.Step.AnimCount);
        Assert.False(k.Step.CurrAnim[0].ActiveSelf);
        Assert.Equal(new Vector3(-5, -2, 0), k.Step.RunObj.Position);

        // In the plane this is 2.9 away and accepted. With the depth of -1 counted it would be
        // about 3.07 and refused, so z must not enter the test.
        k.Pour(new Vector3(2.9f, 1, -1));
        Assert.True(k.Step.CurrAnim[0].ActiveSelf);
        Assert.False(k.Pressable(k.Step.MixBowl));
        // Half of the 3 s fade, so the batter's alpha is near 0.5. The bowl's fill is its
        // complement, as both run over the same time.
        k.Host.RunSeconds(1.5f);
        var alpha = k.Step.MainContent[0].GetComponent<Image>()!.RenderAlpha;
        Assert.InRange(alpha, 0.4f, 0.6f);
        Assert.Equal(1f - alpha, k.Step.AnimContentInVis[0].GetComponent<Image>()!.FillAmount, 0.02f);
        // Brings the total to 4.02 s, just past the pour. The bowl is offered again, but the close
        // button stays off until the second pour.
        k.Host.RunSeconds(2.52f);

        Assert.Equal(1, k.Step.AnimCount);
        Assert.False(k.Step.CurrAnim[0].ActiveSelf);
        Assert.True(k.Pressable(k.Step.MixBowl));
        Assert.False(k.Pressable(k.Step.Btn1));

        k.Pour();
        k.Host.RunSeconds(4.02f);
        Assert.True(k.Pressable(k.Step.Btn1));
        Assert.True(k.Step.Arrow.ActiveSelf);
        Assert.Equal(0f, k.Step.AnimContentInVis[1].GetComponent<Image>()!.FillAmount, 0.01f);
    }

    [Fact]
    public void Closing_heats_under_the_bar_and_opening_ends_the_step()
    {
        using var k = Poured();
        k.Press(k.Step.Btn1);
        Assert.True(k.Step.HeatClose.ActiveSelf);
        Assert.False(k.Step.HeatOpen.ActiveSelf);
        Assert.True(k.Step.Loader.ActiveSelf);
        Assert.False(k.Pressable(k.Step.Btn2));

        // The heat lasts 5 s. The open button was off until now, so the iron cannot be opened
        // early.
        k.Host.RunSeconds(5.05f);
        Assert.False(k.Step.Loader.ActiveSelf);
        Assert.True(k.Pressable(k.Step.Btn2));
        k.Press(k.Step.Btn2);

        Assert.True(k.Step.HeatOpen.ActiveSelf);
        Assert.False(k.Step.HeatClose.ActiveSelf);
        Assert.Equal(1, k.Completed);
        Assert.Contains("click", SoundKit.PlayedNames);
    }

    /// <summary>Each process of the iron and the seconds it takes.</summary>
    [Theory]
    [InlineData("a pour, until the bowl is offered again", 4f)]
    [InlineData("the batter fading into the iron", 3f)]
    [InlineData("the heat, until the open button is offered", 5f)]
    public void Each_process_takes_its_time(string process, float seconds)
    {
        // The heat needs an iron already filled by two pours; the other two processes are measured
        // on the first pour of a new one.
        using var k = process.StartsWith("the heat") ? Poured() : Build();
        if (process.StartsWith("the heat")) k.Press(k.Step.Btn1);
        else k.Pour();
        // The fade ends a second before the pour does, so it is watched through the batter's alpha
        // and not through the bowl. The 0.999 leaves room for rounding.
        Func<bool> done = process switch
        {
            _ when process.StartsWith("a pour") => () => k.Pressable(k.Step.MixBowl),
            _ when process.StartsWith("the batter") => () => k.Step.MainContent[0].GetComponent<Image>()!.RenderAlpha >= 0.999f,
            _ => () => k.Pressable(k.Step.Btn2),
        };
        // The clock is read after the press or pour has begun the process. The 10 s limit makes a
        // process that never ends fail the comparison.
        var started = Clock.Time;
        while (!done() && Clock.Time - started < 10f) k.Host.StepFrames();
        Assert.Equal(seconds, Clock.Time - started, 0.05f);
    }

    [Theory]
    [InlineData("a second press of the close button restarted the heat")]
    [InlineData("a second press of the open button ended the step again")]
    public void A_mended_fault_stays_mended(string fault)
    {
        using var k = Poured();
        k.Press(k.Step.Btn1);
        // The text about the open button does not contain "close", so it goes on to the lines
        // after this block.
        if (fault.Contains("close"))
        {
            k.Host.RunSeconds(4f);
            // Pressed 4 s into the heat. If that began the heat again, it would last until 9 s,
            // and the open button would still be off when checked at about 5.1 s.
            k.Press(k.Step.Btn1);
            k.Host.RunSeconds(1.1f);
            Assert.True(k.Pressable(k.Step.Btn2));
            Assert.False(k.Step.Loader.ActiveSelf);
            return;
        }
        k.Host.RunSeconds(5.05f);
        k.Press(k.Step.Btn2);
        // The first press has ended the step and switched the button off, so the second must leave
        // Completed at 1.
        k.Press(k.Step.Btn2);
        Assert.Equal(1, k.Completed);
        Assert.False(k.Pressable(k.Step.Btn2));
    }
}
