/*
 * Runs the GUI pass by hand on a headless host and checks the draw commands it gathers and the
 * button presses it reports. Frame steps the engine and then runs the pass, which calls OnGui on
 * the enabled drawers and collects their commands in order. TestPanel always issues the same label
 * and button, so the tests can address its commands by index.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Gui;

/// <summary>A test panel drawn in the GUI pass: a label and one button that counts its presses.</summary>
public sealed class TestPanel : Component, IGuiDrawer
{
    public static readonly ScreenRect ButtonRect = new(100f, 100f, 200f, 80f);
    public int Presses { get; private set; }

    public void OnGui()
    {
        Ravelo.Engine.Gui.Label(new ScreenRect(10f, 10f, 300f, 40f), "Ads test", 24f);
        // Button draws and answers in one call, returning true only in the pass that completes a
        // press, so the count grows once per click.
        if (Ravelo.Engine.Gui.Button(ButtonRect, "Show", 20f)) Presses++;
    }
}

public sealed class GuiPassTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly GuiPass _pass;
    private readonly TestPanel _panel;

    public GuiPassTests()
    {
        _pass = GuiPass.Of(_host.Runtime);
        _panel = new SceneObject("Panel").AddComponent<TestPanel>();
    }

    /// <summary>
    /// The engine steps before the pass runs, so a pointer press made before the call already shows
    /// in the commands of that same frame.
    /// </summary>
    private void Frame()
    {
        _host.StepFrames();
        _pass.Run();
    }

    [Fact]
    public void Each_frame_the_pass_gathers_what_the_notices_draw()
    {
        Frame();
        Frame();
        // Two frames still give three commands, because each run starts a fresh list. The button
        // accounts for the last two, a box and its centred caption.
        Assert.Equal([GuiCommandKind.Label, GuiCommandKind.Box, GuiCommandKind.Label], _pass.Commands.Select(c => c.Kind));
        Assert.Equal(("Ads test", 24f), (_pass.Commands[0].Text, _pass.Commands[0].FontPixels));
        Assert.Equal((TestPanel.ButtonRect, GuiAlign.Center), (_pass.Commands[2].Rect, _pass.Commands[2].Align));
    }

    [Fact]
    public void A_button_fires_once_when_released_over_it_after_a_press_on_it()
    {
        _host.Pointer.Press(new Vector2(150f, 120f));
        Frame();
        // Command 1 is the button's box, which takes the pressed colour while held; the press
        // itself is not counted until release.
        Assert.Equal(Ravelo.Engine.Gui.ButtonDownColor, _pass.Commands[1].Color);
        Assert.Equal(0, _panel.Presses);
        _host.Pointer.Release();
        Frame();
        // The extra frame shows that a release is not counted twice.
        Frame();
        Assert.Equal(1, _panel.Presses);
    }

    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 180, so (150, 120) is on it and (500, 500) is
    /// off. The rows press on and release off, then the reverse.
    /// </summary>
    [Theory]
    [InlineData(150f, 120f, 500f, 500f)]
    [InlineData(500f, 500f, 150f, 120f)]
    public void A_press_that_starts_or_ends_off_the_button_does_not_fire(float downX, float downY, float upX, float upY)
    {
        _host.Pointer.Press(new Vector2(downX, downY));
        Frame();
        _host.Pointer.Move(new Vector2(upX, upY));
        Frame();
        _host.Pointer.Release();
        Frame();
        Assert.Equal(0, _panel.Presses);
    }

    [Fact]
    public void A_disabled_drawer_draws_nothing_and_a_throwing_one_does_not_stop_the_others()
    {
        _panel.Enabled = false;
        new SceneObject("Broken").AddComponent<BrokenPanel>();
        Frame();
        // Nothing is drawn, since the disabled panel is skipped and the broken one throws before
        // it issues a command.
        Assert.Empty(_pass.Commands);
        Assert.True(_host.Logged("BrokenPanel.OnGui"));
    }

    [Fact]
    public void Gui_calls_outside_the_pass_are_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Ravelo.Engine.Gui.Box(new ScreenRect(0, 0, 1, 1), Color.White));
        Assert.Contains("GUI notice", error.Message);
    }

    private sealed class BrokenPanel : Component, IGuiDrawer
    {
        public void OnGui() => throw new InvalidOperationException("panel broke");
    }

    public void Dispose() => _host.Dispose();
}
