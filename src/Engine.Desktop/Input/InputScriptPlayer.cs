using System.Numerics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Plays an input script into the engine's pointer and back key, as the mouse and keyboard would:
/// each frame, the steps whose time has come are fed in window pixels (design pixels placed
/// through the letterbox of the window's current size), and a running glide moves the pointer one
/// step along its line.
/// </summary>
internal sealed class InputScriptPlayer(InputScript script, EngineRuntime runtime) : IInputDriver
{
    private readonly PointerInput _pointer = PointerInput.Of(runtime);
    private readonly BackKeyInput _backKey = BackKeyInput.Of(runtime);
    private int _next;
    private InputScriptStep? _glide;
    private Vector2 _glideFrom;
    private Vector2 _point;

    /// <summary>True until the last step (and its glide) has been fed.</summary>
    public bool IsPlaying => _next < script.Steps.Count || _glide != null;

    /// <summary>Feeds what is due by the game time reached so far.</summary>
    public void Update()
    {
        var time = runtime.Clock.Time;
        while (true)
        {
            if (_glide is { } glide)
            {
                var progress = (time - glide.Time) / glide.GlideSeconds;
                if (progress < 1f)
                {
                    _pointer.Move(ToWindow(Vector2.Lerp(_glideFrom, glide.Point, progress)));
                    return;
                }
                _pointer.Move(ToWindow(glide.Point));
                _glide = null;
            }
            if (_next >= script.Steps.Count || script.Steps[_next].Time > time) return;
            Feed(script.Steps[_next++]);
        }
    }

    private void Feed(InputScriptStep step)
    {
        switch (step.Action)
        {
            case InputScriptAction.Press:
                _pointer.Press(ToWindow(step.Point));
                break;
            case InputScriptAction.Move when step.GlideSeconds > 0f:
                _glide = step;
                _glideFrom = _point;
                break;
            case InputScriptAction.Move:
                _pointer.Move(ToWindow(step.Point));
                break;
            case InputScriptAction.Release:
                _pointer.Release();
                break;
            case InputScriptAction.BackKey:
                _backKey.Press();
                break;
        }
        _point = step.Point;
    }

    private Vector2 ToWindow(Vector2 designPoint) => ScreenViewport.Of(runtime).DesignPixelToScreen(designPoint);
}
