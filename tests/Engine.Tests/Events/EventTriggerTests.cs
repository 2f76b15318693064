/*
 * Drives an EventTrigger with simulated pointer input and checks which of its entries fire. Each
 * entry ties one kind of pointer event to persistent listeners on a Sink component, which records
 * the calls together with the object it was given. The scene, camera and pointer come from the
 * PointerSceneTest base.
 */
using Ravelo.Engine;
using Engine.Tests.Input;

namespace Engine.Tests.Events;

public sealed class EventTriggerTests : PointerSceneTest
{
    private sealed class Sink : Component
    {
        public readonly List<string> Calls = new();
        public void Began(SceneObject item) => Calls.Add($"began {item.Name}");
        public void Clicked(SceneObject item) => Calls.Add($"clicked {item.Name}");
        public void Ended() => Calls.Add("ended");
    }

    /// <summary>Replaces the drag-start and press handling, as a game's draggable item does.</summary>
    private sealed class OwnDrag : EventTrigger
    {
        public readonly List<string> Calls = new();
        public override void OnDragStart(PointerEvent pointer) => Calls.Add("own start");
        public override void OnPress(PointerEvent pointer) => Calls.Add("own press");
    }

    /// <summary>
    /// The sink sits on a separate object without an image, so only the trigger's box takes part in
    /// hit testing.
    /// </summary>
    private static (Sink Sink, T Trigger) TriggerAndSink<T>() where T : EventTrigger, new() =>
        (new SceneObject("sink").AddComponent<Sink>(), PointerScene.Box("item").AddComponent<T>());

    [Fact]
    public void EntriesFireWithTheTriggerObjectInOrder()
    {
        var (sink, trigger) = TriggerAndSink<EventTrigger>();
        trigger.AddEntry(PointerEventKind.Press).AddPersistentListener(sink.Owner, nameof(Sink.Clicked));
        trigger.AddEntry(PointerEventKind.Press).AddPersistentListener(sink.Owner, nameof(Sink.Ended));
        trigger.AddEntry(PointerEventKind.DragStart).AddPersistentListener(sink.Owner, nameof(Sink.Began));
        // The child has the same place and size as the item, yet the listener must be given the
        // trigger's own object: "clicked item", not "clicked child".
        PointerScene.Box("child", trigger.Owner);
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.Equal(new[] { "clicked item", "ended" }, sink.Calls);
    }

    [Fact]
    public void ADerivedTriggerReplacesTheHandlersItOverrides()
    {
        var (sink, trigger) = TriggerAndSink<OwnDrag>();
        trigger.AddEntry(PointerEventKind.DragStart).AddPersistentListener(sink.Owner, nameof(Sink.Began));
        trigger.AddEntry(PointerEventKind.DragEnd).AddPersistentListener(sink.Owner, nameof(Sink.Ended));
        Scene.Host.Pointer.Press(Scene.ScreenOf(0f, 0f));
        // One world unit to the side is beyond the box, which reaches only 0.5 units from its
        // centre, and is far enough to count as a drag.
        Scene.Host.Pointer.Move(Scene.ScreenOf(1f, 0f));
        Scene.Host.Pointer.Release();
        Scene.Host.StepFrames();
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        // The drag ends without a press; "own press" comes from the separate tap.
        Assert.Equal(new[] { "own start", "own press" }, trigger.Calls);
        // OnDragStart is overridden, so its entry stays silent, while the untouched drag-end
        // handling still fires its entry.
        Assert.Equal(new[] { "ended" }, sink.Calls);
    }

    [Fact]
    public void ClonedEntriesPointAtTheClone()
    {
        var item = PointerScene.Box("item");
        var sink = new SceneObject("sink", item).AddComponent<Sink>();
        item.AddComponent<EventTrigger>().AddEntry(PointerEventKind.Press).AddPersistentListener(sink.Owner, nameof(Sink.Clicked));
        var copy = World.Clone(item);
        // The new name makes the recorded text show which object was passed.
        copy.Name = "copy";
        // Original and clone lie on the same spot, so the original is hidden to let the tap reach
        // the clone.
        item.SetActive(false);
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.Empty(sink.Calls);
        Assert.Equal(new[] { "clicked copy" }, copy.FindChild("sink")!.GetComponent<Sink>()!.Calls);
    }
}
