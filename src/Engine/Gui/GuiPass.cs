using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The immediate-mode GUI pass of a frame, after drawing: every enabled <see cref="IGuiDrawer"/>
/// hears its GUI notice in draw order and the <see cref="Gui"/> calls it makes become the
/// <see cref="Commands"/> the backend draws over the scene. Buttons read the engine's pointer.
/// </summary>
public sealed class GuiPass
{
    private readonly EngineRuntime _runtime;
    private readonly List<GuiCommand> _commands = new();
    private readonly List<SceneObject> _drawOrder = new();
    private bool _wasDown;
    private (ScreenRect Rect, string Text)? _armed;

    private GuiPass(EngineRuntime runtime) => _runtime = runtime;

    public static GuiPass Of(EngineRuntime runtime) => runtime.GetOrAddService(static r => new GuiPass(r));

    internal static GuiPass? Running { get; private set; }

    public IReadOnlyList<GuiCommand> Commands => _commands;

    internal Vector2 PointerPosition { get; private set; }
    internal bool PointerDown { get; private set; }
    internal bool PointerWentDown { get; private set; }
    internal bool PointerWentUp { get; private set; }

    /// <summary>Calls every GUI notice of this frame and gathers what they draw.</summary>
    public void Run()
    {
        var pointer = PointerInput.Of(_runtime);
        PointerPosition = pointer.Position;
        PointerDown = pointer.IsDown;
        PointerWentDown = PointerDown && !_wasDown;
        PointerWentUp = !PointerDown && _wasDown;
        _wasDown = PointerDown;
        _commands.Clear();
        Running = this;
        try
        {
            DrawOrder.Collect(_drawOrder);
            foreach (var obj in _drawOrder)
            {
                // Components added by a GUI notice are first heard in the next frame.
                var components = obj.Components;
                var count = components.Count;
                for (var i = 0; i < count && i < components.Count; i++)
                    if (components[i] is IGuiDrawer drawer && components[i].IsActiveAndEnabled)
                        GuardedCall.Run(components[i], "OnGui", static drawer => drawer.OnGui(), drawer);
            }
        }
        finally
        {
            Running = null;
        }
        if (PointerWentUp) _armed = null;
    }

    internal void Add(GuiCommand command) => _commands.Add(command);

    /// <summary>A press goes down on a button and arms it; the button fires when the pointer comes up over it again.</summary>
    internal bool ButtonPressed(ScreenRect rect, string text)
    {
        var over = rect.Contains(PointerPosition);
        if (PointerWentDown && over) _armed = (rect, text);
        return PointerWentUp && over && _armed == (rect, text);
    }

    internal bool IsArmed(ScreenRect rect, string text) => PointerDown && _armed == (rect, text);
}
