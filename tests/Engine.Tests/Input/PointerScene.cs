/*
 * Gives the input tests a running engine, a main camera and helpers to place boxes, tap them and
 * log what they receive. A test typically creates boxes, attaches recorders, turns world points
 * into screen points with ScreenOf and then taps or drives Host.Pointer. Dispose ends the host, so
 * every test needs its own instance.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Input;

/// <summary>A headless engine with a main camera, boxes to hit and a recorder of pointer events.</summary>
public sealed class PointerScene : IDisposable
{
    public PointerScene()
    {
        // The host has to run before the first object is made. The camera's object takes the main
        // name so that Camera.FindMain can find it.
        Host = HeadlessHost.Start();
        Camera = new SceneObject(Ravelo.Engine.Camera.MainName).AddComponent<Camera>();
    }

    public HeadlessHost Host { get; }
    public Camera Camera { get; }
    public List<string> Events { get; } = new();

    /// <summary>An object at world (x, y) with a raycast-target image of w x h design pixels.</summary>
    public static SceneObject Box(string name, SceneObject? parent = null, float x = 0f, float y = 0f, float w = 100f, float h = 100f)
    {
        var obj = new SceneObject(name, parent) { Position = new Vector3(x, y, 0f) };
        obj.AddComponent<Image>();
        UiRect.Of(obj).Size = new Vector2(w, h);
        return obj;
    }

    public Recorder Record(SceneObject obj)
    {
        var recorder = obj.AddComponent<Recorder>();
        // Sharing one list keeps the order of events across several objects visible, for instance
        // when a child and its parent both react.
        recorder.Events = Events;
        return recorder;
    }

    public Vector2 ScreenOf(float x, float y)
    {
        // Boxes lie at z = 0, so the point is projected from that plane and its depth dropped.
        var screen = Camera.WorldToScreen(new Vector3(x, y, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    public void Tap(Vector2 screen)
    {
        // Press and release are both given before the single step, so that one frame has to handle
        // the whole tap.
        Host.Pointer.Press(screen);
        Host.Pointer.Release();
        Host.StepFrames();
    }

    public void Dispose() => Host.Dispose();

    public sealed class Recorder : Component, IPointerDownReceiver, IPointerUpReceiver, IPressReceiver,
        IDragStartReceiver, IDragReceiver, IDragEndReceiver
    {
        /// <summary>
        /// Starts with its own list, so a recorder added without Record still works but logs only
        /// for itself.
        /// </summary>
        [NotEditorSet] public List<string> Events { get; set; } = new();
        public PointerEvent Last { get; private set; }

        public void OnPointerDown(PointerEvent pointer) => Note("down", pointer);
        public void OnPointerUp(PointerEvent pointer) => Note("up", pointer);
        public void OnPress(PointerEvent pointer) => Note("press", pointer);
        public void OnDragStart(PointerEvent pointer) => Note("dragstart", pointer);
        public void OnDrag(PointerEvent pointer) => Note("drag", pointer);
        public void OnDragEnd(PointerEvent pointer) => Note("dragend", pointer);

        private void Note(string kind, PointerEvent pointer)
        {
            // Only the newest event is kept in full; earlier ones survive just as "name:kind"
            // texts.
            Last = pointer;
            Events.Add($"{Name}:{kind}");
        }
    }
}
