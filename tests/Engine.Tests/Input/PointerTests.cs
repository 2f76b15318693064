/*
 * Checks how presses, moves and releases turn into down, up, press and drag events on scene
 * objects. A test records the objects it cares about, gives the host pointer input, steps a frame
 * so the input is handled, and compares the scene's event list, where an entry is the object's
 * name and the event. The base class gives each test a new scene, so no events carry over.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Input;

public sealed class PointerTests : PointerSceneTest
{
    /// <summary>
    /// The factors 0.6 and 0.8 make a 3-4-5 triangle, so the pointer travels exactly the given
    /// distance: 10 becomes a step of (6, 8). A move of 10 already counts as a drag, 9.9 does not.
    /// </summary>
    [Theory]
    [InlineData(9.9f, new[] { "a:down", "a:up", "a:press" })]
    [InlineData(10f, new[] { "a:down", "a:dragstart", "a:drag", "a:up", "a:dragend" })]
    public void MovingPastTheThresholdTurnsAPressIntoADrag(float distance, string[] expected)
    {
        Scene.Record(PointerScene.Box("a"));
        var start = Scene.ScreenOf(0f, 0f);
        Scene.Host.Pointer.Press(start);
        Scene.Host.Pointer.Move(start + new Vector2(distance * 0.6f, distance * 0.8f));
        Scene.Host.Pointer.Release();
        Scene.Host.StepFrames();
        Assert.Equal(expected, Scene.Events);
    }

    [Fact]
    public void DragGoesToWhereItBeganWhereverThePointerGoes()
    {
        var a = Scene.Record(PointerScene.Box("a"));
        Scene.Record(PointerScene.Box("b", x: 3f));
        Scene.Host.Pointer.Press(Scene.ScreenOf(0f, 0f));
        Scene.Host.StepFrames();
        Scene.Host.Pointer.Move(Scene.ScreenOf(1.5f, 0f));
        Scene.Host.StepFrames();
        Scene.Host.Pointer.Move(Scene.ScreenOf(3f, 0f));
        Scene.Host.StepFrames();
        // Delta covers only the last move: 1.5 world units at 100 pixels each make 150.
        Assert.Equal(new Vector2(150f, 0f), a.Last.Delta);
        Assert.Equal("b", a.Last.ObjectUnderPointer?.Name);
        Assert.Equal("a", a.Last.PressedObject?.Name);
        Assert.Equal(3f, a.Last.WorldPosition.X, 3);
        Scene.Host.Pointer.Release();
        Scene.Host.StepFrames();
        Assert.Equal(new[] { "a:down", "a:dragstart", "a:drag", "a:drag", "a:up", "a:dragend" }, Scene.Events);
    }

    [Fact]
    public void ReleasingOverAnotherObjectIsNoPress()
    {
        Scene.Record(PointerScene.Box("a"));
        // With its pivot on the left edge, b starts at x 0.2. The 0.02 units between press and
        // release are 2 pixels, too short for a drag, so only the change of object withholds the
        // press.
        Scene.Record(PointerScene.Box("b", x: 0.2f, w: 10f)).GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        Scene.Host.Pointer.Press(Scene.ScreenOf(0.19f, 0f));
        Scene.Host.Pointer.Move(Scene.ScreenOf(0.21f, 0f));
        Scene.Host.Pointer.Release();
        Scene.Host.StepFrames();
        Assert.Equal(new[] { "a:down", "a:up" }, Scene.Events);
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorWithAReceiver()
    {
        var outer = Scene.Record(PointerScene.Box("outer")).Owner;
        var middle = new SceneObject("middle", outer);
        Scene.Record(middle);
        PointerScene.Box("leaf", middle);
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.Equal(new[] { "middle:down", "middle:up", "middle:press" }, Scene.Events);
    }

    [Fact]
    public void AThrowingReceiverIsLoggedAndTheRestStillHear()
    {
        var box = PointerScene.Box("a");
        // The thrower is added ahead of the recorder, so the recorder's entries show that the
        // failure did not end the round.
        box.AddComponent<Thrower>();
        Scene.Record(box);
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.Equal(new[] { "a:down", "a:up", "a:press" }, Scene.Events);
        Assert.True(Scene.Host.Logged("Thrower.IPressReceiver on 'a' failed: broken"));
    }

    [Fact]
    public void WithoutAMainCameraNothingIsHit()
    {
        Scene.Record(PointerScene.Box("a"));
        World.Destroy(Scene.Camera.Owner);
        // Destroy takes effect at the end of a frame, so the camera is gone only after this step.
        Scene.Host.StepFrames();
        Scene.Tap(new Vector2(960f, 540f));
        Assert.Empty(Scene.Events);
        Assert.Equal(new Vector2(960f, 540f), Pointer.Position);
    }

    [Fact]
    public void BackKeyIsSeenInTheNextFrameOnly()
    {
        Scene.Host.BackKey.Press();
        Assert.False(BackKey.Pressed);
        Scene.Host.StepFrames();
        Assert.True(BackKey.Pressed);
        Scene.Host.StepFrames();
        Assert.False(BackKey.Pressed);
    }

    [Fact]
    public void WithoutADragReceiverAFarMoveIsStillAPress()
    {
        // Press and release both land on this one box, 800 pixels apart; with nothing on it to
        // take a drag, the distance does not cancel the press.
        var pressed = PointerScene.Box("wide", w: 1000f).AddComponent<PressCounter>();
        Scene.Host.Pointer.Press(Scene.ScreenOf(-4f, 0f));
        Scene.Host.Pointer.Move(Scene.ScreenOf(4f, 0f));
        Scene.Host.Pointer.Release();
        Scene.Host.StepFrames();
        Assert.Equal(1, pressed.Presses);
        Assert.False(Scene.Host.Pointer.IsDragging);
    }

    private sealed class PressCounter : Component, IPressReceiver
    {
        public int Presses { get; private set; }

        public void OnPress(PointerEvent pointer) => Presses++;
    }

    private sealed class Thrower : Component, IPressReceiver
    {
        public void OnPress(PointerEvent pointer) => throw new InvalidOperationException("broken");
    }
}
