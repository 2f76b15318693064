/*
 * Operates Button, Toggle and Slider through simulated pointer input at world positions converted
 * by Scene.ScreenOf, and checks their state along with the values their listeners receive.
 */
using System.Numerics;
using Ravelo.Engine;
using Engine.Tests.Input;

namespace Engine.Tests.UI;

public sealed class WidgetTests : PointerSceneTest
{
    [Fact]
    public void ButtonClicksOnlyWhileInteractable()
    {
        var button = PointerScene.Box("button").AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        button.Interactable = false;
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TogglePressFlipsItShowsTheCheckmarkAndReportsTheValue()
    {
        // Built detached so that Checkmark is already assigned when the toggle enters the world;
        // attaching must then hide it, as IsOn is false.
        var root = SceneObject.CreateDetached("toggle");
        root.AddComponent<Image>();
        var toggle = root.AddComponent<Toggle>();
        toggle.Checkmark = SceneObject.CreateDetached("check");
        toggle.Checkmark.SetParent(root, false);
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        World.Attach(root);
        Assert.False(toggle.Checkmark.ActiveSelf);
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.ActiveSelf);
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        // The second tap has already turned it off, so this assignment changes nothing and must
        // not report a third value.
        toggle.IsOn = false;
        Assert.Equal(new[] { true, false }, values);
    }

    [Fact]
    public void DraggingTheHandleSetsTheSliderValue()
    {
        var track = PointerScene.Box("track", w: 400f, h: 40f);
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.Handle = PointerScene.Box("handle", track, x: -2f, w: 40f, h: 40f);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        Scene.Host.Pointer.Press(Scene.ScreenOf(-2f, 0f));
        Scene.Host.Pointer.Move(Scene.ScreenOf(1f, 0.5f));
        Scene.Host.Pointer.Move(Scene.ScreenOf(5f, 0f));
        Scene.Host.Pointer.Release();
        Scene.Host.StepFrames();
        // The track spans x from -2 to 2. Pressing at -2 means 0, which is no change; x = 1 is
        // three quarters along, so 7.5; x = 5 is past the end and is held at 10.
        Assert.Equal(2, values.Count);
        Assert.Equal(7.5f, values[0], 4);
        Assert.Equal(10f, values[1]);
        Assert.Equal(new Vector3(2f, 0f, 0f), slider.Handle.Position);
        slider.Value = float.NaN;
        slider.Value = -3f;
        Assert.Equal(0f, slider.Value);
    }
}
