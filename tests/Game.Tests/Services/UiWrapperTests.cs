/*
 * Tests the wrappers around button, toggle and text components on a headless host. Each wrapper
 * sits on the same SceneObject as the component it wraps, which the tests add first. Presses are
 * sent straight to the wrapped component, and the effect is read from the wrapper's state, its
 * events or Prefs.
 */
using Nimbrel.Notifications.UI;
using Nimbrel.UI.Api;
using Ravelo.Engine;

namespace Game.Tests.Services;

public sealed class UiWrapperTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records both ways a click can be observed, the OnClick override and the event, so tests can
    /// check their count and their order.
    /// </summary>
    private sealed class CountingButton : ButtonBase
    {
        public List<string> Calls { get; } = new();

        public CountingButton() => OnClickedEvent += () => Calls.Add("clicked");

        protected override void OnClick() => Calls.Add("OnClick");
    }

    private static CountingButton NewButton()
    {
        var obj = new SceneObject("Button");
        var button = obj.AddComponent<Button>();
        var wrapper = obj.AddComponent<CountingButton>();
        // The wrapper must have found the very Button added beside it, otherwise the presses in
        // the tests would go past it.
        Assert.Same(button, wrapper.ButtonComponent);
        return wrapper;
    }

    [Fact]
    public void ToggleTwiceComesBackAndSwitchesTheComponentAccordingly()
    {
        var wrapper = NewButton();
        var states = new List<bool>();
        wrapper.OnStateChanged += states.Add;

        wrapper.Toggle();
        Assert.True(wrapper.State && wrapper.Enabled);
        wrapper.Toggle();

        Assert.Equal(new[] { true, false }, states);
        // The || inside Assert.False demands that both are false.
        Assert.False(wrapper.State || wrapper.Enabled);
    }

    [Fact]
    public void DisabledButtonIgnoresPressesAndReenabledReactsOncePerPress()
    {
        var wrapper = NewButton();
        wrapper.Enabled = false;
        wrapper.ButtonComponent!.OnPress(default);
        Assert.Empty(wrapper.Calls);

        // Switching back on must not leave a second subscription behind: one press and one Click
        // give two pairs, each with OnClick ahead of the event.
        wrapper.Enabled = true;
        wrapper.ButtonComponent.OnPress(default);
        wrapper.Click();

        Assert.Equal(new[] { "OnClick", "clicked", "OnClick", "clicked" }, wrapper.Calls);
    }

    [Fact]
    public void NotificationToggleStoresTheSwitchAtOnce()
    {
        var obj = new SceneObject("NotificationToggle");
        obj.AddComponent<Toggle>();
        var toggle = obj.AddComponent<NotificationToggleButton>();

        toggle.OnValueChanged(false);
        // The default of 1 means that a 0 read here was really stored.
        Assert.Equal(0, Prefs.GetInt("Notification_Manager_Enabled", 1));
        toggle.OnValueChanged(true);
        Assert.Equal(1, Prefs.GetInt("Notification_Manager_Enabled", 1));
    }

    [Fact]
    public void TextWrapperShowsTextWithoutRaisingItsEvent()
    {
        var obj = new SceneObject("Label");
        obj.AddComponent<TextLabel>();
        var text = obj.AddComponent<TextBase>();
        var raised = 0;
        text.OnValueChangedEvent += _ => raised++;

        text.SetText("Hello");

        Assert.Equal("Hello", text.TextComponent!.Text);
        // SetText changes the label without raising the event, so a listener that calls SetText
        // cannot set itself off.
        Assert.Equal(0, raised);
    }
}
